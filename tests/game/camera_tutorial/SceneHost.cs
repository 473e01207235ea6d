using Platform;

namespace Game.Tests;

/// <summary>A headless host running one small scene, "Test", built by the test; "Other" is an empty one to leave it for.</summary>
internal static class SceneHost
{
    public static HeadlessHost With(Action build, EngineOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Test", SceneKind.Test, build), new SceneDefinition("Other", SceneKind.Other, () => { })]);
        host.LoadScene("Test");
        return host;
    }
}
