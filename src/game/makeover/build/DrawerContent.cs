namespace Game;

/// <summary>
/// A chest of drawers or a cupboard: pressing its drawer (it slides) or door (it swings) opens it, and the place
/// inside becomes a placement surface while it is open.
/// </summary>
public sealed record DrawerContent : PlacedModelContent
{
    /// <summary>"slide" (a drawer) or "swing" (a door).</summary>
    public string motion { get; init; } = "slide";
}
