using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>The real terrace scene in a headless host, with its store in a folder that outlives the host (a restart).</summary>
internal sealed class TerraceFixture : IDisposable
{
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "terrace-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Start(bool dev = false, bool autoplay = false)
    {
        var host = new HeadlessHost(new EngineOptions { DataDir = DataDir, Dev = dev });
        if (autoplay)
        {
            host.Engine.Autoplay = new AutoplayBot(host.Engine);
        }
        GameSetup.Configure(host.Engine);
        host.LoadScene(BuildList.Terrace);
        host.Step(2);
        return host;
    }

    public static DrawableObject Drawable(string name) =>
        GameObject.Find(name)?.GetComponent<DrawableObject>() ?? throw new InvalidOperationException($"no decoration {name}");

    public static BaseSurfaceGrid Surface(string name) =>
        GameObject.Find(name)?.GetComponent<BaseSurfaceGrid>() ?? throw new InvalidOperationException($"no surface {name}");

    /// <summary>Presses the middle of a decoration, drags to a world point and lets go.</summary>
    public static void Drag(HeadlessHost host, DrawableObject drawable, Vector3 to)
    {
        host.Press(host.ScreenPointOf(drawable.Collider!.Bounds.Center));
        host.DragTo(host.ScreenPointOf(to), 15);
        host.Release();
    }

    public void Dispose()
    {
        if (Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }
}
