namespace Platform;

/// <summary>
/// Plays clips through a mixer group: one main voice (Play / Stop; a new Play cuts off the previous sound) and
/// any number of one-shots that play to their end.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = new();
    private Voice? main;

    private sealed class Voice(AudioClip clip, float volume, bool loop)
    {
        public readonly AudioClip Clip = clip;
        public readonly float Volume = volume;
        public readonly bool Loop = loop;
        public double Position;
    }

    /// <summary>The clip <see cref="Play"/> starts on the main voice.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The main voice starts over at the end of its clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the main voice and the one-shots; they keep their places.</summary>
    public bool Mute { get; set; }

    /// <summary>Volume 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The mixer group; null plays straight to Master.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Plays the clip when the source becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>True while the main voice plays.</summary>
    public bool IsPlaying => main is not null;

    /// <summary>Playback position of the main voice in seconds.</summary>
    public float Time => main is null ? 0f : (float)(main.Position / main.Clip.SampleRate);

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    private AudioMixer Mixer => GameObject.Scene.Runtime.Audio;

    /// <summary>Plays <see cref="Clip"/> from its start on the main voice.</summary>
    public void Play()
    {
        main = Clip is null ? null : new Voice(Clip, 1f, Loop);
        Mixer.Add(this);
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        oneShots.Clear();
    }

    /// <summary>Plays a clip once, over whatever plays already.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            return;
        }
        oneShots.Add(new Voice(clip, volumeScale, false));
        Mixer.Add(this);
    }

    protected internal override void OnActivated()
    {
        Mixer.Add(this);
        if (PlayOnActivate)
        {
            Play();
        }
    }

    protected internal override void OnDeactivated()
    {
        Stop();
        Mixer.Remove(this);
    }

    internal void MixInto(Span<float> output, int rate)
    {
        var gain = Mute ? 0f : Volume * (OutputGroup?.Gain ?? Mixer.Master.Gain);
        if (main is not null && !Render(main, output, rate, gain))
        {
            main = null;
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Render(oneShots[i], output, rate, gain * oneShots[i].Volume))
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Adds a voice's samples; false when the voice has ended.</summary>
    private static bool Render(Voice v, Span<float> output, int rate, float gain)
    {
        var samples = v.Clip.Samples;
        if (samples.Length == 0)
        {
            return false;
        }
        var step = v.Clip.SampleRate / (double)rate;
        for (var i = 0; i < output.Length; i++)
        {
            var index = (int)v.Position;
            if (index >= samples.Length)
            {
                if (!v.Loop)
                {
                    return false;
                }
                v.Position -= samples.Length;
                index = (int)v.Position;
            }
            output[i] += samples[index] * gain;
            v.Position += step;
        }
        return v.Loop || v.Position < samples.Length;
    }
}
