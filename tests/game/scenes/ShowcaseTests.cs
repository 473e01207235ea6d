/*
 * Runs the showcase scene with the autoplay bot attached before the scene loads; the test presses
 * nothing itself, so the toast and the burst have to follow from the bot's play within five
 * seconds.
 */
using Platform;

namespace Game.Tests;

public class ShowcaseTests
{
    [Fact]
    public void Autoplay_PressesTheButton_ThroughTheInput_RaisingAToastAndABurst()
    {
        using var host = new HeadlessHost();
        host.Engine.Autoplay = new AutoplayBot(host.Engine);
        GameSetup.Configure(host.Engine);
        host.LoadScene(BuildList.Showcase);
        var burst = GameObject.Find("Burst")!.GetComponent<ParticleEffect>()!;

        Assert.True(host.RunUntil(() => host.Engine.Ui.Toasts.Count > 0, maxSeconds: 5f));
        Assert.Equal("Hello from the engine!", host.Engine.Ui.Toasts[0].Text);
        Assert.True(burst.IsPlaying);
    }
}
