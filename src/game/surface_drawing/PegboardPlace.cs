namespace Game;

/// <summary>
/// Keeps a thing on a pegboard where the player hung it: its position is stored when the finger lifts after a
/// move and restored when the scene starts.
/// </summary>
public sealed class PegboardPlace : Component
{
    private Vector3 stored;

    private string Key => Name + "_Peg";

    protected override void OnStarted()
    {
        if (Prefs.HasKey(Key + "X"))
        {
            Transform.Position = new Vector3(Prefs.GetFloat(Key + "X"), Prefs.GetFloat(Key + "Y"), Prefs.GetFloat(Key + "Z"));
        }
        stored = Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (!Input.PointerUp || Transform.Position == stored)
        {
            return;
        }
        stored = Transform.Position;
        Prefs.SetFloat(Key + "X", stored.X);
        Prefs.SetFloat(Key + "Y", stored.Y);
        Prefs.SetFloat(Key + "Z", stored.Z);
    }
}
