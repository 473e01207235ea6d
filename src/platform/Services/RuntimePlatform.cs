namespace Platform;

/// <summary>The platform the game believes it runs on. The desktop build stands in for the phone by default.</summary>
public enum RuntimePlatform
{
    Android,
    Desktop,
    Editor,
}
