using System.Diagnostics;
using System.Numerics;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// --bench-raw: draws the first scene's meshes with the same shader and the same uploaded meshes, once through the
/// renderer and once with bare library calls (matrices, colours and uniforms worked out in advance), so the
/// renderer's own cost reads as a ratio.
/// </summary>
internal static class RawBench
{
    private readonly record struct Item(Raylib_cs.Mesh Mesh, Matrix4x4 Transposed, Raylib_cs.Color Color, int Triangles);

    public static unsafe int Run(Engine engine, Renderer renderer, int frames, TextWriter output)
    {
        engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var batch = new Renderer.Batch();
        renderer.Collect(engine, batch, []);
        var camera = batch.MainCamera ?? throw new InvalidOperationException("the scene has no camera to benchmark");
        var t = camera.Transform;
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        var order = new DrawOrder();
        order.Sort(batch.Meshes, t.Position);
        var items = order.Opaque.Concat(order.SeeThrough)
            .Select(r => new Item(renderer.Meshes.Get(r.Mesh), Matrix4x4.Transpose(r.Transform.LocalToWorldMatrix * mirror), GlColor.From(r.Color.WithAlpha(r.EffectiveAlpha)), r.Mesh.TriangleCount))
            .ToArray();

        // The same material and shader; the light uniforms the renderer set stay on the shader.
        var material = renderer.Material;
        var view = new Camera3D(Gl(t.Position), Gl(t.Position + t.Forward), Gl(t.Up), camera.FieldOfView, CameraProjection.Perspective);
        void Raw()
        {
            Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
            Raylib.BeginMode3D(view);
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0);
            foreach (var item in items)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
                Raylib.DrawMesh(item.Mesh, material, item.Transposed);
            }
            Raylib.EndMode3D();
            Rlgl.SetCullFace(1);
        }

        // Through the renderer (3D only, the same work the game's frame does for its world) and raw, frame by frame in turn,
        // so a busy machine or a warming driver weighs on both alike.
        var ours = new List<double>(frames);
        var raw = new List<double>(frames);
        var background = GlColor.From(camera.Background);
        for (var i = 0; i < 2 * frames && !Raylib.WindowShouldClose(); i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            if (i % 2 == 0)
            {
                renderer.DrawView(batch, t.Position, t.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, camera.Background);
            }
            else
            {
                Raw();
            }
            Raylib.EndDrawing();
            (i % 2 == 0 ? ours : raw).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var triangles = items.Sum(static i => i.Triangles);
        output.WriteLine($"bench: {items.Length} meshes, {triangles} triangles, {frames} frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        output.WriteLine($"  renderer   render ms  {Profiler.Spread(ours, "F3")}");
        output.WriteLine($"  raw calls  render ms  {Profiler.Spread(raw, "F3")}");
        output.WriteLine($"  ratio of medians      {Median(ours) / Math.Max(Median(raw), 1e-6):F2}");
        return 0;
    }

    private static double Median(List<double> values) => values.Count == 0 ? 0 : values.Order().ElementAt(values.Count / 2);

    private static Vector3 Gl(Vector3 v) => new(v.X, v.Y, -v.Z);
}
