namespace Game.Tests;

/// <summary>Every scene plays its own background track, also when the run starts in it (--scene).</summary>
public class SceneMusicTests
{
    [Theory]
    [InlineData(BuildList.Startup, 0)]
    [InlineData(BuildList.Hub, 1)]
    [InlineData(BuildList.Bedroom, 2)]
    [InlineData(BuildList.Tutorial, 2)]
    [InlineData(BuildList.Terrace, 2)]
    [InlineData(BuildList.Match, 3)]
    public void AScene_StartedDirectly_PlaysItsOwnTrack(string scene, int track)
    {
        using var f = new GameFixture();
        f.Load(scene);
        var sound = VELT_SoundManager.instance!;
        Assert.True(sound.bGMSource!.IsPlaying);
        Assert.Same(sound.BGMs[track], sound.bGMSource.Clip);
    }
}
