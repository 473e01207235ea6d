/*
 * Passes each switch press on to SettingsToggles with the three button images and the shared
 * sprites; OnStarted calls CheckSound as the match begins.
 */
namespace Game;

/// <summary>The sound, music and vibration switches of the match screen's pause panel.</summary>
public sealed partial class GameManagerKest
{
    public UiImage? soundButtonImage;
    public UiImage? musicButtonImage;
    public UiImage? vibrationButtonImage;
    public string[] soundOffOnSprites = [];

    /// <summary>
    /// Built anew on each read, so a reassigned image or sprite array reaches the next call.
    /// </summary>
    private ToggleImages Toggles => new(soundButtonImage, musicButtonImage, vibrationButtonImage, soundOffOnSprites);

    public void OffSound() => SettingsToggles.OffSound(Toggles);

    public void OffMusic() => SettingsToggles.OffMusic(Toggles);

    public void OffVibrations() => SettingsToggles.OffVibrations(Toggles);

    public void CheckSound() => SettingsToggles.CheckSound(Toggles);
}
