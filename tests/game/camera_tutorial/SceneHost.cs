using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>A headless host running one small scene built by the test.</summary>
internal static class SceneHost
{
    public static HeadlessHost With(Action build, EngineOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Fixture", SceneKind.Test, build)]);
        host.LoadScene("Fixture");
        return host;
    }
}
