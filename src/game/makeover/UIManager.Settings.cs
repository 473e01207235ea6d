namespace Game;

/// <summary>The pause panel's sound, music and vibration switches.</summary>
public sealed partial class UIManager
{
    private ToggleImages Switches => new(soundButtonImage, musicButtonImage, vibrationButtonImage, soundOffOnSprites);

    public void OffSound() => SettingsToggles.OffSound(Switches);

    public void OffMusic() => SettingsToggles.OffMusic(Switches);

    public void OffVibrations() => SettingsToggles.OffVibrations(Switches);

    public void CheckSound() => SettingsToggles.CheckSound(Switches);

    /// <summary>The vibration switch shows whether vibration is on.</summary>
    public void CheckVibration()
    {
        if (vibrationButtonImage != null && soundOffOnSprites.Length > 1)
        {
            vibrationButtonImage.Sprite = soundOffOnSprites[Prefs.GetInt(SettingsToggles.VibrationKey, 1) != 0 ? 1 : 0];
        }
    }
}
