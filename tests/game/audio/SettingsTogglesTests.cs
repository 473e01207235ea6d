/*
 * Covers the sound, music and vibration settings: a toggle flips a stored 0 or 1, swaps its image,
 * mutes the sources it governs and, on the phone platform, sends a toast. Most tests run in a
 * SoundFixture scene that has a sound manager; one uses a bare scene to show that storing works
 * without it. A setting that was never stored counts as on.
 */
using Platform;

namespace Game.Tests;

public class SettingsTogglesTests
{
    /// <summary>
    /// Indexed by the stored value: 0 for off gives Close, 1 for on gives Check, so the order must
    /// not change.
    /// </summary>
    private static readonly string[] Sprites = [Icons.Close, Icons.Check];

    private static ToggleImages Images() => new(new UiImage(), new UiImage(), new UiImage(), Sprites);

    /// <summary>
    /// The first argument is the exact preference key, spelling included; a different spelling
    /// would read another entry.
    /// </summary>
    [Theory]
    [InlineData("sound", "Game Sounds is Off Now.", "Game Sounds is On Now.")]
    [InlineData("Music", "Game Music is Off Now.", "Game Music is On Now.")]
    [InlineData("Virations", "Game Vibrations is Off Now.", "Game Vibrations is On Now.")]
    public void EachToggle_FlipsItsKey_AndToastsOnThePhone(string key, string offMessage, string onMessage)
    {
        using var host = SoundFixture.Start();
        var toasts = host.Engine.Ui.ToastHistory;
        Action<ToggleImages> toggle = key switch
        {
            "sound" => SettingsToggles.OffSound,
            "Music" => SettingsToggles.OffMusic,
            _ => SettingsToggles.OffVibrations,
        };
        var images = Images();
        var image = key switch { "sound" => images.Sound, "Music" => images.Music, _ => images.Vibration };
        toggle(images);
        // The default of 1 makes this strict: if the toggle had stored nothing, the read would
        // give 1 and fail.
        Assert.Equal(0, Prefs.GetInt(key, 1));
        Assert.Equal(Icons.Close, image!.Sprite);
        Assert.Equal([offMessage], toasts);
        toggle(images);
        Assert.Equal(1, Prefs.GetInt(key));
        Assert.Equal(Icons.Check, image.Sprite);
        // toasts was taken before the first press and is a live view of the history, so it now
        // holds both messages in order.
        Assert.Equal([offMessage, onMessage], toasts);
    }

    [Fact]
    public void SoundAndMusic_MuteTheirSources_VibrationMutesNothing()
    {
        using var host = SoundFixture.Start();
        var m = SoundFixture.Manager;
        SettingsToggles.OffVibrations(Images());
        Assert.False(m.UISource!.Mute || m.UISource2!.Mute || m.bGMSource!.Mute);
        SettingsToggles.OffSound(Images());
        // The sound setting governs both interface sources, while the background music source
        // answers only to the music setting.
        Assert.True(m.UISource.Mute && m.UISource2!.Mute);
        Assert.False(m.bGMSource!.Mute);
        SettingsToggles.OffMusic(Images());
        Assert.True(m.bGMSource.Mute);
        SettingsToggles.OffSound(Images());
        Assert.False(m.UISource.Mute);
    }

    [Fact]
    public void CheckSound_ShowsEveryStoredSetting()
    {
        using var host = SoundFixture.Start();
        Prefs.SetInt("Music", 0);
        Prefs.SetInt("Virations", 0);
        // "sound" is left unset on purpose, so its image must show Check from the default.
        var images = Images();
        SettingsToggles.CheckSound(images);
        Assert.Equal(Icons.Check, images.Sound!.Sprite);
        Assert.Equal(Icons.Close, images.Music!.Sprite);
        Assert.Equal(Icons.Close, images.Vibration!.Sprite);
        // CheckSound does more than refresh the images: it also applies the stored music setting
        // to the source.
        Assert.True(SoundFixture.Manager.bGMSource!.Mute);
    }

    [Fact]
    public void OffThePhone_TogglesWork_WithoutToasts()
    {
        using var host = SoundFixture.Start(new EngineOptions { Platform = RuntimePlatform.Desktop });
        SettingsToggles.OffSound(Images());
        SettingsToggles.OffVibrations(Images());
        // Sends past the toggles, straight through the toast manager, to show that the platform
        // check is not made only in the toggles.
        SoundFixture.Manager.toastManager!.SendToast(ToastMessages.AdNotAvailable, false);
        Assert.Equal(0, Prefs.GetInt("sound", 1));
        Assert.Equal(0, Prefs.GetInt("Virations", 1));
        Assert.Empty(host.Engine.Ui.ToastHistory);
    }

    [Fact]
    public void WithoutASoundManager_TogglesStillStore_AndSendNothing()
    {
        using var host = new HeadlessHost();
        // The scene builds nothing, so there is no sound manager to mute and no toast manager to
        // send through; both calls must get by without them.
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Bare", SceneKind.Test, () => { })]);
        host.LoadScene("Bare");
        SettingsToggles.OffMusic(Images());
        VELT_ToastManager.Send(ToastMessages.PowerReward);
        Assert.Equal(0, Prefs.GetInt("Music", 1));
        Assert.Empty(host.Engine.Ui.ToastHistory);
    }

    [Fact]
    public void Vibrate_OnlyWhenVibrationIsOn()
    {
        using var host = SoundFixture.Start();
        SettingsToggles.Vibrate(1);
        SettingsToggles.OffVibrations(Images());
        SettingsToggles.Vibrate(1);
        // The first call is recorded because vibration is on by default; the second comes after
        // the toggle and must leave no entry.
        Assert.Equal([1], host.Engine.Services.Vibrations);
    }
}
