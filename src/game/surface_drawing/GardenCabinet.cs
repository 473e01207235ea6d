namespace Game;

/// <summary>
/// A wall cabinet on the terrace: a pegboard back tagged "Door" that garden things snap onto, doors that a tap
/// opens and closes, and a volume behind the closed doors that hides what hangs inside.
/// </summary>
public static class GardenCabinet
{
    /// <summary>The pegboard's face: things hung on it sit just in front of it on the 0.1 grid.</summary>
    public const float BoardFace = 4.825f;

    private const float Front = 4.6f;
    private const float Thickness = 0.04f;
    private const float Back = 5f;

    public record Parts(GameObject Root, GameObject Closed, Vector3 InsideCentre, Vector3 InsideSize)
    {
        /// <summary>Puts the watcher of what is inside under the shut doors.</summary>
        public T Watch<T>() where T : Component, new() => ContentsVolume.Add<T>(Closed.Transform, InsideCentre, InsideSize);
    }

    /// <summary>The cabinet with its lower-left corner at (<paramref name="x"/>, <paramref name="y"/>) on the wall.</summary>
    public static Parts Build(string name, Transform parent, float x, float y, float width, float height, Color wood, Camera camera)
    {
        var root = SceneKit.Empty(name, parent);
        var cx = x + width / 2;
        var cy = y + height / 2;
        var board = SceneKit.Part("Pegboard", root.Transform, MeshShape.Cube, new Vector3(cx, cy, (BoardFace + Back) / 2), new Vector3(width, height, Back - BoardFace), Color.FromHex("#D7CCC8"));
        board.GameObject.Tag = DragAndSnap.DoorTag;
        SceneKit.Collider(board.GameObject, Vector3.Zero, Vector3.One);
        var depth = Back - Front;
        foreach (var side in new[] { x - 0.03f, x + width + 0.03f })
        {
            SceneKit.Part("Side", root.Transform, MeshShape.Cube, new Vector3(side, cy, Front + depth / 2), new Vector3(0.06f, height + 0.06f, depth), wood);
        }
        foreach (var level in new[] { y - 0.03f, y + height + 0.03f })
        {
            SceneKit.Part("Board", root.Transform, MeshShape.Cube, new Vector3(cx, level, Front + depth / 2), new Vector3(width + 0.12f, 0.06f, depth), wood);
        }

        var open = SceneKit.Empty("Open", root.Transform);
        var closed = SceneKit.Empty("Closed", root.Transform);
        var handles = new List<Collider>();
        foreach (var (hinge, dir) in new[] { (x - 0.03f, -1f), (x + width + 0.03f, 1f) })
        {
            // Swung open: each door stands out towards the player from its hinge.
            var door = SceneKit.Part("Open Door", open.Transform, MeshShape.Cube, new Vector3(hinge + dir * 0.02f, cy, Front - width / 4), new Vector3(0.03f, height, width / 2), wood.Shade(1.08f));
            handles.Add(SceneKit.Collider(door.GameObject, Vector3.Zero, Vector3.One));
            var shut = SceneKit.Part("Door", closed.Transform, MeshShape.Cube, new Vector3(cx + dir * width / 4, cy, Front - 0.015f), new Vector3(width / 2 - 0.01f, height, 0.03f), wood.Shade(1.08f));
            handles.Add(SceneKit.Collider(shut.GameObject, Vector3.Zero, Vector3.One));
            SceneKit.Part("Knob", closed.Transform, MeshShape.Sphere, new Vector3(cx + dir * 0.08f, cy, Front - 0.05f), new Vector3(0.05f), Palette.Sun);
        }
        open.AddComponent<ToggleDrawerObject>()._obj = closed;
        open.SetActive(false);
        var tap = root.AddComponent<TapToggle>();
        tap.target = open;
        tap.handles = handles;
        tap.mainCamera = camera;
        return new Parts(root, closed, new Vector3(cx, cy, (Front + BoardFace) / 2), new Vector3(width - 0.04f, height - 0.04f, BoardFace - Front));
    }

    /// <summary>A garden thing that hangs on a pegboard at a point of the wall.</summary>
    public static GameObject Hang(string name, Transform parent, MeshShape shape, float x, float y, Vector2 size, Color color)
    {
        // Round things are built lying in the xz plane; stood up they face the player.
        var round = shape is MeshShape.Torus or MeshShape.Cylinder;
        var scale = round ? new Vector3(size.X, Thickness, size.Y) : new Vector3(size.X, size.Y, Thickness);
        var part = SceneKit.Part(name, parent, shape, new Vector3(x, y, BoardFace - 0.025f), scale, color, round ? new Vector3(90, 0, 0) : default);
        part.GameObject.Tag = DrawerObject.DragableTag;
        SceneKit.Collider(part.GameObject, Vector3.Zero, Vector3.One);
        part.GameObject.AddComponent<PegboardPlace>();
        return part.GameObject;
    }
}
