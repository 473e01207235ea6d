/*
 * Steps the host until Ctrl-C, a quit request from the engine or the frame limit ends the loop,
 * then logs the count and prints the profile if asked.
 */
using System.Diagnostics;
using Platform;

namespace Desktop;

/// <summary>The --headless loop: fixed 1/60 s frames as fast as the machine allows, no window, no audio device.</summary>
internal static class HeadlessRunner
{
    public static int Run(HeadlessHost host, LaunchOptions options, TextWriter output)
    {
        var engine = host.Engine;
        var profiler = options.Profile ? new Profiler(options.Frames) : null;
        using (var interrupt = new ConsoleInterrupt())
        {
            var frame = 0;
            // Tested before each step, so a frame under way is finished; without --frames only the
            // other two conditions end the run.
            while (!interrupt.Requested && !engine.QuitRequested && (options.Frames is not { } n || frame < n))
            {
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                host.Step();
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Update, render and draw figures are zero because only the whole step is timed.
                profiler?.Record(elapsed, 0, 0, 0, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                // Startup counts up to the end of the first frame.
                if (frame == 0 && profiler is not null)
                {
                    profiler.StartupMs = Profiler.SinceProcessStart();
                }
                frame++;
            }
            engine.Log.Info($"Headless run ended after {frame} frames in {engine.Scenes.Active.Name}");
        }
        if (profiler is not null)
        {
            output.Write(profiler.Report($"headless, scene {engine.Scenes.Active.Name}", rendered: false));
        }
        return 0;
    }
}
