namespace Game;

/// <summary>The makeover's stored keys that are plain texts rather than <see cref="VELT_Pref"/> members.</summary>
public static class MakeoverKeys
{
    /// <summary>Edits confirmed in the current section of the main interior.</summary>
    public const string Count = "count";

    /// <summary>1 once the first room is finished: the first-run flow is over.</summary>
    public const string MainTutorial = "MainTutorial";

    /// <summary>1 once the star-button hint was shown.</summary>
    public const string First = "First";

    /// <summary>1 once the delivery box was opened the first time.</summary>
    public const string TutorialHand = "tutorialhand";

    /// <summary>1 once a drawer was tapped the first time.</summary>
    public const string DrawerHand = "drawerhand";

    /// <summary>The stage hints shown during this visit: trash, removal, editing.</summary>
    public static readonly string[] Info = ["info0", "info1", "info2"];
}
