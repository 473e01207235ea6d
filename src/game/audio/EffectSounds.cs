/*
 * Synthesises its clips from tones and noise instead of loading recordings. Layers that belong
 * together go through Sequencer.Stack, while sounds made of successive events are placed at
 * offsets on a Sequencer and rendered. Either way the samples end in ClipLevels.EffectClip, which
 * scales the finished mix to a peak of 0.4. Volumes given to single tones therefore set only the
 * balance inside a clip, not its final loudness.
 */
namespace Game;

/// <summary>Explosions, the gift box opening and the confetti celebration.</summary>
public static class EffectSounds
{
    /// <summary>
    /// The first entry, for example, drops from 90 to 31.5 Hz over 0.56 s under 0.7 s of noise.
    /// </summary>
    public static AudioClip[] Explosions() =>
    [
        Explosion("explosionSounds-0", 90f, 0.16f, 0.7f, 11),
        Explosion("explosionSounds-1", 70f, 0.1f, 0.9f, 12),
        Explosion("explosionSounds-2", 120f, 0.24f, 0.5f, 13),
    ];

    /// <summary>A boom under a puff of noise that darkens as it fades.</summary>
    private static AudioClip Explosion(string name, float boom, float brightness, float seconds, uint seed) =>
        ClipLevels.EffectClip(name, Sequencer.Stack(
            new Tone(boom, seconds * 0.8f, Waveform.Sine, Envelope.Pluck(seconds * 0.8f)) { EndFrequency = boom * 0.35f },
            Tone.Noise(seconds, 0.8f, brightness, seed) with { Envelope = new Envelope(0.005f, seconds, 0f, 0.05f) }));

    /// <summary>Paper rustle, then a rising sparkle.</summary>
    public static AudioClip BoxOpen()
    {
        var seq = new Sequencer(480f).Add(0f, Tone.Noise(0.22f, 0.35f, 0.45f, 21));
        int[] notes = [84, 88, 91, 96];
        // The four notes land at offsets 1, 1.5, 2 and 2.5, after the rustle at 0.
        for (var i = 0; i < notes.Length; i++)
        {
            seq.Add(1f + i * 0.5f, new Tone(Pitch.Hz(notes[i]), 0.3f, Waveform.Sine, Envelope.Pluck(0.3f), 0.7f));
        }
        return ClipLevels.EffectClip("boxOpenSound", seq.Render());
    }

    /// <summary>Party-popper cracks and a short fanfare that ends on a held chord.</summary>
    public static AudioClip Confetti()
    {
        var seq = new Sequencer(360f);
        float[] pops = [0f, 0.35f, 0.8f, 1.4f, 2.1f];
        for (var i = 0; i < pops.Length; i++)
        {
            seq.Add(pops[i], Tone.Noise(0.05f, 0.6f, 0.55f, (uint)(31 + i)));
        }
        int[] fanfare = [72, 76, 79];
        for (var i = 0; i < fanfare.Length; i++)
        {
            seq.Add(1f + i, new Tone(Pitch.Hz(fanfare[i]), 0.2f, Waveform.Triangle, Envelope.Pluck(0.2f), 0.5f) { Brightness = 0.4f });
        }
        // All four notes share offset 4, one past the last fanfare note at 3; they add up, so each
        // is quieter than a fanfare note.
        foreach (var note in (int[])[72, 76, 79, 84])
        {
            seq.Add(4f, new Tone(Pitch.Hz(note), 0.8f, Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.4f, 0.35f), 0.3f) { Brightness = 0.4f });
        }
        return ClipLevels.EffectClip("confetti", seq.Render());
    }
}
