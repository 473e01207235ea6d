using System.Numerics;
using Raylib_cs;
using EngineMesh = Platform.Mesh;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>What one recorded library call does; <see cref="DrawCommand"/> holds its arguments.</summary>
internal enum DrawKind
{
    FrameBegin,
    TextureBegin,
    TextureEnd,
    Clear,
    Mode3DBegin,
    Mode3DEnd,
    Culling,
    CullFace,
    DepthTest,
    DepthMask,
    Lighting,
    Mesh,
    Rect,
    RoundRect,
    RoundLines,
    Sector,
    ScissorBegin,
    ScissorEnd,
    Texture,
    BlendBegin,
    BlendEnd,
    Text,
    GradientV,
    RectLines,
    Line,
}

/// <summary>
/// One library call of a frame with its arguments, as <see cref="Gfx"/> records it. Fields are shared between kinds:
/// <see cref="Rect"/> is the call's rectangle, <see cref="A"/> to <see cref="E"/> its numbers, points and vectors.
/// </summary>
internal struct DrawCommand
{
    public DrawKind Kind;
    public Rectangle Rect;
    public Rectangle Source;
    public Vector4 A;
    public Vector4 B;
    public Vector4 C;
    public Vector4 D;
    public Vector4 E;
    public RColor Color;
    public RColor Color2;
    public Matrix4x4 Matrix;
    public Camera3D Camera;
    public Texture2D Texture;
    public RenderTexture2D Target;
    public Font Font;
    public string? Text;
    public EngineMesh? Mesh;
    public int Number;
}
