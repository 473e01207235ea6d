using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>A camera over a 4 × 4 floor with its corner at the origin, a 1 × 2 wall behind it, a 0.5 box and the drawing system.</summary>
internal sealed class DrawingFixture : IDisposable
{
    public HeadlessHost Host { get; }

    public BaseSurfaceGrid Floor { get; private set; } = null!;

    public BaseSurfaceGrid Wall { get; private set; } = null!;

    public DrawableObject Box { get; private set; } = null!;

    public DrawingSystem System { get; private set; } = null!;

    public DrawingFixture(Action<DrawingFixture>? more = null)
    {
        Host = SceneHost.With(() =>
        {
            SceneKit.Camera(new Vector3(2, 9, -5), new Vector3(2, 0, 2));
            var root = SceneKit.Empty("Root");
            Floor = DecorationSurface.Flat("Floor", root.Transform, Vector3.Zero, 4, 4);
            Wall = DecorationSurface.Wall("Wall", root.Transform, new Vector3(0, 1, 4), 1, 2);
            Box = Decoration.Standing("Box", Floor, new Vector3(1, 0, 1), new Vector3(0.5f), _ => { });
            System = new GameObject("Drawing System").AddComponent<DrawingSystem>();
            more?.Invoke(this);
        });
    }

    /// <summary>Takes the box in hand, as a press on it would.</summary>
    public DrawableObject Take(DrawableObject drawable)
    {
        System.DrawnObject = drawable;
        System.lastSuitablePosition = drawable.Transform.Position;
        return drawable;
    }

    public void Dispose() => Host.Dispose();
}
