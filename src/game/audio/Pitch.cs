namespace Game;

/// <summary>Note numbers (MIDI: 60 = middle C, 69 = A 440 Hz) and the major scale.</summary>
public static class Pitch
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The note of a scale degree (0 = the root, 7 = an octave up, negative below) in the major key of <paramref name="root"/>.</summary>
    public static int Degree(int root, int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return root + 12 * octave + MajorSteps[degree - 7 * octave];
    }
}
