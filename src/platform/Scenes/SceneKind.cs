namespace Platform;

/// <summary>What a scene of the build list is for; printed by --list-scenes.</summary>
public enum SceneKind
{
    Startup,
    Hub,
    Room,
    Match,
    Decoration,
    Test,
    Other,
}
