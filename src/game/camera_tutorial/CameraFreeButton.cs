namespace Game;

/// <summary>
/// Offers the camera button while the room's rig stands still (after the trash, and for the delivery box), so
/// the player can move the view again; hidden while the editing bar is open over it.
/// </summary>
public sealed class CameraFreeButton : Component
{
    public CameraSystem? rig;
    public GameObject? button;
    public GameObject? editingBar;

    protected override void OnFrame()
    {
        button.Show(rig != null && rig.isStopMoving && !(editingBar != null && editingBar.ActiveSelf));
    }
}
