namespace Game;

/// <summary>Marks a placement surface: which face carries its placement lines, and whether placed items become its children.</summary>
public sealed class VELT_PlacementPlane : Component
{
    public bool isTop;
    public bool isBottom;
    public bool isInsidePlacementCollider;
}
