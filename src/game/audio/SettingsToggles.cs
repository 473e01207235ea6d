namespace Game;

/// <summary>
/// The sound, music and vibration switches, the same on the makeover and the match screen: each screen keeps its
/// own images and calls these. Settings are stored integers, 1 on and 0 off, on when never written.
/// </summary>
public static class SettingsToggles
{
    public const string SoundKey = "sound";
    public const string MusicKey = "Music";
    public const string VibrationKey = "Virations";

    /// <summary>True when the setting is on (1, or never written).</summary>
    public static bool IsOn(string key) => Prefs.GetInt(key, 1) == 1;

    public static void OffSound(ToggleImages images)
    {
        Flip(SoundKey, ToastMessages.SoundsOff, ToastMessages.SoundsOn);
        CheckSound(images);
    }

    public static void OffMusic(ToggleImages images)
    {
        Flip(MusicKey, ToastMessages.MusicOff, ToastMessages.MusicOn);
        CheckSound(images);
    }

    public static void OffVibrations(ToggleImages images)
    {
        var on = Flip(VibrationKey, ToastMessages.VibrationsOff, ToastMessages.VibrationsOn);
        Show(images.Vibration, on, images.OffOnSprites);
    }

    /// <summary>Shows each setting on its button and applies sound and music to the sound manager.</summary>
    public static void CheckSound(ToggleImages images)
    {
        var manager = VELT_SoundManager.instance;
        var sound = IsOn(SoundKey);
        var music = IsOn(MusicKey);
        if (manager != null)
        {
            manager.OffSound(sound);
            manager.OffMusic(music);
        }
        Show(images.Sound, sound, images.OffOnSprites);
        Show(images.Music, music, images.OffOnSprites);
        Show(images.Vibration, IsOn(VibrationKey), images.OffOnSprites);
    }

    /// <summary>Vibrates for <paramref name="milliseconds"/> when vibration is on.</summary>
    public static void Vibrate(int milliseconds)
    {
        if (IsOn(VibrationKey))
        {
            Haptics.Vibrate(milliseconds);
        }
    }

    /// <summary>Switches a setting, toasts the new state and returns it (true = now on).</summary>
    private static bool Flip(string key, string offMessage, string onMessage)
    {
        var turnOn = !IsOn(key);
        Prefs.SetInt(key, turnOn ? 1 : 0);
        VELT_ToastManager.Send(turnOn ? onMessage : offMessage);
        return turnOn;
    }

    private static void Show(UiImage? image, bool on, string[] sprites)
    {
        if (image != null && sprites.Length > 1)
        {
            image.Sprite = sprites[on ? 1 : 0];
        }
    }
}
