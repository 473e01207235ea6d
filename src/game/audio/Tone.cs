namespace Game;

/// <summary>
/// One synthesised note: an oscillator gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>, shaped
/// by an envelope and softened by a one-pole low-pass filter.
/// </summary>
public readonly record struct Tone(float Frequency, float Seconds, Waveform Wave, Envelope Envelope, float Level = 1f)
{
    /// <summary>Frequency at the end of the note (exponential glide); 0 keeps the start frequency.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Filter coefficient 0..1: 1 leaves the sound as it is, small values make it dull and round.</summary>
    public float Brightness { get; init; } = 1f;

    /// <summary>Seed of the noise waveform.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>A burst of noise struck and fading over its length; low brightness makes a puff, high a hiss.</summary>
    public static Tone Noise(float seconds, float level, float brightness, uint seed) =>
        new(1f, seconds, Waveform.Noise, Envelope.Pluck(seconds), level) { Brightness = brightness, Seed = seed };

    /// <summary>Adds the note into <paramref name="buffer"/> from sample <paramref name="start"/>; with <paramref name="wrap"/> a tail past the end continues at the start (for loops).</summary>
    public void AddTo(float[] buffer, int start, int sampleRate, bool wrap = false)
    {
        var count = (int)(Seconds * sampleRate);
        var noise = new NoiseSource(Seed);
        var end = EndFrequency > 0f ? EndFrequency : Frequency;
        // The glide is exponential: the phase step grows by the same factor every sample.
        var step = (double)Frequency / sampleRate;
        var glide = Math.Pow(end / Frequency, 1.0 / Math.Max(1, count));
        var phase = 0.0;
        var filtered = 0f;
        var dt = 1f / sampleRate;
        // The envelope moves slowly: it is worked out every few samples and interpolated in between.
        var gain = Envelope.Gain(0f, Seconds) * Level;
        for (var n = 0; n < count; n += ControlBlock)
        {
            var blockEnd = Math.Min(count, n + ControlBlock);
            var nextGain = Envelope.Gain(blockEnd * dt, Seconds) * Level;
            var gainStep = (nextGain - gain) / (blockEnd - n);
            for (var k = n; k < blockEnd; k++)
            {
                var index = start + k;
                if (index >= buffer.Length)
                {
                    if (!wrap)
                    {
                        return;
                    }
                    index %= buffer.Length;
                }
                filtered += Brightness * (Oscillator.Sample(Wave, phase, ref noise) - filtered);
                buffer[index] += filtered * gain;
                gain += gainStep;
                phase += step;
                if (phase >= 1.0)
                {
                    phase -= 1.0;
                }
                step *= glide;
            }
            gain = nextGain;
        }
    }

    private const int ControlBlock = 32;
}
