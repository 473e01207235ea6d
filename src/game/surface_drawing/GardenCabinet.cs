namespace Game;

/// <summary>
/// A wall cabinet on the terrace: a pegboard back tagged "Door" that garden things snap onto, doors that a tap
/// opens and closes, and a volume behind the closed doors that hides what hangs inside.
/// </summary>
public static class GardenCabinet
{
    public record Parts(GameObject Root, string Model, GameObject Closed, Vector3 InsideCentre, Vector3 InsideSize)
    {
        /// <summary>Puts the watcher of what is inside under the shut doors.</summary>
        public T Watch<T>() where T : Component, new() => ContentsVolume.Add<T>(Closed.Transform, InsideCentre, InsideSize);
    }

    /// <summary>
    /// The cabinet content places, standing where it says: its model's "Pegboard", its swung-out doors under "Open"
    /// and its shut doors ("Door") and knobs under "Closed".
    /// </summary>
    public static Parts Build(TerraceCabinet content, Transform parent, Camera camera)
    {
        var model = content.Model;
        var root = SceneKit.Empty(content.Name, parent, RoomPoints.Vec(content.At));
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
        var shut = closed.Transform.Children.Where(d => d.Name == "Door").ToList();
        if (shut.Count == 0)
        {
            throw new ContentException(ModelLibrary.FileOf(model), "Closed/Door", "the cabinet needs this part");
        }
        open.AddComponent<ToggleDrawerObject>()._obj = closed;
        open.SetActive(false);
        var tap = root.AddComponent<TapToggle>();
        tap.target = open;
        tap.handles = handles;
        tap.mainCamera = camera;
        // Inside: between the back of the shut doors and the pegboard's face, as wide and high as the board.
        var centre = board.LocalPosition;
        var size = board.LocalScale;
        var face = centre.Z - size.Z / 2;
        var front = shut.Max(d => d.LocalPosition.Z + d.LocalScale.Z / 2);
        return new Parts(root, model, closed, new Vector3(centre.X, centre.Y, (front + face) / 2), new Vector3(size.X - 0.04f, size.Y - 0.04f, face - front));
    }

    private static Transform Part(Transform root, string model, string part) =>
        ModelLibrary.Part(root.GameObject, model, part, "the cabinet needs this part");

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
