/*
 * Checks audio playback and timed scene loading on a host whose frames are stepped by hand. Sound
 * is judged either by pulling samples from the mixer into a buffer or by asking a source whether
 * it still plays after a number of seconds.
 */
using Platform;

namespace Platform.Tests;

public class AudioAndLoaderTests
{
    /// <summary>
    /// The sine repeats about every 126 samples (2π / 0.05), so a buffer of 256 contains its peaks
    /// and the largest value comes close to the level.
    /// </summary>
    private static AudioClip Tone(float seconds, float level = 0.5f) =>
        new("tone", Enumerable.Range(0, (int)(seconds * AudioClip.DefaultSampleRate)).Select(i => level * MathF.Sin(i * 0.05f)).ToArray());

    [Fact]
    public void Source_PlaysThroughItsGroup_AndNewPlayCutsOffTheOld()
    {
        AudioSource? source = null;
        using var host = SceneHost.With(() => source = new GameObject("Src").AddComponent<AudioSource>());
        var mixer = host.Engine.Audio;
        source!.OutputGroup = mixer.Bgm;
        source.Clip = Tone(1f);
        source.Play();
        var buffer = new float[256];
        mixer.Mix(buffer);
        var loud = buffer.Max(MathF.Abs);
        Assert.True(loud > 0.3f);
        Assert.True(mixer.SetFloat("BGMVolume", -80f));
        mixer.Mix(buffer);
        Assert.Equal(0f, buffer.Max(MathF.Abs));
        mixer.SetFloat("BGMVolume", 0f);
        // The first clip lasts a second and has hardly begun. If it were still playing after 0.2
        // s, the new 0.1 s clip would not have replaced it.
        source.Clip = Tone(0.1f);
        source.Play();
        host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ListenerPause_HoldsPlayback()
    {
        AudioSource? source = null;
        using var host = SceneHost.With(() => source = new GameObject("Src").AddComponent<AudioSource>());
        source!.Clip = Tone(0.5f);
        source.Play();
        host.Engine.SetPaused(true);
        // The pause lasts twice as long as the clip, so the source can only still be playing if
        // its position stood still.
        host.RunSeconds(1f);
        Assert.True(source.IsPlaying);
        host.Engine.SetPaused(false);
        host.RunSeconds(1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Limiter_KeepsAPileUpBelowFullScale()
    {
        using var host = SceneHost.With(() =>
        {
            for (var i = 0; i < 6; i++)
            {
                var s = new GameObject("S" + i).AddComponent<AudioSource>();
                // Six sources at a constant 0.9 add up to 5.4, far above full scale, and 512
                // samples are enough to fill the whole buffer.
                s.Clip = new AudioClip("dc", Enumerable.Repeat(0.9f, 512).ToArray());
                s.PlayOnActivate = true;
            }
        });
        var buffer = new float[256];
        host.Engine.Audio.Mix(buffer);
        Assert.All(buffer, v => Assert.True(v < 1f));
    }

    [Fact]
    public void SceneLoader_ShowsTheLoadingScreen_ThenLoads()
    {
        using var host = SceneHost.With(() => { });
        host.Engine.Loader.Load("Other");
        // One step is too short for the load to finish, so the old scene must still be active
        // while the loader reports that it is loading.
        host.Step();
        Assert.True(host.Engine.Loader.IsLoading);
        Assert.Equal("Test", host.Engine.Scenes.Active.Name);
        host.RunSeconds(SceneLoader.MinimumSeconds + 0.1f);
        Assert.Equal("Other", host.Engine.Scenes.Active.Name);
        Assert.False(host.Engine.Loader.IsLoading);
        Assert.Throws<ArgumentException>(() => host.Engine.Loader.Load("Nowhere"));
    }

    [Fact]
    public void SceneLoader_TappedAgainForTheSameScene_StillLoadsOnTime()
    {
        using var host = SceneHost.With(() => { });
        for (var tap = 0; tap < 3; tap++)
        {
            host.Engine.Loader.Load("Other");
            // The three taps are a third of the minimum time apart. The load is due just after the
            // loop if it counts from the first tap; counted from the last tap, only a third would
            // have passed.
            host.RunSeconds(SceneLoader.MinimumSeconds / 3);
        }
        host.RunSeconds(0.1f);
        Assert.Equal("Other", host.Engine.Scenes.Active.Name);
    }
}
