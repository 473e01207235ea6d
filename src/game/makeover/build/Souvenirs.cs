namespace Game;

/// <summary>
/// A framed picture for every room of the play order. A room hangs its own on the back wall when it is finished,
/// and the hub's back wall shows the pictures of every room finished so far; the props are kept by the shared
/// prop keys, indexed by the room's place in the play order.
/// </summary>
public static class Souvenirs
{
    /// <summary>From one picture's middle to the next in the hub's row: a frame and a hand's width.</summary>
    private const float Spacing = 1.1f;

    private static readonly Color[] Pictures = [Palette.Pink, Palette.Sky, Palette.Leaf, Palette.Sun, Palette.Lilac, Palette.Coral];

    /// <summary>The room scenes in the order the player first meets them; a room's picture is its place here.</summary>
    public static List<string> Rooms(IReadOnlyList<string> roomsNames) => [.. roomsNames.Where(n => n != BuildList.Match).Distinct()];

    /// <summary>The room's picture on its back wall, shown by the completion card the moment it opens.</summary>
    public static PropSpawner Room(RoomShellContent shell, Transform parent, string scene, IReadOnlyList<string> roomsNames, GameObject? completionCard)
    {
        var rooms = Rooms(roomsNames);
        var props = new GameObject?[rooms.Count];
        var index = rooms.IndexOf(scene);
        var spawner = SceneKit.Empty("Souvenirs", parent).AddComponent<PropSpawner>();
        if (index >= 0)
        {
            props[index] = Frame(index, spawner.Transform, OnBackWall(shell, shell.souvenirs[0]));
            if (completionCard != null)
            {
                completionCard.AddComponent<OnEnableDisable>().onEnable = () => spawner.EnableRandomGameObjects(index);
            }
        }
        spawner.gameObjects = props;
        return spawner;
    }

    /// <summary>The hub's row of pictures, one place for every room.</summary>
    public static PropSpawner Hub(RoomShellContent shell, Transform parent, IReadOnlyList<string> roomsNames)
    {
        var rooms = Rooms(roomsNames).Count;
        var spawner = SceneKit.Empty("Souvenirs", parent).AddComponent<PropSpawner>();
        var props = new GameObject?[rooms];
        for (var i = 0; i < rooms; i++)
        {
            var x = shell.souvenirs[0] + (i - (rooms - 1) / 2f) * Spacing;
            props[i] = Frame(i, spawner.Transform, OnBackWall(shell, x));
        }
        spawner.gameObjects = props;
        return spawner;
    }

    // Just in front of the back wall's face, at the shell's picture height.
    private static Vector3 OnBackWall(RoomShellContent shell, float x) => new(x, shell.souvenirs[1], shell.size[1] / 2 - 0.04f);

    private static GameObject Frame(int index, Transform parent, Vector3 at)
    {
        var frame = ModelLibrary.Build("Souvenir", Pictures[index % Pictures.Length], parent: parent, objectName: "Souvenir" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        frame.Transform.LocalPosition = at;
        return frame;
    }
}
