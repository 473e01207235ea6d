namespace Platform;

/// <summary>A value of the active configuration, readable as a bool or as text.</summary>
/// <param name="StringValue">The value's text ("" when the key is not defined).</param>
public sealed record ConfigValue(string StringValue)
{
    /// <summary>True for "true", "1", "yes" and "on" (any case); false otherwise, an undefined key included.</summary>
    public bool BooleanValue => StringValue.Trim().ToUpperInvariant() is "TRUE" or "1" or "YES" or "ON";
}
