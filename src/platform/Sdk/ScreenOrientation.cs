namespace Platform;

/// <summary>The screen orientation an app-open ad is loaded for.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
