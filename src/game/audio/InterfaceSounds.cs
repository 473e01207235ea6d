/*
 * Synthesises the short interface clips in code and returns them as arrays, so a sound is picked
 * by its index. PopUps walks each index, PopUp turns it into a voice and a position k within that
 * voice's range, and the voice method shifts its pitch or noise by k to keep neighbours distinct.
 * Each result passes through ClipLevels.EffectClip, which brings it to the common effect peak, so
 * tone volumes matter only relative to each other within one clip.
 */
using System.Globalization;

namespace Game;

/// <summary>
/// The click and pop-up sounds. Each pop-up range has its own voice, so a player hears what happened: removals
/// puff downwards, deliveries chime upwards, drops plop, trash taps blip; entry 54 is the trash box closing.
/// </summary>
public static class InterfaceSounds
{
    /// <summary>
    /// The constants below are the first index of each range and must stay in ascending order. The
    /// count has to remain one above TrashBoxClose, or the closing sound is dropped or repeated.
    /// </summary>
    public const int PopUpCount = 55;
    public const int RemovalFirst = 1;
    public const int DeliveryFirst = 7;
    public const int DropFirst = 20;
    public const int TrashTapFirst = 33;
    public const int TrashBoxClose = 54;

    public static AudioClip[] Clicks() =>
    [
        ClipLevels.EffectClip("buttonClickSound-0", Sequencer.Stack(new Tone(1250f, 0.05f, Waveform.Sine, Envelope.Pluck(0.05f)) { EndFrequency = 900f })),
        ClipLevels.EffectClip("buttonClickSound-1", Sequencer.Stack(new Tone(900f, 0.06f, Waveform.Triangle, Envelope.Pluck(0.06f)))),
        ClipLevels.EffectClip("buttonClickSound-2", Sequencer.Stack(
            new Tone(540f, 0.09f, Waveform.Sine, Envelope.Pluck(0.09f)) { EndFrequency = 300f },
            Tone.Noise(0.02f, 0.4f, 0.35f, 2))),
        ClipLevels.EffectClip("buttonClickSound-3", new Sequencer(600f)
            .Add(0f, new Tone(660f, 0.07f, Waveform.Triangle, Envelope.Pluck(0.07f)))
            .Add(0.6f, new Tone(990f, 0.09f, Waveform.Triangle, Envelope.Pluck(0.09f)))
            .Render()),
        ClipLevels.EffectClip("buttonClickSound-4", Sequencer.Stack(
            new Tone(1320f, 0.07f, Waveform.Square, Envelope.Pluck(0.07f), 0.6f) { Brightness = 0.25f },
            new Tone(2640f, 0.05f, Waveform.Sine, Envelope.Pluck(0.05f), 0.3f))),
        ClipLevels.EffectClip("buttonClickSound-5", Sequencer.Stack(
            new Tone(440f, 0.1f, Waveform.Triangle, Envelope.Pluck(0.1f)) { EndFrequency = 320f },
            Tone.Noise(0.03f, 0.3f, 0.5f, 5))),
    ];

    public static AudioClip[] PopUps()
    {
        var clips = new AudioClip[PopUpCount];
        for (var i = 0; i < PopUpCount; i++)
        {
            clips[i] = ClipLevels.EffectClip("popUpSounds-" + i.ToString(CultureInfo.InvariantCulture), PopUp(i));
        }
        return clips;
    }

    /// <summary>
    /// Arms are tried from top to bottom, so each upper bound also relies on the arms before it: 1
    /// to 6 are removals, 7 to 19 deliveries, 20 to 32 drops and 33 to 53 trash taps. Index 25, for
    /// example, fails the first three arms and becomes Drop(5). Moving a range start changes both
    /// the length of two voices and the k their entries receive.
    /// </summary>
    private static float[] PopUp(int index) => index switch
    {
        0 => Sequencer.Stack(new Tone(420f, 0.11f, Waveform.Sine, Envelope.Pluck(0.11f)) { EndFrequency = 880f }),
        < DeliveryFirst => Removal(index - RemovalFirst),
        < DropFirst => Delivery(index - DeliveryFirst),
        < TrashTapFirst => Drop(index - DropFirst),
        < TrashBoxClose => TrashTap(index - TrashTapFirst),
        _ => BoxClose(),
    };

