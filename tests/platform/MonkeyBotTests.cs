/*
 * Checks that MonkeyBot, which plays at random from a seed, reaches buttons through the real input
 * and repeats itself for the same seed. Run builds a scene with one button, attaches a bot to the
 * engine and steps the frames; the bot acts from within those steps.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class MonkeyBotTests
{
    private static (HeadlessHost Host, MonkeyBot Monkey, Func<int> Clicks) Run(int seed, int frames)
    {
        var clicks = 0;
        var host = SceneHost.With(() =>
        {
            // A small button in a corner: random points alone would seldom find it.
            EngineFixture.Button(Vector2.Zero, 120).AddListener(() => clicks++);
        });
        var monkey = new MonkeyBot(host.Engine, seed);
        host.Step(frames);
        return (host, monkey, () => clicks);
    }

    [Fact]
    public void Monkey_PressesButtonsThroughTheInput_AndASeedRepeatsExactly()
    {
        // Each run ends its frames before the next host is built, so the engines never take turns.
        var (first, monkey, clicks) = Run(seed: 7, frames: 3000);
        using var a = first;
        var (second, again, _) = Run(seed: 7, frames: 3000);
        using var b = second;
        var (third, other, _) = Run(seed: 8, frames: 3000);
        using var c = third;

        Assert.True(clicks() > 0);
        Assert.Contains(monkey.Journal, g => g.Kind == "button");
        Assert.Contains(monkey.Journal, g => g.Kind == "drag");
        // Compared entry by entry, so one gesture out of place fails the test.
        Assert.Equal(monkey.Journal, again.Journal);
        Assert.NotEqual(monkey.Journal, other.Journal);
        Assert.Equal(["Test"], monkey.ScenesVisited);
    }
}
