namespace Game;

/// <summary>A piece of trash lying on the floor (x, z).</summary>
public sealed record TrashContent : PlacedModelContent;
