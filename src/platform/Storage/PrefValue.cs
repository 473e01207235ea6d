namespace Platform;

/// <summary>One stored value with its type.</summary>
/// <param name="Type">The value's type.</param>
/// <param name="Int">The value when the type is <see cref="PrefType.Int"/>.</param>
/// <param name="Float">The value when the type is <see cref="PrefType.Float"/>.</param>
/// <param name="Text">The value when the type is <see cref="PrefType.String"/>.</param>
public readonly record struct PrefValue(PrefType Type, int Int = 0, float Float = 0, string Text = "");
