namespace Platform;

/// <summary>The type of a stored value.</summary>
public enum PrefType
{
    Int,
    Float,
    String,
}
