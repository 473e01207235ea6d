namespace Game;

/// <summary>
/// The round badge floating over an editable item: a brush while the item waits for its new look, a tick once it
/// has one. It faces the camera and pulses so the eye finds it.
/// </summary>
public sealed class EditBadge : Component
{
    /// <summary>The picture of an item still to edit; the done picture is the display's tick.</summary>
    public const string EditPicture = "edit";

    /// <summary>The badge's resting size; the pulse swings around it.</summary>
    public const float Size = 0.4654936f;

    private GameObject? brush;
    private GameObject? tick;
    private string picture = EditPicture;

    /// <summary>The pulse; the editing code pauses it once the item is done.</summary>
    public Tween? Pulse { get; private set; }

    /// <summary>Which picture the badge shows: <see cref="EditPicture"/> or <see cref="Icons.Check"/>.</summary>
    public string Picture
    {
        get => picture;
        set
        {
            picture = value;
            var done = value == Icons.Check;
            if (brush != null && tick != null)
            {
                brush.SetActive(!done);
                tick.SetActive(done);
            }
        }
    }

    /// <summary>Builds a badge object under <paramref name="parent"/> at its local origin.</summary>
    public static EditBadge Build(Transform parent)
    {
        var go = SceneKit.Empty("EditImage", parent);
        go.Transform.LocalScale = new Vector3(Size);
        var badge = go.AddComponent<EditBadge>();
        go.AddComponent<FaceCamera>();
        badge.brush = ModelLibrary.Build("EditBadge", parent: go.Transform, objectName: "Brush");
        badge.tick = ModelLibrary.Build("EditTick", parent: go.Transform, objectName: "Tick");
        badge.tick.SetActive(false);
        return badge;
    }

    protected override void OnStarted() =>
        Pulse = Transform.DoScale(Size * 1.14f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
