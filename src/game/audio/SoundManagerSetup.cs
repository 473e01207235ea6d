namespace Game;

/// <summary>
/// The sound manager as every scene carries it: the manager with its toast sender, the two sources the scene
/// provides, the shared clips and the mixer's exposed volume names. The first one survives; later copies go.
/// </summary>
public static class SoundManagerSetup
{
    public static VELT_SoundManager Build()
    {
        var mixer = Engine.Current.Audio;
        var bank = SoundBank.Shared;
        var go = new GameObject("Sound Manager");
        var manager = go.AddComponent<VELT_SoundManager>();
        manager.toastManager = go.AddComponent<VELT_ToastManager>();
        manager.audioMixer = mixer;
        manager.audioMixerGroup = mixer.Master;
        manager.masterVolumeParameter = "MasterVolume";
        manager.bgmVolumeParameter = "BGMVolume";
        manager.UIVolumeParameter = "UIVolume";
        manager.buttonClickSound = bank.Clicks;
        manager.popUpSounds = bank.PopUps;
        manager.BGMs = bank.Tracks;
        manager.explosionSounds = bank.Explosions;
        manager.boxOpenSound = bank.BoxOpen;
        manager.confetti = bank.Confetti;
        manager.randomSoundsSource = Source("Random Sounds Source", go, mixer.Ui);
        manager.UISource2 = Source("UI AudioSource 2", go, mixer.Ui);
        return manager;
    }

    private static AudioSource Source(string name, GameObject parent, AudioMixerGroup group)
    {
        var source = SceneKit.Empty(name, parent.Transform).AddComponent<AudioSource>();
        source.OutputGroup = group;
        return source;
    }
}
