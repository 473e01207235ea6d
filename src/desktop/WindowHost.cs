using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Transform = Platform.Transform;

namespace Desktop;

/// <summary>
/// The window: a portrait 540 × 960 resizable window at 60 frames per second with 4× multisampling. Each frame it
/// reads the window size and input, steps the engine, draws the 3D view, the interface and the overlays, feeds the
/// audio stream and keeps the pace. Minimising the window pauses the app as a phone does in the background.
/// </summary>
internal sealed class WindowHost
{
    public const int Width = 540;
    public const int Height = 960;
    public const string Title = "Makeover & Match";
    private const double FrameSeconds = 1.0 / 60.0;
    private const string NoWindow = "the window could not be opened (no display, or no OpenGL 3.3): run it in a desktop session or under Xvfb, or use --headless";

    private readonly Engine engine;
    private readonly LaunchOptions options;
    private readonly TextWriter output;
    private readonly List<Transform> previewRoots = new();
    private readonly Renderer.Batch world = new();

    public WindowHost(Engine engine, LaunchOptions options, TextWriter output)
    {
        this.engine = engine;
        this.options = options;
        this.output = output;
    }

    public int Run()
    {
        // Without a display the library crashes inside window creation instead of failing: look first.
        if (!DisplayReachable())
        {
            throw new InvalidOperationException(NoWindow);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        // The library's own F12 capture cannot be switched off and writes into the working directory of this
        // moment: point that at the data folder, so no stray picture lands where the player started the game.
        var launchDirectory = Environment.CurrentDirectory;
        Environment.CurrentDirectory = options.DataDir;
        Raylib.InitWindow(Width, Height, Title);
        Environment.CurrentDirectory = launchDirectory;
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(NoWindow);
        }
        // Below this the interface's captions would shrink past reading; the window keeps it.
        Raylib.SetWindowMinSize((int)Canvas.MinimumWindow.X, (int)Canvas.MinimumWindow.Y);
        WindowIcon.Apply();
        WindowPlacement.Restore(options.DataDir, engine.Log);
        // A phone game has no key that quits it; Escape must not close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            using var renderer = new Renderer();
            using var text = new TextPainter(engine.Log);
            using var previews = new PreviewPainter(renderer);
            using var audio = new AudioOutput(engine);
            using var icons = new IconAtlas();
            using var shadows = new ShadowSlices();
            var painters = new Painters(renderer, new UiPainter(engine.Log, text, icons, shadows, previews), new ScreenOverlays(text), new FrameOverlay(text), previews, icons, text);
            if (options.BenchRaw)
            {
                return RawBench.Run(engine, renderer, () => DrawFrame(painters), options.Frames ?? 600, output);
            }
            return Loop(painters, audio);
        }
        finally
        {
            WindowPlacement.Save(options.DataDir, engine.Log);
            Raylib.CloseWindow();
        }
    }

    /// <summary>Everything that draws one frame.</summary>
    private sealed record Painters(Renderer Renderer, UiPainter Ui, ScreenOverlays Overlays, FrameOverlay FrameOverlay, PreviewPainter Previews, IconAtlas Icons, TextPainter Text);

    private int Loop(Painters painters, AudioOutput audio)
    {
        var renderer = painters.Renderer;
        var frameOverlay = painters.FrameOverlay;
        // The bots press through the scripted source; the player through the window.
        if (engine.Autoplay is null && engine.Input.Source == engine.Input.Scripted && !options.Monkey)
        {
            engine.Input.Source = new WindowInput();
        }
        var profiler = options.Profile ? new Profiler(options.Frames) : null;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frame = 0;
        var capture = new ScreenCapture(engine, options.DataDir);
        var book = options.PictureBook is { } folder ? new PictureBook(engine, folder) : null;
        var shotTaken = false;
        var shotSaved = false;
        var minimised = false;
        using var interrupt = new ConsoleInterrupt();
        while (!interrupt.Requested && !Raylib.WindowShouldClose() && !engine.QuitRequested && (options.Frames is not { } n || frame < n) && book?.Finished != true)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            // The picture book steps at a fixed 1/60 s, so its pictures do not depend on the machine's speed.
            var delta = frame == 0 || book is not null ? FrameSeconds : frameStart - last;
            last = frameStart;
            KeepReadableSize();
            engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Only a change of the window is a pause or a resume: a full-screen ad pauses the app on its own.
            if (Raylib.IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                engine.SetPaused(minimised);
            }
            // The library queues key presses, so a tap shorter than a frame still counts.
            var screenshotNow = false;
            for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            {
                frameOverlay.Visible ^= key == KeyboardKey.F3;
                screenshotNow |= key == KeyboardKey.F12;
                (engine.Input.Source as WindowInput)?.Tapped(key);
                if (key == KeyboardKey.F11)
                {
                    Raylib.ToggleBorderlessWindowed();
                }
            }
            var libraryShot = Raylib.IsKeyPressed(KeyboardKey.F12);

            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var updateStart = Stopwatch.GetTimestamp();
            engine.Step((float)delta);
            var updateMs = Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds;

            book?.AfterStep();
            var renderStart = Stopwatch.GetTimestamp();
            // The picture book draws only its pictures, and every tenth frame to keep the window alive.
            var draw = book is null || book.Due is not null || frame % 10 == 0;
            if (draw)
            {
                DrawFrame(painters);
            }
            else
            {
                Raylib.BeginDrawing();
            }
            if (screenshotNow)
            {
                capture.SaveKeyShot();
            }
            book?.Take(capture);
            var lastFrame = options.Frames is { } total && frame == total - 1;
            if (lastFrame && options.Screenshot is { } file)
            {
                shotSaved = capture.Save(file, announce: false);
                shotTaken = true;
            }
            Raylib.EndDrawing();
            if (frame == 0 && profiler is not null)
            {
                profiler.StartupMs = Profiler.SinceProcessStart();
            }
            if (libraryShot)
            {
                capture.DropLibraryCopy();
            }
            var renderMs = Stopwatch.GetElapsedTime(renderStart).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            audio.Pump();
            profiler?.Record(updateMs, renderMs, renderer.DrawCalls, renderer.Triangles, allocated);
            frameOverlay.Record(delta * 1000, updateMs, renderMs, renderer.DrawCalls, renderer.Triangles);
            frame++;
            if (book is null)
            {
                Pace(clock, frameStart);
            }
        }
        if (options.Screenshot is { } finalShot && !shotTaken)
        {
            // The window was closed or the game quit before the frame count: the picture is one more frame.
            DrawFrame(painters);
            shotSaved = capture.Save(finalShot, announce: false);
            Raylib.EndDrawing();
        }
        engine.Log.Info($"Window closed after {frame} frames in {engine.Scenes.Active.Name}");
        if (book is not null && !book.Close(output))
        {
            return Launcher.Fatal;
        }
        if (profiler is not null)
        {
            output.Write(profiler.Report($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene {engine.Scenes.Active.Name}", rendered: true));
        }
        return options.Screenshot is null || shotSaved ? 0 : Launcher.Fatal;
    }

    /// <summary>A window manager that ignores the minimum size (or a display without one) gets the window back to it.</summary>
    private static void KeepReadableSize()
    {
        var min = Canvas.MinimumWindow;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!Raylib.IsWindowMinimized() && (w < (int)min.X || h < (int)min.Y))
        {
            Raylib.SetWindowSize(Math.Max(w, (int)min.X), Math.Max(h, (int)min.Y));
        }
    }

    /// <summary>Draws the 3D view, the interface and the overlays; the caller ends the drawing.</summary>
    private void DrawFrame(Painters p)
    {
        p.Renderer.ResetCounters();
        var list = engine.Ui.CollectDrawList();
        PreviewPainter.CollectRoots(list, previewRoots);
        p.Previews.Render(list);
        p.Icons.Prepare(list);
        Gfx.BeginFrame();
        DrawWorld(p.Renderer);
        p.Ui.Draw(list);
        p.Overlays.Draw(engine);
        p.FrameOverlay.Draw();
        p.Text.EndFrame();
    }

    private void DrawWorld(Renderer renderer)
    {
        renderer.Collect(engine, world, previewRoots);
        var camera = world.MainCamera;
        if (camera is null)
        {
            Gfx.Clear(new RColor(221, 231, 238, 255));
            return;
        }
        Gfx.Clear(GlColor.From(camera.Background));
        var t = camera.Transform;
        renderer.DrawView(world, t.Position, t.Rotation, camera.DrawnFieldOfView, camera.NearClip, camera.FarClip, camera.Background, viewport: Camera.Viewport, lensShift: camera.LensShift);
    }

    /// <summary>On Linux the window needs an X display (Wayland sessions provide one too); a local one has a socket.</summary>
    private static bool DisplayReachable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return false;
        }
        if (!display.StartsWith(':'))
        {
            return true;
        }
        var number = display[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}") || !Directory.Exists("/tmp/.X11-unix");
    }

    /// <summary>Sleeps most of the rest of the frame and spins the last millisecond, so frames are 1/60 s apart.</summary>
    private static void Pace(Stopwatch clock, double frameStart)
    {
        var due = frameStart + FrameSeconds;
        var left = due - clock.Elapsed.TotalSeconds;
        if (left > 0.002)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        }
        while (clock.Elapsed.TotalSeconds < due)
        {
            Thread.SpinWait(64);
        }
    }
}
