namespace Game;

/// <summary>Level measurements and the gain that brings every clip to its planned loudness.</summary>
public static class ClipLevels
{
    /// <summary>Interface sounds peak here, leaving room for music underneath.</summary>
    public const float EffectPeak = 0.4f;

    /// <summary>Music peaks here: it sits under the interface sounds and never tires the ear.</summary>
    public const float MusicPeak = 0.22f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales the samples in place so their peak is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var current = Peak(samples);
        if (current > 0f)
        {
            var gain = peak / current;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
        return samples;
    }

    /// <summary>An interface or effect clip at the effect level.</summary>
    public static AudioClip EffectClip(string name, float[] samples) => new(name, Normalize(samples, EffectPeak));
}
