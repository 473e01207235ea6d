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
        if (StoredVector.Has(Key))
        {
            Transform.Position = StoredVector.Get(Key);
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
        StoredVector.Set(Key, stored);
    }
}
