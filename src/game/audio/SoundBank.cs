namespace Game;

/// <summary>
/// Every clip of the game, synthesised once per run on first use and shared by every sound manager (a copy in a
/// later scene takes the same clips and destroys itself anyway).
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank());

    private SoundBank()
    {
        // Pure number crunching with nothing shared: the music tracks, the longest pieces, render side by side.
        var tracks = MusicTracks.All;
        Tracks = new AudioClip[tracks.Length];
        AudioClip[] clicks = [], popUps = [], explosions = [];
        AudioClip? box = null, confetti = null;
        var jobs = new List<Action>
        {
            () => clicks = InterfaceSounds.Clicks(),
            () => popUps = InterfaceSounds.PopUps(),
            () => (explosions, box, confetti) = (EffectSounds.Explosions(), EffectSounds.BoxOpen(), EffectSounds.Confetti()),
        };
        for (var i = 0; i < tracks.Length; i++)
        {
            var index = i;
            jobs.Add(() => Tracks[index] = tracks[index].Render());
        }
        Parallel.Invoke([.. jobs]);
        Clicks = clicks;
        PopUps = popUps;
        Explosions = explosions;
        BoxOpen = box!;
        Confetti = confetti!;
    }

    public static SoundBank Shared => SharedBank.Value;

    public AudioClip[] Clicks { get; }

    public AudioClip[] PopUps { get; }

    public AudioClip[] Tracks { get; }

    public AudioClip[] Explosions { get; }

    public AudioClip BoxOpen { get; }

    public AudioClip Confetti { get; }

    /// <summary>Every clip, each named after its array and index.</summary>
    public IEnumerable<AudioClip> All => Clicks.Concat(PopUps).Concat(Tracks).Concat(Explosions).Append(BoxOpen).Append(Confetti);

    /// <summary>Writes every clip as a 16-bit WAV file named after it into <paramref name="dir"/>; returns the paths.</summary>
    public List<string> Dump(string dir)
    {
        Directory.CreateDirectory(dir);
        var paths = new List<string>();
        foreach (var clip in All)
        {
            var path = Path.Combine(dir, clip.Name + ".wav");
            WavWriter.Write(path, clip.Samples, clip.SampleRate);
            paths.Add(path);
        }
        return paths;
    }
}
