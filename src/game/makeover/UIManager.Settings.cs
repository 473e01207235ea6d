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
    public void CheckVibration() => ShowSwitch(vibrationButtonImage, Prefs.GetInt(SettingsToggles.VibrationKey, 1) != 0);

    /// <summary>
    /// The sound and music switches show the stored settings as the screen opens, so a switched-off sound does not
    /// read as on until it is pressed. Showing only: the sound manager applies the settings itself.
    /// </summary>
    private void ShowSoundSwitches()
    {
        ShowSwitch(soundButtonImage, SettingsToggles.IsOn(SettingsToggles.SoundKey));
        ShowSwitch(musicButtonImage, SettingsToggles.IsOn(SettingsToggles.MusicKey));
    }

    private void ShowSwitch(UiImage? image, bool on)
    {
        if (image != null && soundOffOnSprites.Length > 1)
        {
            image.Sprite = soundOffOnSprites[on ? 1 : 0];
        }
    }
}
