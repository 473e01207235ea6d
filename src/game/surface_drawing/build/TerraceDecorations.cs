namespace Game;

/// <summary>
/// The terrace's movable things: the table with its top, and the decorations on the deck, the table and the wall, each
/// the model content names.
/// </summary>
public static class TerraceDecorations
{
    /// <summary>The table, itself a decoration of the deck, carrying the table top surface (with a cloth that watches what stands on it).</summary>
    public static BaseSurfaceGrid Table(BaseSurfaceGrid deck, TerraceTable content)
    {
        var size = RoomPoints.Vec(content.Size);
        var table = Decoration.Standing(content.Name, deck, RoomPoints.Vec(content.Corner), size, m => ModelLibrary.Model(content.Model).Build(m));
        // The table's own box stops under its top, so the top is what a ray from above finds.
        var body = (BoxCollider)table.Collider!;
        body.Center = new Vector3(size.X / 2, content.BodyHeight / 2, size.Z / 2);
        body.Size = size with { Y = content.BodyHeight };
        var top = DecorationSurface.Flat(table.Transform, content.Top with { Corner = [0, size.Y, 0] });
        top.ParentDrawabaleObject = table;
        table.Surface = top.GetComponent<Collider>();

        var cloth = SceneKit.Empty("Cloth", top.Transform, RoomPoints.Vec(content.Cloth.At));
        ModelLibrary.Model(content.Cloth.Model).Build(cloth.Transform);
        // The check measures the cloth's own mesh, so it goes on the part that draws it.
        var drawn = cloth.GetComponentInChildren<MeshRenderer>().Live()
            ?? throw new ContentException(ModelLibrary.FileOf(content.Cloth.Model), "file", "the table cloth needs a drawn part");
        var checker = drawn.GameObject.AddComponent<MeshAreaAndPlacementChecker>();
        checker.boxSize = RoomPoints.Vec(content.Cloth.ScanCell);
        checker.layerMask = DrawingLayers.DrawableMask;
        return top;
    }

    /// <summary>Each decoration on the surface of its name: standing on a floor or table top, hanging on a wall.</summary>
    public static void Build(IEnumerable<TerraceDecoration> decorations, IReadOnlyList<BaseSurfaceGrid> surfaces)
    {
        foreach (var d in decorations)
        {
            var surface = surfaces.First(s => s.Name == d.On);
            Action<Transform> model = m => ModelLibrary.Model(d.Model).Build(m);
            var corner = RoomPoints.Vec(d.Corner);
            var size = RoomPoints.Vec(d.Size);
            if (surface.Orientation == Orientation.Vertical)
            {
                Decoration.Hanging(d.Name, surface, corner, size, model);
            }
            else
            {
                Decoration.Standing(d.Name, surface, corner, size, model);
            }
        }
    }
}