    /// <summary>A soft downward puff: filtered noise over a falling triangle.</summary>
    private static float[] Removal(int k)
    {
        // With k from 0 to 5 the start runs from 480 to 755 Hz, and the noise brightness from 0.12
        // to 0.27.
        var f = 480f + 55f * k;
        return Sequencer.Stack(
            new Tone(f, 0.24f, Waveform.Triangle, new Envelope(0.01f, 0.22f, 0f, 0.02f)) { EndFrequency = f * 0.5f, Brightness = 0.5f },
            Tone.Noise(0.2f, 0.5f, 0.12f + 0.03f * k, (uint)(k + 7)) with { Envelope = new Envelope(0.02f, 0.17f, 0f, 0.02f) });
    }

    /// <summary>A rising two-note chime on the major pentatonic, higher for each entry.</summary>
    private static float[] Delivery(int k)
    {
        int[] pentatonic = [0, 1, 2, 4, 5];
        // Each group of five entries reuses the step table seven degrees further up, so the
        // degrees keep climbing: 0, 1, 2, 4, 5, then 7, 8, 9. For k = 7 the table gives 2 and the
        // group adds 7, which makes degree 9.
        var note = Pitch.Degree(72, pentatonic[k % 5] + 7 * (k / 5));
        // Even entries leap by 7 and odd ones by 4, so neighbours differ in interval as well as
        // pitch.
        var second = note + (k % 2 == 0 ? 7 : 4);
        return new Sequencer(480f)
            .Add(0f, Bell(note, 0.22f))
            .Add(0.5f, Bell(second, 0.3f))
            .Render();
    }

    /// <summary>
    /// The decay lasts as long as the note, so it has all but faded out when it ends.
    /// </summary>
    private static Tone Bell(int note, float seconds) => new(Pitch.Hz(note), seconds, Waveform.Sine, Envelope.Pluck(seconds));

    /// <summary>A round plop: a falling sine body with a small tap on top.</summary>
    private static float[] Drop(int k)
    {
        // For k = 5 the body starts at 320 Hz and falls to 128, with the tap an octave above the
        // start.
        var f = 250f + 14f * k;
        return Sequencer.Stack(
            new Tone(f, 0.15f, Waveform.Sine, Envelope.Pluck(0.15f)) { EndFrequency = f * 0.4f },
            new Tone(f * 2f, 0.05f, Waveform.Triangle, Envelope.Pluck(0.05f), 0.25f),
            Tone.Noise(0.015f, 0.25f, 0.3f, (uint)(k + 31)));
    }

    /// <summary>A bright bubbly blip that slides up.</summary>
    private static float[] TrashTap(int k)
    {
        // Both layers take the same start and end pitch, so they glide in unison; k = 20 goes from
        // 1260 to 1890 Hz.
        var f = 660f + 30f * k;
        return Sequencer.Stack(
            new Tone(f, 0.08f, Waveform.Square, Envelope.Pluck(0.08f), 0.5f) { EndFrequency = f * 1.5f, Brightness = 0.22f },
            new Tone(f, 0.08f, Waveform.Sine, Envelope.Pluck(0.08f)) { EndFrequency = f * 1.5f });
    }

    /// <summary>The trash box lid: a low thump and the latch.</summary>
    private static float[] BoxClose() => new Sequencer(600f)
        .Add(0f, new Tone(150f, 0.28f, Waveform.Sine, Envelope.Pluck(0.28f)) { EndFrequency = 55f })
        .Add(0f, Tone.Noise(0.06f, 0.5f, 0.2f, 54))
        .Add(1.2f, new Tone(1800f, 0.03f, Waveform.Square, Envelope.Pluck(0.03f), 0.3f) { Brightness = 0.3f })
        .Render();
}
