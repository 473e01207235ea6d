using Platform;

namespace Tests.Support;

/// <summary>Headless hosts on a real scene: a small one the test builds, or the game's own from a content copy.</summary>
public static class SceneHost
{
    /// <summary>A host running one small scene, "Test", built by the test; "Other" is an empty one to leave it for.</summary>
    public static HeadlessHost With(Action build, EngineOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.Engine.Scenes.SetBuildList([new SceneDefinition("Test", SceneKind.Test, build), new SceneDefinition("Other", SceneKind.Other, () => { })]);
        host.LoadScene("Test");
        return host;
    }

    /// <summary>
    /// A host on <paramref name="content"/> (the shipped files with the test's small ones in place): the game sets
    /// itself up through <paramref name="configure"/>, then <paramref name="scene"/> is built by its real builder.
    /// </summary>
    public static HeadlessHost FromContent(ContentCopy content, Action<Engine> configure, string scene, EngineOptions? options = null)
    {
        var host = new HeadlessHost((options ?? new EngineOptions()) with { ContentDir = content.Folder });
        configure(host.Engine);
        host.LoadScene(scene);
        return host;
    }
}
