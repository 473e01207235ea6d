/*
 * Checks that pausing stops game time and delayed calls while real time runs on, and that an
 * EngineLocal value does not pass from a disposed engine to the next one.
 */
using Platform;

namespace Platform.Tests;

public class PauseAndEngineLocalTests
{
    [Fact]
    public void WhilePaused_GameTimeAndItsCallsStandStill_RealTimeGoesOn()
    {
        using var host = SceneHost.With(() => new GameObject("R").AddComponent<Recorder>());
        var recorder = GameObject.FindObjectOfType<Recorder>()!;
        var ran = false;
        // Due after one second of game time, so the three paused seconds below must not bring it
        // closer.
        recorder.Invoke(() => ran = true, 1f);
        var game = host.Engine.Clock.GameTime;
        var real = host.Engine.Clock.RealNow;
        host.Engine.SetPaused(true);
        host.RunSeconds(3f);
        Assert.Equal(game, host.Engine.Clock.GameTime);
        // Real time moves in whole frames, so the range leaves a little room around three seconds.
        Assert.InRange(host.Engine.Clock.RealNow - real, 2.99, 3.05);
        Assert.False(ran);
        Assert.Equal(0f, Time.DeltaTime);

        host.Engine.SetPaused(false);
        // Slightly more than the one-second delay, so rounding to whole frames cannot leave the
        // call just short.
        host.RunSeconds(1.05f);
        Assert.True(ran);
    }

    [Fact]
    public void EngineLocal_HoldsOneValuePerEngine()
    {
        var slot = new EngineLocal<string>();
        using (var first = new HeadlessHost())
        {
            first.Engine.MakeCurrent();
            Assert.Null(slot.Value);
            slot.Value = "first";
            Assert.Equal("first", slot.Value);
        }
        // Built after the first engine is gone: the same slot must start empty and not show the
        // old "first".
        using var second = new HeadlessHost();
        second.Engine.MakeCurrent();
        Assert.Null(slot.Value);
    }
}
