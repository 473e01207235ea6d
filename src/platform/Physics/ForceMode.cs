namespace Platform;

/// <summary>How an impulse changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>The vector is added to the velocity as it is, whatever the mass.</summary>
    VelocityChange,

    /// <summary>The vector divided by the mass is added to the velocity.</summary>
    Impulse,
}
