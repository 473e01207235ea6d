/*
 * Supplies fixed toast texts; SettingsToggles passes the on/off pairs to its Flip, which sends the
 * one matching the state just stored through VELT_ToastManager.Send, so it appears only on the
 * phone target.
 */
namespace Game;

/// <summary>The texts of the game's toasts, exactly as the player sees them.</summary>
public static class ToastMessages
{
    /// <summary>
    /// Flip takes the off text before the on text; both are plain strings, so swapped arguments
    /// would still compile.
    /// </summary>
    public const string SoundsOff = "Game Sounds is Off Now.";
    public const string SoundsOn = "Game Sounds is On Now.";
    public const string MusicOff = "Game Music is Off Now.";
    public const string MusicOn = "Game Music is On Now.";
    public const string VibrationsOff = "Game Vibrations is Off Now.";
    public const string VibrationsOn = "Game Vibrations is On Now.";
    public const string PowerReward = "You Have Got Power Reward";
    /// <summary>
    /// Amounts here and below are literal text, not computed from what is granted.
    /// </summary>
    public const string ExtraSeconds = "You Have Got Extra 60 Seconds.";
    public const string MatchGemsReward = "You Have Got 15 Gems Reward";
    public const string MakeoverGemsReward = "Congrats! You have Got 15 Gems Geward";
    public const string LargeGemsReward = "You Have Got 25 Gems Reward";
    public const string TrashRemovalReward = "You Have Got 2 Trash Removal";
    public const string ItemUnlocked = "Congrats! You Have Unlocked Item.";
    public const string NewItemUnlocked = "Congrats! You Have Unlocked New Item.";
    public const string AdNotAvailable = "AD NOT AVALIBLE";
}
