/*
 * Gives the procedural icons shared string names, which go into UiImage.Sprite, and gathers them
 * in one array. The constants and the array are kept in step by hand, so a new icon needs an entry
 * in both.
 */
namespace Platform;

/// <summary>Names of the procedural icons the window can draw in a <see cref="UiImage"/>.</summary>
public static class Icons
{
    public const string Gem = "gem";
    public const string Star = "star";
    public const string Ticket = "ticket";
    public const string Lock = "lock";
    public const string Hand = "hand";
    public const string Video = "video";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Home = "home";
    public const string Restart = "restart";
    public const string Next = "next";
    /// <summary>
    /// Names the picture only; what a button does on a back press comes from UiButton.Back, not
    /// from its icon.
    /// </summary>
    public const string Close = "close";
    public const string Check = "check";
    /// <summary>
    /// Two-word names are written with an underscore, so lowercasing the member name does not give
    /// the value: SoundOn is "sound_on".
    /// </summary>
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string MusicOn = "music_on";
    public const string MusicOff = "music_off";
    public const string VibrateOn = "vibrate_on";
    public const string VibrateOff = "vibrate_off";
    public const string Trash = "trash";
    public const string Brush = "brush";
    public const string Box = "box";
    public const string Clock = "clock";
    public const string Snowflake = "snowflake";
    public const string Shuffle = "shuffle";
    public const string Undo = "undo";
    public const string Magnet = "magnet";
    public const string Gift = "gift";
    public const string Settings = "settings";
    public const string Heart = "heart";
    public const string Coin = "coin";
    public const string Circle = "circle";
    public const string Arrow = "arrow";
    public const string Bubble = "bubble";
    /// <summary>
    /// The array below lists the constants in declaration order; one left out there still compiles
    /// but escapes a check that walks the array.
    /// </summary>
    public const string Sparkle = "sparkle";

    /// <summary>Every icon name, so the window can check it draws them all.</summary>
    public static readonly string[] All =
    [
        Gem, Star, Ticket, Lock, Hand, Video, Pause, Play, Home, Restart, Next, Close, Check, SoundOn, SoundOff,
        MusicOn, MusicOff, VibrateOn, VibrateOff, Trash, Brush, Box, Clock, Snowflake, Shuffle, Undo, Magnet, Gift,
        Settings, Heart, Coin, Circle, Arrow, Bubble, Sparkle,
    ];
}
