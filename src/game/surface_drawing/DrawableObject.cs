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
        if (StoredVector.Has(saveKey + "Pos"))
        {
            Transform.Position = StoredVector.Get(saveKey + "Pos");
        }
        if (StoredVector.Has(saveKey + "Rot"))
        {
            Transform.EulerAngles = StoredVector.Get(saveKey + "Rot");
        }
        if (Prefs.HasKey(saveKey + "Surface") && FindSurface(Prefs.GetString(saveKey + "Surface")).Live() is { } surface)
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
        StoredVector.Set(saveKey + "Pos", Transform.Position);
        StoredVector.Set(saveKey + "Rot", Transform.EulerAngles);
        if (LastCorrectSurface != null)
        {
            Prefs.SetString(saveKey + "Surface", LastCorrectSurface.Name);
        }
        Prefs.Save();
    }

    /// <summary>The object's reach from its origin to its opposite corner.</summary>
    public Vector3 CornerSpan => OppositeCorner == null ? Vector3.Zero : OppositeCorner.Position - Transform.Position;
}
