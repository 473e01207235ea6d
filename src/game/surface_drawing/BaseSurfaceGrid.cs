namespace Game;

/// <summary>
/// A surface that takes decorations: a box <see cref="GridSize"/> units large measured from its position, lying
/// flat or standing. Its collider is what the drag ray finds.
/// </summary>
public sealed class BaseSurfaceGrid : Component
{
    public Axis PreferedAxis;
    public DrawableObject? ParentDrawabaleObject;
    public Vector3 TargetObjectsRotation;
    public bool HelpPlacingObjects = true;
    public Vector3Int GridSize;
    /// <summary>Cell occupancy, kept for authored layouts; placement goes by the box alone.</summary>
    public bool[,] CellIsFree = new bool[0, 0];
    public Orientation Orientation;
}
