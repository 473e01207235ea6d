namespace Game;

/// <summary>
/// The match screen's own sounds, synthesised once per run: a wooden pop when goods take off, a chime that climbs
/// with each combo step, a voice for each power-up and a coin ding.
/// </summary>
public sealed class MatchSounds
{
    /// <summary>Combo steps with their own chime; later combos repeat the top one.</summary>
    public const int ComboSteps = 6;

    private static readonly Lazy<MatchSounds> SharedSounds = new(() => new MatchSounds());

    private MatchSounds()
    {
        ObjectClick = ClipLevels.EffectClip("ObjectClickSound", Sequencer.Stack(
            new Tone(380f, 0.09f, Waveform.Sine, Envelope.Pluck(0.09f)) { EndFrequency = 720f },
            Tone.Noise(0.025f, 0.35f, 0.3f, 41)));
        GroupComplete = new AudioClip[ComboSteps];
        for (var i = 0; i < ComboSteps; i++)
        {
            GroupComplete[i] = ClipLevels.EffectClip("GroupCompleteSound-" + (char)('0' + i), Chime(Pitch.Degree(72, i * 2)));
        }
        ThrowBack = ClipLevels.EffectClip("PowerUp1Clip", Sequencer.Stack(
            new Tone(900f, 0.28f, Waveform.Triangle, Envelope.Pluck(0.28f)) { EndFrequency = 260f, Brightness = 0.5f },
            Tone.Noise(0.2f, 0.3f, 0.15f, 43)));
        AutoMatch = ClipLevels.EffectClip("PowerUp2Clip", Arpeggio([76, 79, 83, 88], 0.06f, Waveform.Square, 0.3f));
        Freeze = ClipLevels.EffectClip("PowerUp3Clip", Sequencer.Stack(
            new Tone(Pitch.Hz(96), 0.7f, Waveform.Sine, new Envelope(0.02f, 0.5f, 0.2f, 0.2f), 0.6f),
            new Tone(Pitch.Hz(103), 0.7f, Waveform.Sine, new Envelope(0.12f, 0.4f, 0.2f, 0.2f), 0.4f),
            Tone.Noise(0.6f, 0.25f, 0.9f, 47)));
        Shuffle = ClipLevels.EffectClip("PowerUp4Clip", new Sequencer(720f)
            .Add(0f, Tone.Noise(0.08f, 0.6f, 0.4f, 51))
            .Add(1f, Tone.Noise(0.08f, 0.6f, 0.5f, 52))
            .Add(2f, Tone.Noise(0.08f, 0.6f, 0.6f, 53))
            .Add(3f, new Tone(Pitch.Hz(84), 0.15f, Waveform.Triangle, Envelope.Pluck(0.15f)))
            .Render());
        Coin = ClipLevels.EffectClip("StarCollectClip", Arpeggio([88, 95], 0.07f, Waveform.Sine, 1f));
    }

    public static MatchSounds Shared => SharedSounds.Value;

    public AudioClip ObjectClick { get; }

    public AudioClip[] GroupComplete { get; }

    public AudioClip ThrowBack { get; }

    public AudioClip AutoMatch { get; }

    public AudioClip Freeze { get; }

    public AudioClip Shuffle { get; }

    public AudioClip Coin { get; }

    /// <summary>A bell: the note and its twelfth, struck together, with a soft sparkle on top.</summary>
    private static float[] Chime(int note) => Sequencer.Stack(
        new Tone(Pitch.Hz(note), 0.55f, Waveform.Sine, Envelope.Pluck(0.55f)),
        new Tone(Pitch.Hz(note + 19), 0.35f, Waveform.Sine, Envelope.Pluck(0.35f), 0.35f),
        new Tone(Pitch.Hz(note + 12), 0.12f, Waveform.Triangle, Envelope.Pluck(0.12f), 0.4f));

    private static float[] Arpeggio(int[] notes, float step, Waveform wave, float brightness)
    {
        var seq = new Sequencer(60f / step);
        for (var i = 0; i < notes.Length; i++)
        {
            seq.Add(i, new Tone(Pitch.Hz(notes[i]), 0.18f, wave, Envelope.Pluck(0.18f), 0.8f) { Brightness = brightness });
        }
        return seq.Render();
    }
}
