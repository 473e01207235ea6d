/*
 * Replays a list of draw commands in recorded order, turning each into library calls. Replay hands
 * each command to Play, which switches on its kind; meshes go on to DrawMesh, which takes the GPU
 * copy from a MeshCache and sends emission and lit only when they differ from the last values
 * sent. Those values are fields, so they carry over between commands and between replays until a
 * Lighting command resets them. Construct and dispose the object while the window's graphics
 * context is open.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Replays a recorded frame with bare library calls, as a program written straight against the library would draw
/// it: its own lit shader and material, its own copies of the meshes on the GPU, every uniform set from the record.
/// </summary>
internal sealed unsafe class RawReplay : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly Shader shader;
    private readonly int[] lightLocations;
    private readonly int locEmission;
    private readonly int locLit;
    private readonly int locRipple;
    private Material material;
    private float emission;
    private float lit;
    /// <summary>
    /// NaN compares unequal to every number, so no real ripple can match this starting value.
    /// </summary>
    private Vector3 ripple = new(float.NaN);

    public RawReplay()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
        // Uniform locations hold only for the shader they were looked up in, so these must not be
        // used with another one.
        lightLocations = Renderer.LightLocations(shader);
        locEmission = Raylib.GetShaderLocation(shader, "emission");
        locLit = Raylib.GetShaderLocation(shader, "lit");
        locRipple = Raylib.GetShaderLocation(shader, "ripple");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Draws the record; the caller ends the drawing.</summary>
    public void Replay(List<DrawCommand> record)
    {
        foreach (var c in record)
        {
            Play(c);
        }
    }

    private void Play(in DrawCommand c)
    {
        // What A, B and Number mean depends on the kind. A kind with no case is skipped silently,
        // so a new one needs a branch here.
        switch (c.Kind)
        {
            case DrawKind.FrameBegin:
                Raylib.BeginDrawing();
                break;
            case DrawKind.TextureBegin:
                Raylib.BeginTextureMode(c.Target);
                break;
            case DrawKind.TextureEnd:
                Raylib.EndTextureMode();
                break;
            case DrawKind.Clear:
                Raylib.ClearBackground(c.Color);
                break;
            case DrawKind.Mode3DBegin:
                Gfx.BeginMode3D(c);
                break;
            case DrawKind.Mode3DEnd:
                Gfx.EndMode3D(c);
                break;
            // The guarded label takes any nonzero Number; zero falls to the plain label below,
            // which disables. DepthMask works the same way.
            case DrawKind.Culling when c.Number != 0:
                Rlgl.EnableBackfaceCulling();
                break;
            case DrawKind.Culling:
                Rlgl.DisableBackfaceCulling();
                break;
            case DrawKind.CullFace:
                Rlgl.SetCullFace(c.Number);
                break;
            case DrawKind.DepthTest:
                Rlgl.EnableDepthTest();
                break;
            case DrawKind.DepthMask when c.Number != 0:
                Rlgl.EnableDepthMask();
                break;
            case DrawKind.DepthMask:
                Rlgl.DisableDepthMask();
                break;
            case DrawKind.Lighting:
                Renderer.SetLighting(shader, lightLocations, c);
                // NaN differs even from itself, so the next mesh sends emission and lit again,
                // even if its values equal those of the mesh before.
                emission = float.NaN;
                lit = float.NaN;
                ripple = new Vector3(float.NaN);
                break;
            case DrawKind.Mesh:
                DrawMesh(c);
                break;
            case DrawKind.Rect:
                Raylib.DrawRectangleRec(c.Rect, c.Color);
                break;
            case DrawKind.RoundRect:
                Raylib.DrawRectangleRounded(c.Rect, c.A.X, (int)c.A.Y, c.Color);
                break;
            case DrawKind.RoundLines:
                Raylib.DrawRectangleRoundedLinesEx(c.Rect, c.A.X, (int)c.A.Y, c.A.Z, c.Color);
                break;
            case DrawKind.Sector:
                // A holds the centre, radius and segment count; B holds the start and end angles
                // in degrees.
                Raylib.DrawCircleSector(new Vector2(c.A.X, c.A.Y), c.A.Z, c.B.X, c.B.Y, (int)c.A.W, c.Color);
                break;
            case DrawKind.ScissorBegin:
                Raylib.BeginScissorMode((int)c.A.X, (int)c.A.Y, (int)c.A.Z, (int)c.A.W);
                break;
            case DrawKind.ScissorEnd:
                Raylib.EndScissorMode();
                break;
            case DrawKind.Texture:
                // A holds the pivot, relative to the destination rectangle, and then the rotation
                // in degrees.
                Raylib.DrawTexturePro(c.Texture, c.Source, c.Rect, new Vector2(c.A.X, c.A.Y), c.A.Z, c.Color);
                break;
            case DrawKind.BlendBegin:
                Raylib.BeginBlendMode((BlendMode)c.Number);
                break;
            case DrawKind.BlendEnd:
                Raylib.EndBlendMode();
                break;
            case DrawKind.Text:
                Raylib.DrawTextEx(c.Font, c.Text!, new Vector2(c.A.X, c.A.Y), c.A.Z, c.A.W, c.Color);
                break;
            case DrawKind.GradientV:
                Raylib.DrawRectangleGradientV((int)c.A.X, (int)c.A.Y, (int)c.A.Z, (int)c.A.W, c.Color, c.Color2);
                break;
            case DrawKind.RectLines:
                Raylib.DrawRectangleLinesEx(c.Rect, c.A.X, c.Color);
                break;
            case DrawKind.Line:
                Raylib.DrawLine((int)c.A.X, (int)c.A.Y, (int)c.A.Z, (int)c.A.W, c.Color);
                break;
        }
    }

    private void DrawMesh(in DrawCommand c)
    {
        // Meshes in a row with emission 0, 0 and 0.5 after a Lighting command cost two sends: the
        // first and the third.
        if (c.A.X != emission)
        {
            emission = c.A.X;
            Raylib.SetShaderValue(shader, locEmission, emission, ShaderUniformDataType.Float);
        }
        if (c.A.Y != lit)
        {
            lit = c.A.Y;
            Raylib.SetShaderValue(shader, locLit, lit, ShaderUniformDataType.Float);
        }
        Renderer.SetRipple(shader, locRipple, new Vector2(c.A.Z, c.A.W), ref ripple);
        // The one material serves all meshes, so its colour must be set before each draw or the
        // previous mesh's would remain.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = c.Color;
        Rlgl.SetCullFace(c.Number);
        // The first replay of a mesh also uploads it here, so a timed run should follow an untimed
        // one.
        Raylib.DrawMesh(meshes.Get(c.Mesh!), material, c.Matrix);
    }

    public void Dispose()
    {
        meshes.Dispose();
        Raylib.UnloadShader(shader);
    }
}
