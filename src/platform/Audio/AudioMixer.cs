namespace Platform;

/// <summary>
/// The software mixer: groups "Master", "UI" and "BGM" (both under Master), volume parameters exposed by name in
/// decibels, and the listener pause. It mixes the same way headless and in the window; the window feeds its output
/// to the audio device and a capture can write it to a WAV file.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> sources = new();
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);
    private float[] buffer = new float[4096];
    private double pendingFrames;

    internal AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        Ui = new AudioMixerGroup("UI", Master);
        Bgm = new AudioMixerGroup("BGM", Master);
        Expose("MasterVolume", Master);
        Expose("UIVolume", Ui);
        Expose("BGMVolume", Bgm);
    }

    /// <summary>The top group; "MasterVolume" sets its volume.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>The interface sounds, under Master; "UIVolume" sets its volume.</summary>
    public AudioMixerGroup Ui { get; }

    /// <summary>The background music, under Master; "BGMVolume" sets its volume.</summary>
    public AudioMixerGroup Bgm { get; }

    /// <summary>Output sample rate.</summary>
    public int SampleRate => AudioClip.DefaultSampleRate;

    /// <summary>While paused nothing plays and playback positions stand still.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Receives every mixed block (mono samples); set by the window or a capture.</summary>
    public Action<ReadOnlySpan<float>>? Sink { get; set; }

    /// <summary>The loudest sample mixed so far (before the limiter), for level checks.</summary>
    public float Peak { get; private set; }

    /// <summary>The group of a name ("Master", "UI", "BGM").</summary>
    public AudioMixerGroup FindGroup(string name) => name switch
    {
        "Master" => Master,
        "UI" => Ui,
        "BGM" => Bgm,
        _ => throw new ArgumentException($"no mixer group \"{name}\""),
    };

    /// <summary>Exposes a group's volume under a parameter name.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => exposed[parameter] = group;

    /// <summary>Sets an exposed volume parameter in decibels; false when there is no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var g))
        {
            return false;
        }
        g.VolumeDb = Math.Clamp(decibels, -80f, 20f);
        return true;
    }

    /// <summary>Reads an exposed volume parameter in decibels.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = exposed.TryGetValue(parameter, out var g) ? g.VolumeDb : 0f;
        return exposed.ContainsKey(parameter);
    }

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s))
        {
            sources.Add(s);
        }
    }

    internal void Remove(AudioSource s) => sources.Remove(s);

    /// <summary>Mixes the samples of <paramref name="seconds"/> of real time and hands them to the sink.</summary>
    internal void Advance(float seconds)
    {
        if (ListenerPaused)
        {
            return;
        }
        pendingFrames += seconds * SampleRate;
        var frames = (int)pendingFrames;
        if (frames <= 0)
        {
            return;
        }
        pendingFrames -= frames;
        if (buffer.Length < frames)
        {
            buffer = new float[frames * 2];
        }
        var block = buffer.AsSpan(0, frames);
        Mix(block);
        Sink?.Invoke(block);
    }

    /// <summary>Mixes every playing source into <paramref name="output"/> (overwritten), with a soft limiter.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].MixInto(output, SampleRate);
        }
        for (var i = 0; i < output.Length; i++)
        {
            var v = output[i];
            var a = MathF.Abs(v);
            if (a > Peak)
            {
                Peak = a;
            }
            // Soft knee above 0.8 so a pile-up of sounds never clips hard.
            if (a > 0.8f)
            {
                output[i] = MathF.CopySign(0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f), v);
            }
        }
    }
}
