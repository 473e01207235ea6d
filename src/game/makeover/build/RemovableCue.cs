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
        var shape = ModelLibrary.Build("RemoveMarker", parent: go.Transform, objectName: "Marker");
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
}
