namespace Game;

/// <summary>
/// A decoration the player can slide over surfaces. Its world position, rotation and surface are stored under
/// "{name}_SaveData" and restored when it starts, so an arrangement survives a restart.
/// </summary>
public sealed class DrawableObject : Component
{
    public string saveKey = "";
    public BaseSurfaceGrid? defaultSurface;
    public bool CanBePlaced;
    public Vector3 Size;
    public Transform? Model;
    public Collider? Collider;
    public Collider? Surface;
    public Transform? OppositeCorner;
    public BaseSurfaceGrid? LastCorrectSurface;
    public Orientation TargetSurfaceType;

    protected override void OnCreated() => LastCorrectSurface = defaultSurface;

    protected override void OnStarted()
    {
        saveKey = Name + "_SaveData";
        LoadPositionAndRotation();
    }

    public void LoadPositionAndRotation()
    {
        if (Prefs.HasKey(saveKey + "PosX"))
        {
            Transform.Position = new Vector3(Prefs.GetFloat(saveKey + "PosX"), Prefs.GetFloat(saveKey + "PosY"), Prefs.GetFloat(saveKey + "PosZ"));
        }
        if (Prefs.HasKey(saveKey + "RotX"))
        {
            Transform.EulerAngles = new Vector3(Prefs.GetFloat(saveKey + "RotX"), Prefs.GetFloat(saveKey + "RotY"), Prefs.GetFloat(saveKey + "RotZ"));
        }
        if (Prefs.HasKey(saveKey + "Surface") && FindSurface(Prefs.GetString(saveKey + "Surface")) is { } surface)
        {
            LastCorrectSurface = surface;
            Transform.SetParent(surface.Transform);
        }
    }

    // The surface it stood on goes with it, or after a restart it would follow whatever the scene first put it on.
    private BaseSurfaceGrid? FindSurface(string name) =>
        GameObject.FindObjectsOfType<BaseSurfaceGrid>().Find(s => s.Name == name && !s.Transform.IsChildOf(Transform));

    public void SavePositionAndRotation()
    {
        var p = Transform.Position;
        var r = Transform.EulerAngles;
        Prefs.SetFloat(saveKey + "PosX", p.X);
        Prefs.SetFloat(saveKey + "PosY", p.Y);
        Prefs.SetFloat(saveKey + "PosZ", p.Z);
        Prefs.SetFloat(saveKey + "RotX", r.X);
        Prefs.SetFloat(saveKey + "RotY", r.Y);
        Prefs.SetFloat(saveKey + "RotZ", r.Z);
        if (LastCorrectSurface != null)
        {
            Prefs.SetString(saveKey + "Surface", LastCorrectSurface.Name);
        }
        Prefs.Save();
    }

    /// <summary>The object's reach from its origin to its opposite corner.</summary>
    public Vector3 CornerSpan => OppositeCorner is null ? Vector3.Zero : OppositeCorner.Position - Transform.Position;
}
