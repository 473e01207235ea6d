namespace Platform;

/// <summary>Where a banner or MREC sits on the screen.</summary>
public enum AdViewPosition
{
    /// <summary>Bottom edge, centred at its own width.</summary>
    BottomCenter,

    /// <summary>Top edge, centred at its own width.</summary>
    TopCenter,

    /// <summary>Bottom edge, across the safe width.</summary>
    Bottom,

    /// <summary>Top edge, across the safe width.</summary>
    Top,
}
