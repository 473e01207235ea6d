namespace Game;

/// <summary>Decoration that is only looked at (windows, frames, plants).</summary>
public sealed record DecorContent : PlacedModelContent;
