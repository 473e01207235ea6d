/*
 * Checks the signal bus: callbacks are kept by signal type, called in the order they subscribed
 * and removed by the id given when subscribing. WithBus builds a host with one bus, and the tests
 * record calls in a list or read the engine's log. The last test fixes the rule for changes made
 * during a fire: they count from the next one.
 */
using Platform;

namespace Game.Tests;

public class SignalBusTests
{
    private sealed record Ping(int Value);

    private sealed record Pong;

    /// <summary>
    /// Records compare by content, which lets two listeners be equal and yet be different objects.
    /// </summary>
    private sealed record Listener(string Name);

    private static HeadlessHost WithBus(out SignalBus bus)
    {
        // A lambda cannot capture an out parameter, so the bus passes through a local that is set
        // before With returns.
        SignalBus? made = null;
        var host = SceneHost.With(() => made = new GameObject("Bus").AddComponent<SignalBus>());
        bus = made!;
        return host;
    }

    [Fact]
    public void FiringWithoutSubscribers_LogsTheWarning_UntilSomeoneSubscribed()
    {
        using var host = WithBus(out var bus);
        bus.FireSignal(new Ping(1));
        Assert.True(host.Engine.Log.Contains("no subscriptions to signal Ping"));
        var id = new object();
        bus.Subscribe<Ping>(_ => Assert.Fail("unsubscribed"), id);
        bus.UnSubscribe<Ping>(id);
        // Counted after the unsubscribing, so only lines written by the second fire could make a
        // difference.
        var lines = host.Engine.Log.Lines.Count;
        bus.FireSignal(new Ping(2));
        // The emptied list stays: firing finds it and says nothing.
        Assert.Equal(lines, host.Engine.Log.Lines.Count);
    }

    [Fact]
    public void UnSubscribingFromANeverUsedType_Warns()
    {
        using var host = WithBus(out var bus);
        bus.UnSubscribe<Pong>(new Listener("hud"));
        // The id is printed through the record's own ToString, hence the braces in the expected
        // text.
        Assert.True(host.Engine.Log.Contains("Listener { Name = hud } not subscribed to signal Pong"));
    }

    [Fact]
    public void Subscribers_AreCalledInOrder_AndKnownByReferenceNotByContent()
    {
        using var host = WithBus(out var bus);
        var calls = new List<string>();
        var a = new Listener("same");
        var b = new Listener("same");
        // Shows that the ids are equal by content; a bus that compared them that way would drop
        // b's callback along with a's below.
        Assert.Equal(a, b);
        bus.Subscribe<Ping>(p => calls.Add($"a{p.Value}"), a);
        bus.Subscribe<Ping>(p => calls.Add($"b{p.Value}"), b);
        bus.Subscribe<Ping>(p => calls.Add($"a'{p.Value}"), a);
        bus.Subscribe<Pong>(_ => calls.Add("pong"), a);
        bus.FireSignal(new Ping(1));
        Assert.Equal(["a1", "b1", "a'1"], calls);

        calls.Clear();
        // Removes both of a's Ping callbacks but leaves its Pong one, so the next fires give "b2"
        // and "pong".
        bus.UnSubscribe<Ping>(a);
        bus.FireSignal(new Ping(2));
        bus.FireSignal(new Pong());
        Assert.Equal(["b2", "pong"], calls);

        calls.Clear();
        bus.UnSubscribeFromAll(b);
        bus.UnSubscribeFromAll(a);
        bus.FireSignal(new Ping(3));
        bus.FireSignal(new Pong());
        Assert.Empty(calls);
    }

    [Fact]
    public void CallbacksThatChangeSubscriptionsDuringAFire_NeitherThrowNorSkipAnyone()
    {
        using var host = WithBus(out var bus);
        var calls = new List<string>();
        var first = new object();
        var second = new object();
        var third = new object();
        bus.Subscribe<Ping>(_ =>
        {
            calls.Add("first");
            bus.UnSubscribe<Ping>(first);
            bus.UnSubscribe<Ping>(second);
            bus.Subscribe<Ping>(_ => calls.Add("late"), new object());
        }, first);
        bus.Subscribe<Ping>(_ => calls.Add("second"), second);
        bus.Subscribe<Ping>(_ => calls.Add("third"), third);
        bus.FireSignal(new Ping(1));
        // The second callback still runs although the first has just removed it, and the one added
        // meanwhile waits.
        Assert.Equal(["first", "second", "third"], calls);
        calls.Clear();
        bus.FireSignal(new Ping(2));
        // The first callback is gone by now, so "late" was added once and is called once.
        Assert.Equal(["third", "late"], calls);
    }
}
