namespace Game;

/// <summary>
/// The "clear the old things" hint: it goes once the player taps the room (the hint has been followed) or once the
/// makeover has moved past removing, when its advice no longer fits.
/// </summary>
public sealed class RemovalHint : Component
{
    protected override void OnFrame()
    {
        var manager = GameManager.instance;
        var pastRemoving = manager != null && manager.CurrentState > GameState.RemoveItems;
        if (Input.PointerUp || pastRemoving)
        {
            GameObject.SetActive(false);
        }
    }
}
