namespace Game;

/// <summary>A scene of the build list whose content is not built yet: a camera, a light and a label saying so.</summary>
public static class PendingScene
{
    public static void Build()
    {
        SceneKit.Camera(new Vector3(0, 4, -8), Vector3.Zero);
        SceneKit.Sun(new Vector3(50, -30, 0));
        var canvas = UiKit.Canvas();
        UiKit.Text("Label", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 200), SceneInfo.ActiveName);
    }
}
