using System.Diagnostics;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// --bench-raw: plays the scene for a while, records every library call of one whole frame (the 3D draws with their
/// state and lights, the previews, the interface's images, panels and text), then draws that same frame over and
/// over, in turn through the game's painters and by replaying the record with bare library calls. The bare side
/// has its own shader and its own uploaded meshes and sets every uniform itself, so neither side leans on the other.
/// Both are reported as --profile does, with the ratio of their medians.
/// </summary>
internal static class RawBench
{
    /// <summary>Frames played before the record, so the scene is in play and every cache is warm.</summary>
    private const int PlayFrames = 180;

    private const float FrameSeconds = 1f / 60f;

    public static int Run(Engine engine, Renderer renderer, Action drawFrame, int frames, TextWriter output)
    {
        for (var i = 0; i < PlayFrames && !Raylib.WindowShouldClose(); i++)
        {
            engine.Input.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            engine.Step(FrameSeconds);
            drawFrame();
            Raylib.EndDrawing();
        }
        var record = new List<DrawCommand>(1024);
        Gfx.Recording = record;
        drawFrame();
        Gfx.Recording = null;
        Raylib.EndDrawing();

        using var raw = new RawReplay();
        var meshes = 0;
        var triangles = 0;
        foreach (var c in record)
        {
            if (c.Kind == DrawKind.Mesh)
            {
                meshes++;
                triangles += c.Mesh!.TriangleCount;
            }
        }
        // One untimed round each: the bare side uploads its meshes here.
        raw.Replay(record);
        Raylib.EndDrawing();

        // Frame by frame in turn, so a busy machine or a warming driver weighs on both alike.
        var ours = new Profiler(frames);
        var bare = new Profiler(frames);
        for (var i = 0; i < 2 * frames && !Raylib.WindowShouldClose(); i++)
        {
            var game = i % 2 == 0;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            if (game)
            {
                drawFrame();
            }
            else
            {
                raw.Replay(record);
            }
            Raylib.EndDrawing();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (game)
            {
                ours.Record(0, ms, renderer.DrawCalls, renderer.Triangles, allocated);
            }
            else
            {
                bare.Record(0, ms, meshes, triangles, allocated);
            }
        }

        var where = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {engine.Scenes.Active.Name}, one frame after {PlayFrames} of play: {record.Count} library calls, {meshes} meshes";
        output.Write(ours.Report($"bench-raw, the game's painters, {where}", rendered: true));
        output.Write(bare.Report($"bench-raw, bare library calls replaying the same frame, {where}", rendered: true));
        output.WriteLine($"ratio of render medians (game / bare)  {ours.RenderMedian / Math.Max(bare.RenderMedian, 1e-6):F2}");
        return 0;
    }
}
