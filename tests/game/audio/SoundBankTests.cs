/*
 * Checks the shared sound bank by measuring samples instead of listening: loudness, peaks, loop
 * seams, pitch and length, and then the WAV dump. Pitch is estimated by counting zero crossings,
 * which is enough to tell groups of pop-up sounds apart.
 */
using Platform;

namespace Game.Tests;

public class SoundBankTests
{
    /// <summary>
    /// One bank serves all the tests here, so none of them may change its samples.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Shared;

    [Fact]
    public void EveryClip_IsAudible_AndNeverClips()
    {
        Assert.True(Bank.Clicks.Length >= 6);
        // At least 55 entries, so index 54, which the dump test looks for by name, exists.
        Assert.True(Bank.PopUps.Length >= 55);
        Assert.Equal(4, Bank.Tracks.Length);
        Assert.NotEmpty(Bank.Explosions);
        Assert.All(Bank.All, clip =>
        {
            // Has to come first: Rms averages the samples and throws on an empty clip.
            Assert.True(clip.Samples.Length > 0, clip.Name);
            Assert.True(Rms(clip.Samples) > 0.02f, $"{clip.Name} is nearly silent");
            // The extra 0.001 allows for float rounding in clips scaled exactly to the limit.
            Assert.True(ClipLevels.Peak(clip.Samples) <= ClipLevels.EffectPeak + 0.001f, $"{clip.Name} peaks at {ClipLevels.Peak(clip.Samples)}");
            Assert.False(clip.Samples.Any(float.IsNaN), clip.Name);
        });
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    [Fact]
    public void Music_SitsUnderTheEffects_AndLoopsForSeconds()
    {
        Assert.All(Bank.Tracks, t =>
        {
            Assert.InRange(t.Length, 10f, 40f);
            Assert.True(ClipLevels.Peak(t.Samples) < ClipLevels.EffectPeak);
        });
        // A loop ends where it starts: no click at the seam.
        Assert.All(Bank.Tracks, t => Assert.True(MathF.Abs(t.Samples[^1] - t.Samples[0]) < 0.05f, t.Name));
    }

    [Fact]
    public void PopUpRanges_SoundDifferent()
    {
        // Sign changes per second, a rough measure of pitch: a plain 440 Hz tone crosses zero
        // about 880 times a second. Zero counts as positive, so a silent stretch adds nothing.
        static float Crossings(AudioClip c)
        {
            var n = 0;
            for (var i = 1; i < c.Samples.Length; i++)
            {
                if ((c.Samples[i - 1] < 0) != (c.Samples[i] < 0))
                {
                    n++;
                }
            }
            return n / c.Length;
        }
        // The upper bound is exclusive, so each group ends where the next begins. This relies on
        // the order removals, deliveries, drops, trash taps, box close; an empty group would make
        // Average throw.
        float Mean(int from, int to, Func<AudioClip, float> f) => Bank.PopUps[from..to].Average(f);
        var drops = Mean(InterfaceSounds.DropFirst, InterfaceSounds.TrashTapFirst, Crossings);
        var taps = Mean(InterfaceSounds.TrashTapFirst, InterfaceSounds.TrashBoxClose, Crossings);
        var deliveries = Mean(InterfaceSounds.DeliveryFirst, InterfaceSounds.DropFirst, Crossings);
        Assert.True(taps > 2 * drops, $"taps {taps} drops {drops}");
        Assert.True(deliveries > 2 * drops, $"deliveries {deliveries} drops {drops}");
        var removals = Mean(InterfaceSounds.RemovalFirst, InterfaceSounds.DeliveryFirst, c => c.Length);
        Assert.True(removals > 2 * Mean(InterfaceSounds.TrashTapFirst, InterfaceSounds.TrashBoxClose, c => c.Length));
        // Within a range each entry has its own pitch.
        Assert.Equal(13, Bank.PopUps[InterfaceSounds.DeliveryFirst..InterfaceSounds.DropFirst].Select(Crossings).Distinct().Count());
    }

    [Fact]
    public void Dump_WritesEveryClipAsANamedWav()
    {
        // A fresh name for each run keeps parallel runs apart. The folder is not created here, so
        // DumpAudio has to do it.
        var dir = Path.Combine(Path.GetTempPath(), "dump-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = GameSetup.DumpAudio(dir);
            Assert.Equal(Bank.All.Count(), paths.Count);
            // Clips from an array are named with their index, single clips without one.
            foreach (var name in new[] { "buttonClickSound-0", "popUpSounds-54", "BGMs-3", "confetti", "boxOpenSound", "explosionSounds-0" })
            {
                var file = Path.Combine(dir, name + ".wav");
                Assert.True(File.Exists(file), name);
                // Every WAV file begins with these four ASCII bytes, so this catches an empty or
                // headerless file.
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(file), 0, 4));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
