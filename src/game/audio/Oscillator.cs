namespace Game;

/// <summary>One sample of a waveform at a phase measured in cycles.</summary>
public static class Oscillator
{
    /// <summary>The sample at <paramref name="phase"/> (0..1 within a cycle).</summary>
    public static float Sample(Waveform wave, double phase, ref NoiseSource noise)
    {
        var p = (float)phase;
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            _ => noise.Next(),
        };
    }
}
