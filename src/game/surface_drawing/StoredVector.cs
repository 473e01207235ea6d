namespace Game;

/// <summary>A position or rotation kept in the prefs as three floats: "{prefix}X", "{prefix}Y" and "{prefix}Z".</summary>
public static class StoredVector
{
    public static bool Has(string prefix) => Prefs.HasKey(prefix + "X");

    public static Vector3 Get(string prefix) =>
        new(Prefs.GetFloat(prefix + "X"), Prefs.GetFloat(prefix + "Y"), Prefs.GetFloat(prefix + "Z"));

    public static void Set(string prefix, Vector3 v)
    {
        Prefs.SetFloat(prefix + "X", v.X);
        Prefs.SetFloat(prefix + "Y", v.Y);
        Prefs.SetFloat(prefix + "Z", v.Z);
    }
}
