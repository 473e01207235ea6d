/*
 * Wraps the drawing library so that a frame can be drawn and written down by the same calls. Each
 * wrapper adds a DrawCommand to the shared Recording list, if one is set, and then makes the
 * library call, so the list keeps the order of drawing. Drawing done elsewhere must be reported
 * through Record to appear in the list. The BeginMode3D and EndMode3D overloads that take a
 * command only make the calls and add nothing, so a replay can use them without growing the list.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// The library calls the painters make every frame, each passed straight on; while <see cref="Recording"/> is set,
/// each is also written down, so --bench-raw can replay a real frame with bare library calls.
/// </summary>
internal static class Gfx
{
    /// <summary>Where the calls of this frame are written down; null when nothing records.</summary>
    public static List<DrawCommand>? Recording { get; set; }

    /// <summary>Writes a call down that the caller makes itself (the renderer's meshes and lights).</summary>
    public static void Record(in DrawCommand command) => Recording?.Add(command);

    /// <summary>
    /// For calls without arguments. With no list set, the ?. skips building the command as well as
    /// adding it, so normal frames pay only for a null test; the wrappers below rely on the same.
    /// </summary>
    private static void Add(DrawKind kind) => Recording?.Add(new DrawCommand { Kind = kind });

    public static void BeginFrame()
    {
        Add(DrawKind.FrameBegin);
        Raylib.BeginDrawing();
    }

    public static void BeginTexture(RenderTexture2D target)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.TextureBegin, Target = target });
        Raylib.BeginTextureMode(target);
    }

    public static void EndTexture()
    {
        Add(DrawKind.TextureEnd);
        Raylib.EndTextureMode();
    }

    public static void Clear(RColor color)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.Clear, Color = color });
        Raylib.ClearBackground(color);
    }

    /// <summary>
    /// Starts a 3D view; with a viewport (screen pixels, origin bottom-left) it keeps to that part of the window, with a
    /// projection of its shape whose centre lies <paramref name="lensShift"/> half widths and heights off the axis.
    /// </summary>
    public static void BeginMode3D(Camera3D camera, float near, float far, Platform.Rect? viewport, Vector2 lensShift = default)
    {
        // Built even when nothing records, because the library calls below read their arguments
        // from it. A holds near, far and the two lens shifts.
        var command = new DrawCommand { Kind = DrawKind.Mode3DBegin, Camera = camera, A = new Vector4(near, far, lensShift.X, lensShift.Y) };
        if (viewport is { } v)
        {
            command.Rect = new Rectangle(v.X, v.Y, v.Width, v.Height);
            // Number marks that Rect holds a viewport; left at 0, the view covers the whole
            // target.
            command.Number = 1;
        }
        Recording?.Add(command);
        // Live drawing and replay share this overload, so both set up the same projection.
        BeginMode3D(command);
    }

    /// <summary>The library calls of a recorded 3D view start.</summary>
    public static void BeginMode3D(in DrawCommand c)
    {
        var near = c.A.X;
        var far = c.A.Y;
        // Must come before BeginMode3D, which builds its projection from the clip planes set at
        // that moment.
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(c.Camera);
        if (c.Number != 0)
        {
            var v = c.Rect;
            // Narrows the drawing area after BeginMode3D. The projection made there has the shape
            // of the whole window, so it is replaced below by one with the viewport's shape.
            Rlgl.Viewport((int)v.X, (int)v.Y, (int)v.Width, (int)v.Height);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            // Half the height of the near plane. FovY is the full angle in degrees, so PI / 360
            // halves it and turns it into radians: 60 degrees with near 0.1 gives 0.1 * tan(30°),
            // about 0.058. A viewport of 200 by 100 then makes right twice that.
            var top = near * MathF.Tan(c.Camera.FovY * MathF.PI / 360f);
            var right = top * v.Width / v.Height;
            var (sx, sy) = (c.A.Z, c.A.W);
            // A shift of 0 gives the usual symmetric view from -right to right. A shift of 0.5 in
            // x gives -0.5 to 1.5 times right: the width is the same, but the centre lies half a
            // half-width off the axis.
            Rlgl.Frustum(right * (sx - 1), right * (sx + 1), top * (sy - 1), top * (sy + 1), near, far);
            // Goes back to the model-view matrix, which still holds the camera's view; otherwise
            // later matrix calls would change the projection.
            Rlgl.MatrixMode(MatrixMode.ModelView);
        }
    }

    /// <summary>Ends a 3D view; one drawn into a viewport gives the whole window back.</summary>
    public static void EndMode3D(bool hadViewport)
    {
        // The caller must pass the same choice it made at BeginMode3D, or the viewport stays
        // narrowed for what is drawn next.
        var command = new DrawCommand { Kind = DrawKind.Mode3DEnd, Number = hadViewport ? 1 : 0 };
        Recording?.Add(command);
        EndMode3D(command);
    }

    /// <summary>The library calls of a recorded 3D view end.</summary>
    public static void EndMode3D(in DrawCommand c)
    {
        // Ends the view first, since this draws what is still batched and that belongs in the
        // narrow viewport.
        Raylib.EndMode3D();
        if (c.Number != 0)
        {
            // Uses the render size, in real pixels, which can be larger than the window's logical
            // size on a high-density display.
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }

    /// <summary>
    /// Stays in force until the opposite call, like DepthMask; Number carries the switch as 1 or 0.
    /// </summary>
    public static void Culling(bool on)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.Culling, Number = on ? 1 : 0 });
        if (on)
        {
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }
    }

    public static void CullFace(int face)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.CullFace, Number = face });
        Rlgl.SetCullFace(face);
    }

    public static void DepthTest()
    {
        Add(DrawKind.DepthTest);
        Rlgl.EnableDepthTest();
    }

    public static void DepthMask(bool on)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.DepthMask, Number = on ? 1 : 0 });
        if (on)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }
    }

    public static void Rect(Rectangle rect, RColor color)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color });
        Raylib.DrawRectangleRec(rect, color);
    }

    public static void RoundRect(Rectangle rect, float roundness, int segments, RColor color)
    {
        // The segment count travels as a float in A, which is exact for counts of this size.
        Recording?.Add(new DrawCommand { Kind = DrawKind.RoundRect, Rect = rect, A = new Vector4(roundness, segments, 0, 0), Color = color });
        Raylib.DrawRectangleRounded(rect, roundness, segments, color);
    }

    public static void RoundLines(Rectangle rect, float roundness, int segments, float thickness, RColor color)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.RoundLines, Rect = rect, A = new Vector4(roundness, segments, thickness, 0), Color = color });
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, thickness, color);
    }

    public static void Sector(Vector2 centre, float radius, float from, float to, int segments, RColor color)
    {
        // A holds the centre in X and Y, then radius and segments; the two angles go in B.
        Recording?.Add(new DrawCommand { Kind = DrawKind.Sector, A = new Vector4(centre, radius, segments), B = new Vector4(from, to, 0, 0), Color = color });
        Raylib.DrawCircleSector(centre, radius, from, to, segments, color);
    }

    public static void BeginScissor(int x, int y, int width, int height)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.ScissorBegin, A = new Vector4(x, y, width, height) });
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public static void EndScissor()
    {
        Add(DrawKind.ScissorEnd);
        Raylib.EndScissorMode();
    }

    public static void Texture(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, RColor tint)
    {
        // Rect is the destination and Source the part of the texture; A holds the origin, then the
        // rotation.
        Recording?.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = texture, Source = source, Rect = dest, A = new Vector4(origin, rotation, 0), Color = tint });
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }

    public static void BeginBlend(BlendMode mode)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.BlendBegin, Number = (int)mode });
        Raylib.BeginBlendMode(mode);
    }

    public static void EndBlend()
    {
        Add(DrawKind.BlendEnd);
        Raylib.EndBlendMode();
    }

    public static void Text(Font font, string text, Vector2 at, float size, float spacing, RColor color)
    {
        // A holds the position, then size and spacing.
        Recording?.Add(new DrawCommand { Kind = DrawKind.Text, Font = font, Text = text, A = new Vector4(at, size, spacing), Color = color });
        Raylib.DrawTextEx(font, text, at, size, spacing, color);
    }

    public static void GradientV(int x, int y, int width, int height, RColor top, RColor bottom)
    {
        // Color is the top and Color2 the bottom; swapping them would flip the gradient in a
        // replay.
        Recording?.Add(new DrawCommand { Kind = DrawKind.GradientV, A = new Vector4(x, y, width, height), Color = top, Color2 = bottom });
        Raylib.DrawRectangleGradientV(x, y, width, height, top, bottom);
    }

    public static void RectLines(Rectangle rect, float thickness, RColor color)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.RectLines, Rect = rect, A = new Vector4(thickness, 0, 0, 0), Color = color });
        Raylib.DrawRectangleLinesEx(rect, thickness, color);
    }

    public static void Line(int x0, int y0, int x1, int y1, RColor color)
    {
        Recording?.Add(new DrawCommand { Kind = DrawKind.Line, A = new Vector4(x0, y0, x1, y1), Color = color });
        Raylib.DrawLine(x0, y0, x1, y1, color);
    }
}
