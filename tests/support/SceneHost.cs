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
    /// <paramref name="afterBuild"/>, when given, runs right after that builder and before the scene starts, where a
    /// test may set what the content cannot say.
    /// </summary>
    public static HeadlessHost FromContent(ContentCopy content, Action<Engine> configure, string scene, EngineOptions? options = null, Action? afterBuild = null)
    {
        var host = new HeadlessHost((options ?? new EngineOptions()) with { ContentDir = content.Folder });
        configure(host.Engine);
        if (afterBuild != null)
        {
            var scenes = host.Engine.Scenes;
            scenes.SetBuildList([.. scenes.BuildList.Select(s => s.Name != scene ? s : s with
            {
                Build = () =>
                {
                    s.Build();
                    afterBuild();
                },
            })]);
        }
        host.LoadScene(scene);
        return host;
    }
}
