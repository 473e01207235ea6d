namespace Game;

/// <summary>The engine showcase: every mesh kind lit, a see-through object, a panel, a filling image, a toast button.</summary>
public static class ShowcaseScene
{
    public static void Build()
    {
        SceneKit.Camera(new Vector3(0, 3.2f, -6.5f), new Vector3(0, 0.6f, 0));
        SceneKit.Sun(new Vector3(50, -30, 0));
        var floor = SceneKit.Part("Floor", null, MeshShape.Cube, new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), Palette.FloorOak);
        SceneKit.Collider(floor.GameObject, Vector3.Zero, Vector3.One);
        var shapes = new[] { MeshShape.Cube, MeshShape.Cylinder, MeshShape.Sphere, MeshShape.Hemisphere, MeshShape.Cone, MeshShape.Torus, MeshShape.Plane };
        var colours = new[] { Palette.Coral, Palette.Sky, Palette.Leaf, Palette.Sun, Palette.Lilac, Palette.Pink, Palette.WallMint };
        for (var i = 0; i < shapes.Length; i++)
        {
            var x = -3f + i;
            SceneKit.Part(shapes[i].ToString(), null, shapes[i], new Vector3(x, 0.5f, 0), new Vector3(0.8f), colours[i]);
        }
        var ghost = SceneKit.Part("Ghost", null, MeshShape.Cube, new Vector3(0, 0.6f, -1.5f), new Vector3(1.2f), Palette.Sky);
        ghost.Alpha = 0.3f;
        var canvas = UiKit.Canvas();
        var panel = UiKit.Panel("Panel", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(960, 260));
        UiKit.Text("Title", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(900, 90), "Makeover & Match", 72f);
        var bar = UiKit.Image("Fill", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(800, 50), "", Palette.Leaf);
        bar.GameObject.AddComponent<ShowcaseFiller>();
        UiKit.Button("Toast", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(520, 160), "Say hello", () => Toasts.Show("Hello from the engine!"), Icons.Star);
    }
}

/// <summary>Fills and empties the showcase's bar so the fill amount is seen working.</summary>
public sealed class ShowcaseFiller : Component
{
    protected override void OnFrame()
    {
        var image = GetComponent<UiImage>();
        if (image is not null)
        {
            image.FillAmount = 0.5f + 0.5f * MathF.Sin(Time.GameTime);
        }
    }
}
