using System.Numerics;
using System.Text.Json;
using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's size and position from the last run (window.json in the data folder), so the game opens where the
/// player left it. A remembered place that no monitor shows any more is forgotten.
/// </summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The remembered placement, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string dataDir, EngineLog log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Json) is { Width: > 0, Height: > 0 } p ? p : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"{FileName} could not be read ({ex.Message}); the window opens at its default size");
            return null;
        }
    }

    /// <summary>True when some monitor shows the window's title bar at this placement.</summary>
    public bool IsVisibleOn(IEnumerable<(Vector2 At, Vector2 Size)> monitors) =>
        monitors.Any(m => X + Width > m.At.X + 40 && X < m.At.X + m.Size.X - 40 && Y >= m.At.Y - 10 && Y < m.At.Y + m.Size.Y - 40);

    /// <summary>Moves and sizes the open window to the remembered placement when a monitor still shows it.</summary>
    public static void Restore(string dataDir, EngineLog log)
    {
        if (Load(dataDir, log) is not { } p)
        {
            return;
        }
        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount())
            .Select(i => (Raylib.GetMonitorPosition(i), new Vector2(Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i))));
        if (p.IsVisibleOn(monitors))
        {
            Raylib.SetWindowSize(p.Width, p.Height);
            Raylib.SetWindowPosition(p.X, p.Y);
        }
    }

    /// <summary>Remembers the open window's placement; full screen keeps the windowed placement from before.</summary>
    public static void Save(string dataDir, EngineLog log)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.FullscreenMode) || Raylib.IsWindowMinimized())
        {
            return;
        }
        var at = Raylib.GetWindowPosition();
        var placement = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try
        {
            File.WriteAllText(Path.Combine(dataDir, FileName), JsonSerializer.Serialize(placement, Json));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} could not be written ({ex.Message})");
        }
    }
}
