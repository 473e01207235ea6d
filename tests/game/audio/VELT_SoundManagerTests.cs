/*
 * Runs the sound manager in a headless host and checks what its sources and the engine mixer end
 * up holding. Each test starts SoundFixture first, then takes SoundFixture.Manager, drives it
 * through its play, setter and mute methods, and reads back clips, flags and decibels. Some tests
 * step the host between calls, because clip ends and scene changes need frames to pass. Settings
 * that the manager must find at start are stored before the scene loads.
 */
using Platform;

namespace Game.Tests;

public class VELT_SoundManagerTests
{
    [Fact]
    public void Start_CreatesTheSources_AndPlaysTrackZero()
    {
        using var host = SoundFixture.Start();
        var m = SoundFixture.Manager;
        var mixer = host.Engine.Audio;
        Assert.Equal("UI AudioSource0", m.UISource!.Name);
        Assert.Equal("BGM AudioSource1", m.bGMSource!.Name);
        Assert.Equal("Master Audio Source2", m.masterSource!.Name);
        Assert.Same(mixer.Ui, m.UISource.OutputGroup);
        Assert.Same(mixer.Bgm, m.bGMSource.OutputGroup);
        Assert.Same(mixer.Master, m.masterSource.OutputGroup);
        Assert.All(new[] { m.UISource, m.bGMSource, m.masterSource }, s => Assert.Same(m.Transform, s.Transform.Parent));
        Assert.True(m.bGMSource.Loop);
        Assert.False(m.UISource.Loop);
        Assert.True(m.bGMSource.IsPlaying);
        Assert.Same(m.BGMs[0], m.bGMSource.Clip);
        Assert.Same(m.toastManager, m.GetComponent<VELT_ToastManager>());
    }

