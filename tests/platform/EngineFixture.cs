using System.Numerics;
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

    /// <summary>A canvas holding one square button of <paramref name="size"/> reference pixels at <paramref name="anchor"/>.</summary>
    public static UiButton Button(Vector2 anchor, float size)
    {
        var rect = UiBuild.Rect("Button", UiBuild.Canvas("Canvas", 0).Transform, anchor, Vector2.Zero, new Vector2(size));
        rect.GameObject.AddComponent<UiPanel>();
        return rect.GameObject.AddComponent<UiButton>();
    }
}
