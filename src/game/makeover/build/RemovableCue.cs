namespace Game;

/// <summary>
/// The bobbing marker over an old item the player can take away now: a glowing drop pointing down at the item.
/// It hangs under the item's removable object, so it shows only while the item's section is open and leaves with
/// the item.
/// </summary>
public sealed class RemovableCue : Component
{
    /// <summary>Gap between the top of the item and the tip of the marker.</summary>
    private const float Gap = 0.25f;

    private const float Bob = 0.18f;
    private const float BobSeconds = 0.7f;

    private Vector3 rest;
    private Tween? bob;

    /// <summary>Hangs a marker under the item's removable object, just above the item's look.</summary>
    public static RemovableCue Build(VELT_ObjectsManager item)
    {
        var look = ModelLibrary.LocalBounds(item.GameObject);
        var holder = item.GameObject.FirstChild().Live() ?? throw new InvalidOperationException($"{item.Name} has no removable object");
        var go = SceneKit.Empty("RemoveCue", holder.Transform, new Vector3(look.Center.X, look.Max.Y + Gap, look.Center.Z));
        var shape = SceneKit.Empty("Marker", go.Transform);
        Glow(SceneKit.Part("Point", shape.Transform, MeshShape.Cone, new Vector3(0, 0.2f, 0), new Vector3(0.3f, 0.4f, 0.3f), Palette.Sun, new Vector3(180, 0, 0)));
        Glow(SceneKit.Part("Head", shape.Transform, MeshShape.Sphere, new Vector3(0, 0.5f, 0), new Vector3(0.34f), Palette.Sun));
        Glow(SceneKit.Part("Shine", shape.Transform, MeshShape.Sphere, new Vector3(-0.06f, 0.56f, -0.12f), new Vector3(0.1f), Color.White));
        shape.AddComponent<HintPulse>().scale = 1.1f;
        return go.AddComponent<RemovableCue>();
    }

    protected override void OnCreated() => rest = Transform.LocalPosition;

    protected override void OnActivated()
    {
        Transform.LocalPosition = rest;
        bob = Transform.DoLocalMove(rest + new Vector3(0, Bob, 0), BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDeactivated()
    {
        bob?.Kill();
        Transform.LocalPosition = rest;
    }

    private static void Glow(MeshRenderer part)
    {
        part.Emission = 0.45f;
    }
}
