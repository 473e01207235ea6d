namespace Game;

/// <summary>
/// One background track: a key, a tempo, a chord per bar and a melody written one character per eighth note
/// ('0'..'9' and 'a'..'c' are scale degrees above the root an octave up, '-' holds, '.' rests). It renders as a
/// seamless loop of soft layers: bass, a plucked arpeggio or a pad, the melody, and light percussion if asked.
/// </summary>
public sealed record MusicTrack(string Name, int Root, float BeatsPerMinute, int[] Chords, string Melody)
{
    private const int EighthsPerBar = 8;

    /// <summary>Plucked chord tones on every eighth; otherwise a held pad.</summary>
    public bool Arpeggio { get; init; }

    /// <summary>A soft kick on beats one and three and a shaker on the off-beats.</summary>
    public bool Drums { get; init; }

    public int Bars => Melody.Length / EighthsPerBar;

    public AudioClip Render()
    {
        if (Melody.Length % EighthsPerBar != 0 || Bars == 0)
        {
            throw new InvalidOperationException($"track {Name}: the melody must fill whole bars of {EighthsPerBar} eighths");
        }
        var seq = new Sequencer(BeatsPerMinute);
        var beat = seq.SecondsPerBeat;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            var start = bar * 4f;
            AddBass(seq, start, chord, beat);
            AddHarmony(seq, start, chord, beat);
            if (Drums)
            {
                AddDrums(seq, start, bar);
            }
        }
        AddMelody(seq, beat);
        return new AudioClip(Name, ClipLevels.Normalize(seq.RenderLoop(Bars * 4f), ClipLevels.MusicPeak));
    }

    private void AddBass(Sequencer seq, float start, int chord, float beat)
    {
        var note = Pitch.Degree(Root - 12, chord);
        var bass = new Tone(Pitch.Hz(note), beat * 1.9f, Waveform.Triangle, new Envelope(0.01f, beat, 0.5f, 0.12f), 0.55f) { Brightness = 0.25f };
        seq.Add(start, bass).Add(start + 2f, bass);
    }

    private void AddHarmony(Sequencer seq, float start, int chord, float beat)
    {
        int[] tones = [chord, chord + 2, chord + 4];
        if (Arpeggio)
        {
            int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
            for (var e = 0; e < EighthsPerBar; e++)
            {
                var note = Pitch.Degree(Root, tones[order[e]]);
                seq.Add(start + e * 0.5f, new Tone(Pitch.Hz(note), beat * 0.9f, Waveform.Sine, Envelope.Pluck(beat * 0.9f), 0.2f));
            }
            return;
        }
        foreach (var t in tones)
        {
            var note = Pitch.Degree(Root, t);
            seq.Add(start, new Tone(Pitch.Hz(note), beat * 4f, Waveform.Triangle, Envelope.Pad(beat * 0.8f, beat), 0.11f) { Brightness = 0.15f });
        }
    }

    private static void AddDrums(Sequencer seq, float start, int bar)
    {
        var kick = new Tone(120f, 0.16f, Waveform.Sine, Envelope.Pluck(0.16f), 0.6f) { EndFrequency = 45f };
        seq.Add(start, kick).Add(start + 2f, kick);
        for (var b = 0; b < 4; b++)
        {
            seq.Add(start + b + 0.5f, Tone.Noise(0.05f, 0.09f, 0.8f, (uint)(bar * 4 + b + 1)));
        }
    }

    private void AddMelody(Sequencer seq, float beat)
    {
        for (var i = 0; i < Melody.Length; i++)
        {
            var degree = DegreeOf(Melody[i]);
            if (degree is null)
            {
                continue;
            }
            var length = 1;
            while (i + length < Melody.Length && Melody[i + length] == '-')
            {
                length++;
            }
            var seconds = length * beat * 0.5f;
            var hz = Pitch.Hz(Pitch.Degree(Root + 12, degree.Value));
            seq.Add(i * 0.5f, new Tone(hz, seconds, Waveform.Triangle, new Envelope(0.012f, 0.25f, 0.55f, 0.09f), 0.42f) { Brightness = 0.35f });
            seq.Add(i * 0.5f, new Tone(hz * 2f, seconds, Waveform.Sine, Envelope.Pluck(seconds), 0.08f));
        }
    }

    private static int? DegreeOf(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'c' => c - 'a' + 10,
        '-' or '.' => null,
        _ => throw new InvalidOperationException($"melody character '{c}' is not a degree, '-' or '.'"),
    };
}
