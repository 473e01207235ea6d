using System.Collections;

namespace Game;

/// <summary>
/// The engine showcase: every mesh kind lit, a see-through cube in front of them, a bobbing tween, a panel with a
/// filling bar, a button that raises a toast and a particle burst, and one that reloads behind the loading screen.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>The built-in player of the showcase: presses the toast button now and then.</summary>
    public static IEnumerator Play(AutoplayBot bot)
    {
        while (true)
        {
            if (GameObject.Find("Toast").Live()?.GetComponent<UiButton>().Live() is { } button)
            {
                yield return bot.Click(button);
            }
            yield return bot.Wait(2f);
        }
    }


    public static void Build()
    {
        // Dragging pans the view along the rows, within a step of them.
        var camera = SceneKit.Camera(new Vector3(0, 3.4f, -6.2f), new Vector3(0, 0.5f, 0.2f));
        var pan = camera.GameObject.AddComponent<CameraSwipeController>();
        pan.panLimitX = new Vector2(-2f, 2f);
        pan.panLimitY = new Vector2(2.4f, 4.4f);
        SceneKit.Sun(new Vector3(50, -30, 0));
        var floor = SceneKit.Part("Floor", null, MeshShape.Cube, new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), Palette.FloorOak);
        SceneKit.Collider(floor.GameObject, Vector3.Zero, Vector3.One);
        // Two rows so every kind fits the portrait view: four at the back, three in front.
        var shapes = new[] { MeshShape.Cube, MeshShape.Cylinder, MeshShape.Sphere, MeshShape.Hemisphere, MeshShape.Cone, MeshShape.Torus, MeshShape.Plane };
        var colours = new[] { Palette.Coral, Palette.Sky, Palette.Leaf, Palette.Sun, Palette.Lilac, Palette.Pink, Palette.WallMint };
        var places = new[]
        {
            new Vector3(-1.65f, 0.4f, 1.2f), new Vector3(-0.55f, 0.4f, 1.2f), new Vector3(0.55f, 0.4f, 1.2f), new Vector3(1.65f, 0.2f, 1.2f),
            new Vector3(-1.2f, 0.4f, -0.3f), new Vector3(0f, 0.4f, -0.3f), new Vector3(1.2f, 0.05f, -0.3f),
        };
        var parts = new MeshRenderer[shapes.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            parts[i] = SceneKit.Part(shapes[i].ToString(), null, shapes[i], places[i], new Vector3(0.8f), colours[i]);
        }
        var bobbing = parts[0].Transform;
        bobbing.DoMove(bobbing.Position + new Vector3(0, 0.5f, 0), 0.9f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        var ghost = SceneKit.Part("Ghost", null, MeshShape.Cube, new Vector3(0.6f, 0.5f, -1.6f), new Vector3(1f), Palette.Sky);
        ghost.Alpha = 0.35f;
        var burst = SceneKit.Empty("Burst", null, new Vector3(0, 1f, -0.3f)).AddComponent<ParticleEffect>();

        var canvas = UiKit.Canvas();
        var panel = UiKit.Panel("Panel", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(960, 260));
        UiKit.Text("Title", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(900, 90), "Makeover & Match", 72f);
        var bar = UiKit.Image("Fill", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(800, 50), "", Palette.Leaf);
        bar.GameObject.AddComponent<ShowcaseFiller>();
        UiKit.Button("Toast", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(-250, 420), new Vector2(460, 160), "Say hello", () =>
        {
            Toasts.Show("Hello from the engine!");
            burst.Play();
        }, Icons.Star);
        UiKit.Button("Reload", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(250, 420), new Vector2(460, 160), "Reload", () => Loading.LoadScene(SceneInfo.ActiveName), Icons.Restart, Palette.ButtonSecondary);
    }
}
