using System.Globalization;

namespace Game;

/// <summary>
/// The game's one audio service: it outlives scene loads, plays each scene's background track and the interface
/// sounds asked for by index, routes everything through the mixer groups and carries the toast sender. A copy
/// that comes with a later scene destroys itself, so the sources, the track and the mute states carry over.
/// </summary>
public sealed class VELT_SoundManager : Component
{
    private static readonly EngineLocal<VELT_SoundManager> current = new();

    /// <summary>The sound manager that kept the slot (it outlives scene loads); one per engine.</summary>
    public static VELT_SoundManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public VELT_ToastManager? toastManager;
    public AudioMixer? audioMixer;
    public AudioMixerGroup? audioMixerGroup;
    public string masterVolumeParameter = "";
    public string bgmVolumeParameter = "";
    public string UIVolumeParameter = "";
    public float defaultBGMVolume = 0.5f;
    public float defaultSFXVolume = 0.5f;
    public float defaultMasterVolume = 0.5f;
    public AudioClip? confetti;
    public AudioClip[] buttonClickSound = [];
    public AudioClip[] popUpSounds = [];
    public AudioClip[] BGMs = [];
    public AudioClip[] explosionSounds = [];
    public AudioClip? boxOpenSound;
    public int audioSourcePoolSize = 3;
    public AudioSource? bGMSource;
    public AudioSource? UISource;
    public AudioSource? masterSource;
    public AudioSource? randomSoundsSource;
    public AudioSource? UISource2;
    public GameObject? audioSourceGO;
    public int i;

    /// <summary>
    /// The track a scene asked for before the sources existed: the first scene of a run activates before the
    /// manager starts, and its own track must win over the start-up one.
    /// </summary>
    private int? askedBeforeStart;

    /// <summary>Silence in decibels: what muting sets every volume parameter to.</summary>
    public const float SilentDb = -80f;

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
        else
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnStarted()
    {
        // A copy destroys itself at the end of its first frame; it must not restart the music before that.
        if (instance != this)
        {
            return;
        }
        UISource = UISource.Live() ?? CreateSource("UI AudioSource", "UI", loop: false);
        bGMSource = bGMSource.Live() ?? CreateSource("BGM AudioSource", "BGM", loop: true);
        masterSource = masterSource.Live() ?? CreateSource("Master Audio Source", "Master", loop: false);
        ApplyStoredSettings();
        PlayBGM(askedBeforeStart ?? 0);
    }

    /// <summary>Music turned off stays off after a restart: the stored settings reach the sources at start.</summary>
    private void ApplyStoredSettings()
    {
        OffSound(SettingsToggles.IsOn(SettingsToggles.SoundKey));
        OffMusic(SettingsToggles.IsOn(SettingsToggles.MusicKey));
    }

    private AudioSource CreateSource(string name, string group, bool loop)
    {
        audioSourceGO = new GameObject(name + i.ToString(CultureInfo.InvariantCulture));
        i++;
        var source = audioSourceGO.AddComponent<AudioSource>();
        source.OutputGroup = audioMixer?.FindGroup(group);
        source.PlayOnActivate = false;
        source.Loop = loop;
        audioSourceGO.Transform.SetParent(Transform);
        return source;
    }

    public void PlayBGM(int index)
    {
        if (bGMSource == null)
        {
            askedBeforeStart = index;
            return;
        }
        if (bGMSource.IsPlaying)
        {
            bGMSource.Stop();
        }
        bGMSource.Clip = Pick(BGMs, index);
        bGMSource.Loop = true;
        bGMSource.Play();
    }

    public void PlayPopUpSound(int index) => PlayOn(UISource, Pick(popUpSounds, index));

    public void PlayButtonClickSound(int index) => PlayOn(UISource2, Pick(buttonClickSound, index));

    public void PlayExplosion(int index) => PlayOn(randomSoundsSource, Pick(explosionSounds, index));

    public void GiftSound() => PlayOn(UISource, boxOpenSound);

    public void ConfettiSound() => PlayOn(UISource2, confetti);

    public void SetBGMVolume(float volume) => SetVolume(bgmVolumeParameter, volume);

    public void SetUIVolume(float volume) => SetVolume(UIVolumeParameter, volume);

    public void SetMasterVolume(float volume) => SetVolume(masterVolumeParameter, volume);

    public void Mute(bool isMuted)
    {
        if (isMuted)
        {
            audioMixer?.SetFloat(masterVolumeParameter, SilentDb);
            audioMixer?.SetFloat(bgmVolumeParameter, SilentDb);
            audioMixer?.SetFloat(UIVolumeParameter, SilentDb);
            return;
        }
        SetBGMVolume(defaultBGMVolume);
        SetUIVolume(defaultSFXVolume);
        SetMasterVolume(defaultMasterVolume);
    }

    public void OffMusic(bool flag)
    {
        if (bGMSource != null)
        {
            bGMSource.Mute = !flag;
        }
    }

    public void OffSound(bool flag)
    {
        if (UISource != null)
        {
            UISource.Mute = !flag;
        }
        if (UISource2 != null)
        {
            UISource2.Mute = !flag;
        }
    }

    /// <summary>The decibels of a linear volume: 20 · log10(volume), so 0.5 is about -6.02 dB and 0 is silence.</summary>
    public static float ToDecibels(float volume) => volume <= 0f ? SilentDb : 20f * MathF.Log10(volume);

    private void SetVolume(string parameter, float volume) => audioMixer?.SetFloat(parameter, ToDecibels(volume));

    /// <summary>The clip at an index; an index past the end (or below the start) falls back to entry 0.</summary>
    public static AudioClip? Pick(AudioClip[] clips, int index)
    {
        if (clips.Length == 0)
        {
            return null;
        }
        return index >= 0 && index < clips.Length ? clips[index] : clips[0];
    }

    /// <summary>Gives the source the clip and starts it: whatever it played before is cut off.</summary>
    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip is null)
        {
            return;
        }
        source.Clip = clip;
        source.Play();
    }
}
