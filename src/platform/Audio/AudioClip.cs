namespace Platform;

/// <summary>Mono PCM samples (-1..1) at a sample rate; clips are synthesised in code when the game starts.</summary>
public sealed class AudioClip
{
    /// <summary>The mixer's sample rate; clips at this rate play without resampling.</summary>
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
