namespace Game;

/// <summary>
/// Attack, decay, sustain and release of a note. The decay bends like a plucked string (quadratic), so short
/// sounds end softly instead of stopping dead.
/// </summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Decay">Seconds from full level down to the sustain level.</param>
/// <param name="Sustain">Level held after the decay (0..1).</param>
/// <param name="Release">Seconds of fade at the end of the note.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant start, falling to silence over the whole note.</summary>
    public static Envelope Pluck(float seconds) => new(0.003f, seconds, 0f, 0.01f);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.2f, 0.8f, release);

    /// <summary>The gain at <paramref name="t"/> seconds into a note <paramref name="length"/> seconds long.</summary>
    public float Gain(float t, float length)
    {
        float g;
        if (t < Attack)
        {
            g = t / Attack;
        }
        else if (t < Attack + Decay)
        {
            var u = 1f - (t - Attack) / Decay;
            g = Sustain + (1f - Sustain) * u * u;
        }
        else
        {
            g = Sustain;
        }
        var left = length - t;
        if (left < Release)
        {
            g *= MathF.Max(0f, left / Release);
        }
        return g;
    }
}
