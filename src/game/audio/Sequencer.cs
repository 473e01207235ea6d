namespace Game;

/// <summary>
/// A tiny sequencer: notes placed on a beat grid at a tempo, rendered into one clip. A loop renders exactly its
/// length and folds the tails of the last notes back onto the start, so it repeats without a seam.
/// </summary>
public sealed class Sequencer(float beatsPerMinute, int sampleRate = AudioClip.DefaultSampleRate)
{
    private readonly List<(float Beat, Tone Tone)> notes = new();

    public float SecondsPerBeat => 60f / beatsPerMinute;

    /// <summary>Places a note at a beat (fractions allowed).</summary>
    public Sequencer Add(float beat, Tone tone)
    {
        notes.Add((beat, tone));
        return this;
    }

    /// <summary>Renders tones that all start together (a layered sound).</summary>
    public static float[] Stack(params Tone[] tones)
    {
        var sequencer = new Sequencer(60f);
        foreach (var t in tones)
        {
            sequencer.Add(0f, t);
        }
        return sequencer.Render();
    }

    /// <summary>Renders every note into a clip that ends with the last note.</summary>
    public float[] Render()
    {
        var seconds = 0f;
        foreach (var (beat, tone) in notes)
        {
            seconds = MathF.Max(seconds, beat * SecondsPerBeat + tone.Seconds);
        }
        return RenderInto(new float[(int)MathF.Ceiling(seconds * sampleRate)], wrap: false);
    }

    /// <summary>Renders a loop <paramref name="beats"/> long.</summary>
    public float[] RenderLoop(float beats) => RenderInto(new float[(int)(beats * SecondsPerBeat * sampleRate)], wrap: true);

    private float[] RenderInto(float[] buffer, bool wrap)
    {
        foreach (var (beat, tone) in notes)
        {
            tone.AddTo(buffer, (int)(beat * SecondsPerBeat * sampleRate), sampleRate, wrap);
        }
        return buffer;
    }
}