    /// <summary>
    /// The pairs sit on both sides of each list's end: click 5 plays entry 5, while click 6 plays
    /// entry 0. A negative index falls back to entry zero too, so no index may throw.
    /// </summary>
    [Theory]
    [InlineData("bgm", 2, 2)]
    [InlineData("bgm", 7, 0)]
    [InlineData("popup", 54, 54)]
    [InlineData("popup", 55, 0)]
    [InlineData("click", 5, 5)]
    [InlineData("click", 6, 0)]
    [InlineData("explosion", 1, 1)]
    [InlineData("explosion", 99, 0)]
    [InlineData("popup", -1, 0)]
    public void IndexPastTheEnd_FallsBackToEntryZero(string kind, int index, int expected)
    {
        using var host = SoundFixture.Start();
        var m = SoundFixture.Manager;
        // The default arm stands for explosions, so a mistyped kind in the data would silently
        // test those. Both switches must keep the same kinds, or the clip would be looked up on a
        // source that the call never touched.
        var (source, clips) = kind switch
        {
            "bgm" => (m.bGMSource, m.BGMs),
            "popup" => (m.UISource, m.popUpSounds),
            "click" => (m.UISource2, m.buttonClickSound),
            _ => (m.randomSoundsSource, m.explosionSounds),
        };
        Action<int> play = kind switch
        {
            "bgm" => m.PlayBGM,
            "popup" => m.PlayPopUpSound,
            "click" => m.PlayButtonClickSound,
            _ => m.PlayExplosion,
        };
        play(index);
        // Compares references, so two clips with equal content would still be told apart.
        Assert.Same(clips[expected], source!.Clip);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void GiftAndConfetti_PlayOnTheirSources()
    {
        using var host = SoundFixture.Start();
        var m = SoundFixture.Manager;
        // The two sounds use separate UI sources, so starting the confetti right after the gift
        // leaves both playing.
        m.GiftSound();
        m.ConfettiSound();
        Assert.Same(m.boxOpenSound, m.UISource!.Clip);
        Assert.Same(m.confetti, m.UISource2!.Clip);
        Assert.True(m.UISource.IsPlaying && m.UISource2.IsPlaying);
    }

    [Fact]
    public void ASecondPopUp_CutsOffTheFirst()
    {
        using var host = SoundFixture.Start();
        var m = SoundFixture.Manager;
        m.PlayPopUpSound(InterfaceSounds.RemovalFirst);
        // Two frames let the first clip get under way, so the second call interrupts a sound
        // already playing.
        host.Step(2);
        m.PlayPopUpSound(InterfaceSounds.TrashTapFirst);
        Assert.Same(m.popUpSounds[InterfaceSounds.TrashTapFirst], m.UISource!.Clip);
        // The removal puff is far longer than the blip: once the blip is over the source is quiet.
        Assert.True(m.popUpSounds[InterfaceSounds.RemovalFirst].Length > m.popUpSounds[InterfaceSounds.TrashTapFirst].Length + 0.1f);
        // Had the first clip played on, it would still sound here: it started two frames (about
        // 0.033 s) earlier, so blip + 0.053 s of it has passed, and the check above makes it
        // longer than blip + 0.1 s.
        host.RunSeconds(m.popUpSounds[InterfaceSounds.TrashTapFirst].Length + 0.02f);
        Assert.False(m.UISource.IsPlaying);
        // Rules out the first clip living on as an overlapping one-shot on the same source.
        Assert.Equal(0, m.UISource.OneShotCount);
    }

    [Fact]
    public void MusicOff_SurvivesASceneChange_TheNewTrackPlaysMuted()
    {
        using var host = SoundFixture.Start();
        var first = SoundFixture.Manager;
        SettingsToggles.OffMusic(default);
        Assert.True(first.bGMSource!.Mute);
        host.Engine.Scenes.LoadScene(SoundFixture.Second);
        host.Step(3);
        // The manager outlives the scene change, and the count on the next line shows that the new
        // scene adds no second one.
        Assert.Same(first, VELT_SoundManager.instance);
        Assert.Single(GameObject.FindObjectsOfType<VELT_SoundManager>());
        Assert.Same(first.BGMs[2], first.bGMSource.Clip);
        Assert.True(first.bGMSource.IsPlaying);
        Assert.True(first.bGMSource.Mute);
        var buffer = new float[512];
        host.Engine.Audio.Mix(buffer);
        // The source counts as playing yet adds nothing to the mix, so muting silences the track
        // without stopping it.
        Assert.Equal(0f, ClipLevels.Peak(buffer));
    }

    /// <summary>
    /// A null leaves the key unset, which must act as sound on; a stored 0 mutes and a 1 does not.
    /// The effects and the music follow separate keys.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 0, true, true)]
    public void StoredSettings_ReachTheSourcesAtStart(int? sound, int? music, bool soundMuted, bool musicMuted)
    {
        // The values are written before the scene loads, since the test looks at what the manager
        // applies at its start without any later call.
        using var host = SoundFixture.Start(beforeLoad: () =>
        {
            if (sound is { } s)
            {
                Prefs.SetInt("sound", s);
            }
            if (music is { } mu)
            {
                Prefs.SetInt("Music", mu);
            }
        });
        var m = SoundFixture.Manager;
        Assert.Equal(soundMuted, m.UISource!.Mute);
        Assert.Equal(soundMuted, m.UISource2!.Mute);
        Assert.Equal(musicMuted, m.bGMSource!.Mute);
        Assert.True(m.bGMSource.IsPlaying);
    }

    /// <summary>
    /// Half volume gives 20 × log10(0.5) = -6.0206. The logarithm of zero has no finite value, so
    /// zero volume is expected at the floor of -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    public void Volumes_AreTwentyLog10Decibels(float volume, float decibels) =>
        Assert.Equal(decibels, VELT_SoundManager.ToDecibels(volume), 3);

    [Fact]
    public void Setters_AndMute_DriveTheExposedParameters()
    {
        using var host = SoundFixture.Start();
        var m = SoundFixture.Manager;
        var mixer = host.Engine.Audio;
        // NaN stands for a parameter the mixer doesn't know, so a wrong name fails the comparison
        // instead of passing as 0 dB.
        float Db(string p) => mixer.GetFloat(p, out var db) ? db : float.NaN;
        m.SetBGMVolume(0.1f);
        m.SetUIVolume(1f);
        m.SetMasterVolume(0.5f);
        Assert.Equal(-20f, Db("BGMVolume"), 3);
        Assert.Equal(0f, Db("UIVolume"), 3);
        Assert.Equal(-6.0206f, Db("MasterVolume"), 3);
        m.Mute(true);
        Assert.All(new[] { "MasterVolume", "BGMVolume", "UIVolume" }, p => Assert.Equal(-80f, Db(p)));
        m.Mute(false);
        // All three parameters come back at one level, -6.0206 dB, although the music stood at -20
        // and the UI at 0 before the mute.
        Assert.All(new[] { "MasterVolume", "BGMVolume", "UIVolume" }, p => Assert.Equal(-6.0206f, Db(p), 3));
    }
}
