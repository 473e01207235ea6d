namespace Game;

/// <summary>A closed range of floats.</summary>
public record struct RangeFloat(float Min, float Max);
