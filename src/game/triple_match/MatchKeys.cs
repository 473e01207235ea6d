namespace Game;

/// <summary>The stored keys of the match game; the wallet and room counter are the makeover's.</summary>
public static class MatchKeys
{
    public const string Tutorial = "Tutorial";
    public const string CurrentLevel = "CurrentLevel";
    public const string powertutorial = "powertutorial";
    public const string isPowerups2Unlock = "isPowerups2Unlock";
    public const string Coins = "Coins";
    public const string sound = "sound";
    public const string Music = "Music";
    public const string Virations = "Virations";

    /// <summary>"PowerUps1" to "PowerUps4": uses left of each power-up.</summary>
    public static string PowerUps(int index) => "PowerUps" + (char)('0' + index);
}
