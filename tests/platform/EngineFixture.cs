using Platform;

namespace Platform.Tests;

/// <summary>A headless host with a one-scene build list whose builder the test supplies.</summary>
internal static class EngineFixture
{
    public static HeadlessHost WithScene(Action build, EngineOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Test", SceneKind.Test, build), new SceneDefinition("Other", SceneKind.Other, () => { })]);
        host.LoadScene("Test");
        return host;
    }
}

/// <summary>A component that records its lifecycle calls.</summary>
internal sealed class Recorder : Component
{
    public List<string> Calls { get; } = new();

    public static List<string> Shared { get; } = new();

    public string Label { get; set; } = "";

    private void Add(string call)
    {
        Calls.Add(call);
        Shared.Add(Label + call);
    }

    protected internal override void OnCreated() => Add("created");

    protected internal override void OnActivated() => Add("activated");

    protected internal override void OnStarted() => Add("started");

    protected internal override void OnFrame()
    {
        if (!Calls.Contains("frame"))
        {
            Add("frame");
        }
    }

    protected internal override void OnDeactivated() => Add("deactivated");

    protected internal override void OnDestroyed() => Add("destroyed");
}
