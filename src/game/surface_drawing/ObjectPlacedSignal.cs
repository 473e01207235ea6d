namespace Game;

/// <summary>A decoration was let go: where it ended up.</summary>
public readonly record struct ObjectPlacedSignal(DrawableObject Drawable, BaseSurfaceGrid? Surface);
