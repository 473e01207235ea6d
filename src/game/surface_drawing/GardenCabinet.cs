namespace Game;

/// <summary>
/// A wall cabinet on the terrace: a pegboard back tagged "Door" that garden things snap onto, doors that a tap
/// opens and closes, and a volume behind the closed doors that hides what hangs inside.
/// </summary>
public static class GardenCabinet
{
    /// <summary>The pegboard's face: things hung on it sit just in front of it on the 0.1 grid.</summary>
    public const float BoardFace = 4.825f;

    /// <summary>Where the shut doors stand.</summary>
    private const float Front = 4.6f;

    public record Parts(GameObject Root, string Model, GameObject Closed, Vector3 InsideCentre, Vector3 InsideSize)
    {
        /// <summary>Puts the watcher of what is inside under the shut doors.</summary>
        public T Watch<T>() where T : Component, new() => ContentsVolume.Add<T>(Closed.Transform, InsideCentre, InsideSize);
    }

    /// <summary>
    /// The cabinet of that model (content/models), standing at its place on the wall: its "Pegboard", its swung-out
    /// doors under "Open" and its shut doors and knobs under "Closed".
    /// </summary>
    public static Parts Build(string name, string model, Transform parent, Camera camera)
    {
        var root = SceneKit.Empty(name, parent);
        ModelLibrary.Model(model).Build(root.Transform);
        var board = Part(root.Transform, model, "Pegboard");
        board.GameObject.Tag = DragAndSnap.DoorTag;
        SceneKit.Collider(board.GameObject, Vector3.Zero, Vector3.One);
        var open = Part(root.Transform, model, "Open").GameObject;
        var closed = Part(root.Transform, model, "Closed").GameObject;
        var handles = new List<Collider>();
        foreach (var door in open.Transform.Children.Concat(closed.Transform.Children).Where(d => d.Name is "Open Door" or "Door"))
        {
            handles.Add(SceneKit.Collider(door.GameObject, Vector3.Zero, Vector3.One));
        }
        open.AddComponent<ToggleDrawerObject>()._obj = closed;
        open.SetActive(false);
        var tap = root.AddComponent<TapToggle>();
        tap.target = open;
        tap.handles = handles;
        tap.mainCamera = camera;
        // Inside: between the shut doors and the pegboard's face, as wide and high as the board.
        var face = board.LocalPosition;
        var size = board.LocalScale;
        return new Parts(root, model, closed, new Vector3(face.X, face.Y, (Front + BoardFace) / 2), new Vector3(size.X - 0.04f, size.Y - 0.04f, BoardFace - Front));
    }

    private static Transform Part(Transform root, string model, string part) =>
        root.Find(part).Live() ?? throw new ContentException(ModelShelf.Folder + "/" + model + ".glb", part, "the cabinet needs this part");

    /// <summary>A garden thing of the cabinet's model, hanging on its pegboard, that the player can take and hang elsewhere.</summary>
    public static GameObject Hang(Parts cabinet, string name)
    {
        var thing = Part(cabinet.Root.Transform, cabinet.Model, name);
        thing.GameObject.Tag = DrawerObject.DragableTag;
        SceneKit.Collider(thing.GameObject, Vector3.Zero, Vector3.One);
        thing.GameObject.AddComponent<PegboardPlace>();
        return thing.GameObject;
    }
}
