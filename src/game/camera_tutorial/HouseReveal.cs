namespace Game;

/// <summary>
/// Turns the girl's camera round once the first dialogue list is over: on her way in and while she says "Ta-da!" it
/// looks from the street side over her shoulder into the house, as the hub's own view does, so the player sees the
/// house she is showing instead of the car.
/// </summary>
public sealed class HouseReveal : Component
{
    /// <summary>The girl's camera.</summary>
    public VirtualCamera? lens;

    /// <summary>Where the camera sits from her once the house is shown.</summary>
    public Vector3 houseOffset;

    /// <summary>The lens's field of view once the house is shown.</summary>
    public float houseFieldOfView = 50f;

    private bool turned;

    protected override void OnLateFrame()
    {
        if (turned || lens == null || DialogueSystem.instance.Live() is not { } dialogue || dialogue.currentListIndex < 1)
        {
            return;
        }
        turned = true;
        lens.FollowOffset = houseOffset;
        lens.FieldOfView = houseFieldOfView;
        lens.LookAtHeight = 0.2f;
    }
}
