namespace Game;

/// <summary>
/// What every makeover scene starts from: the room's shell and decor, and the roots its items, view points and bar
/// pictures hang under.
/// </summary>
public sealed record RoomFrame(Transform World, Transform Spots, Transform Pictures)
{
    public static RoomFrame Build(RoomShellContent shell, IEnumerable<DecorContent> decor)
    {
        RoomShell.Build(shell);
        var world = SceneKit.Empty("Interactive").Transform;
        var spots = SceneKit.Empty("Points").Transform;
        // The bar draws these as pictures; inactive, they stay out of the room.
        var pictures = SceneKit.Empty("Bar Pictures").Transform;
        pictures.GameObject.SetActive(false);
        foreach (var d in decor)
        {
            RoomPoints.Pose(ModelLibrary.Build(d.model, RoomPoints.Colour(d), parent: world), d);
        }
        return new RoomFrame(world, spots, pictures);
    }
}
