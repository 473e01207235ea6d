namespace Game;

/// <summary>Floor, walls, light and the garden around a room; the floor is the layer trash is carried over.</summary>
public static class RoomShell
{
    public static GameObject Build(RoomShellContent shell)
    {
        SceneKit.Sun(new Vector3(shell.sun[0], shell.sun[1], shell.sun[2]), 1.05f);
        var root = SceneKit.Empty("Room");
        var sx = shell.size[0];
        var sz = shell.size[1];
        var h = shell.wallHeight;
        var wall = Color.FromHex(shell.wallColor);
        var floorColor = Color.FromHex(shell.floorColor);

        // The garden reaches well past what any view of the room shows.
        ModelLibrary.Piece("Lawn", "Garden", root.Transform, new Vector3(0, -0.08f, 0), new Vector3(sx + 40, 0.1f, sz + 40));
        var floor = ModelLibrary.Piece("FloorPanel", "Floor", root.Transform, new Vector3(0, -0.05f, 0), new Vector3(sx, 0.1f, sz), floorColor);
        floor.Layer = VELT_DragAndDrop.FloorLayer;
        SceneKit.Collider(floor, Vector3.Zero, Vector3.One);
        // Boards: thin darker lines so the floor reads as wood.
        for (var x = -sx / 2 + 0.8f; x < sx / 2; x += 0.8f)
        {
            ModelLibrary.Piece("FloorBoard", "Board", root.Transform, new Vector3(x, 0.002f, 0), new Vector3(0.02f, 0.002f, sz), floorColor);
        }
        foreach (var side in shell.walls)
        {
            var (at, size) = side switch
            {
                "back" => (new Vector3(0, h / 2, sz / 2 + 0.1f), new Vector3(sx + 0.4f, h, 0.2f)),
                "left" => (new Vector3(-sx / 2 - 0.1f, h / 2, 0), new Vector3(0.2f, h, sz)),
                _ => (new Vector3(sx / 2 + 0.1f, h / 2, 0), new Vector3(0.2f, h, sz)),
            };
            // Side walls a shade darker, so the corners read.
            ModelLibrary.Piece("WallPanel", "Wall", root.Transform, at, size, side == "back" ? wall : wall.Shade(0.95f));
            var skirt = side == "back" ? new Vector3(sx, 0.12f, 0.04f) : new Vector3(0.04f, 0.12f, sz);
            var skirtAt = side switch
            {
                "back" => new Vector3(0, 0.06f, sz / 2 - 0.02f),
                "left" => new Vector3(-sx / 2 + 0.02f, 0.06f, 0),
                _ => new Vector3(sx / 2 - 0.02f, 0.06f, 0),
            };
            ModelLibrary.Piece("Skirting", "Skirting", root.Transform, skirtAt, skirt);
        }
        return root;
    }
}
