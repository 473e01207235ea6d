/*
 * Holds the terrace's layout as read from its content file and tests the values the scene is built
 * from. Load reads the record and then runs CheckModels, which needs the model shelf; Check judges
 * what the record can tell by itself, such as ranges, names and whether each decoration fits its
 * surface. The surface names must differ, because a decoration points to its surface by name
 * alone. TerraceScene takes the layout through Current.
 */
namespace Game;

/// <summary>
/// The terrace's layout (content/terrace.json): the view, the shell and deck models, the deck and wall surfaces, the
/// table, the decorations on them and the garden cabinets. Checked as a whole when read.
/// </summary>
public sealed record TerraceContent : IContentRecord
{
    public const string FileName = "terrace.json";

    /// <summary>
    /// TerraceScene treats whatever is not "swallows" as "hides", so without this list a misspelt
    /// kind would quietly build a hiding cabinet.
    /// </summary>
    private static readonly string[] InsideKinds = [TerraceCabinet.Hides, TerraceCabinet.Swallows];

    public SceneCamera Camera { get; init; } = new();
    public SceneSun Sun { get; init; } = new();
    public List<string> Shell { get; init; } = [];

    /// <summary>The house and the deck: the view keeps this box whole below the hint plate.</summary>
    public TerraceBox InView { get; init; } = new();
    public TerraceBoards Boards { get; init; } = new();
    public TerraceSurface Deck { get; init; } = new();
    public TerraceSurface Wall { get; init; } = new();
    public TerraceTable Table { get; init; } = new();
    public List<TerraceDecoration> Decorations { get; init; } = [];
    public float PegGrid { get; init; }
    public List<TerraceCabinet> Cabinets { get; init; } = [];

    /// <summary>The layout of the engine's content folder, read and checked when the game started.</summary>
    public static TerraceContent Current => GameContent.Current.Terrace;

    /// <summary>Reads terrace.json and checks that every model it names is in <paramref name="models"/>.</summary>
    public static TerraceContent Load(string folder, ModelShelf models)
    {
        var terrace = ContentReader.Read<TerraceContent>(folder, FileName);
        terrace.CheckModels(new ContentCheck(FileName), models);
        return terrace;
    }

    public void Check(ContentCheck c)
    {
        Camera.Check(c, "camera");
        Sun.Check(c, "sun");
        InView.Check(c, "inView");
        c.Range(Boards.DelayBetweenTiles, 0, 1, "boards.delayBetweenTiles");
        Surface(c, Deck, "deck");
        Surface(c, Wall, "wall");
        c.NotEmpty(Table.Name, "table.name");
        c.Vector(Table.Corner, "table.corner");
        var table = c.Size(Table.Size, "table.size");
        // The limit is the table's own height: a table 0.8 high has its body tested against 0.01
        // to 0.8, since a taller box would cover the top from rays coming from above.
        c.Range(Table.BodyHeight, 0.01, table.Y, "table.bodyHeight");
        // The top's corner is left untested because it is not used: TerraceDecorations.Table
        // replaces it with [0, table height, 0].
        c.NotEmpty(Table.Top.Name, "table.top.name");
        Cells(c, Table.Top.Cells, "table.top.cells");
        c.OneOf(Table.Top.Axis, Enum.GetNames<Axis>(), "table.top.axis");
        c.Vector(Table.Cloth.At, "table.cloth.at");
        c.Size(Table.Cloth.ScanCell, "table.cloth.scanCell");
        // TerraceDecorations.Build takes the first surface of a matching name, so with two alike
        // the later one could never receive a decoration.
        var surfaces = new[] { Deck.Name, Wall.Name, Table.Top.Name };
        c.That(surfaces.Distinct(StringComparer.Ordinal).Count() == surfaces.Length, "table.top.name", "the deck, the wall and the table top need names of their own");
        // Starts with the table's name, because the table is itself a decoration of the deck and
        // must not share its name with another.
        var names = new HashSet<string>(StringComparer.Ordinal) { Table.Name };
        for (var i = 0; i < Decorations.Count; i++)
        {
            var d = Decorations[i];
            var entry = $"decorations[{i}]";
            c.NotEmpty(d.Name, entry + ".name");
            // The name is the decoration's stored key: two of one name would share one place.
            c.That(names.Add(d.Name), entry + ".name", $"\"{d.Name}\" is the name of another decoration");
            c.OneOf(d.On, surfaces, entry + ".on");
            var corner = c.Vector(d.Corner, entry + ".corner");
            var size = c.Size(d.Size, entry + ".size");
            // A name that matches neither deck nor wall falls through to the table top, so an
            // unknown one is caught by the OneOf test above and not here.
            var on = d.On == Deck.Name ? Deck : d.On == Wall.Name ? Wall : Table.Top;
            c.That(Fits(corner, size, on.Cells, hanging: on == Wall), entry + ".corner", $"the decoration does not fit on {d.On} from there");
        }
        c.Positive(PegGrid, "pegGrid");
        // One set serves the whole list of cabinets, so a part may be named only once, also within
        // a single cabinet.
        var hung = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < Cabinets.Count; i++)
        {
            var k = Cabinets[i];
            var entry = $"cabinets[{i}]";
            c.NotEmpty(k.Name, entry + ".name");
            c.Vector(k.At, entry + ".at");
            c.OneOf(k.Inside, InsideKinds, entry + ".inside");
            for (var j = 0; j < k.Hangs.Count; j++)
            {
                c.That(hung.Add(k.Hangs[j]), $"{entry}.hangs[{j}]", $"\"{k.Hangs[j]}\" hangs in another cabinet already");
            }
        }
    }

    // A standing decoration reaches right and back from its corner, a hanging one right and down.
    private static bool Fits(Vector3 corner, Vector3 size, int[] cells, bool hanging)
    {
        // Lets an edge lying on the border pass despite float rounding. Cells are compared with
        // corner and size directly, so one cell counts as one unit.
        const float slack = 1e-4f;
        // A hanging piece has a negative reach, which puts its far edge below the corner; Min and
        // Max then order the two edges for either case. On a wall of cells [4, 2], a piece 0.6
        // high with its corner at height 0.5 reaches down to -0.1 and fails, while at height 0.6
        // it reaches 0 and passes.
        var (across, along, reach) = hanging ? (corner.X, corner.Y, -size.Y) : (corner.X, corner.Z, size.Z);
        var far = along + reach;
        return across >= -slack && across + size.X <= cells[0] + slack
            && MathF.Min(along, far) >= -slack && MathF.Max(along, far) <= cells[1] + slack;
    }

    private void CheckModels(ContentCheck c, ModelShelf models)
    {
        c.AtLeast(Shell.Count, 1, "shell", "the terrace needs its garden and house");
        for (var i = 0; i < Shell.Count; i++)
        {
            Model(c, models, Shell[i], $"shell[{i}]");
        }
        Model(c, models, Boards.Model, "boards.model");
        Model(c, models, Table.Model, "table.model");
        Model(c, models, Table.Cloth.Model, "table.cloth.model");
        for (var i = 0; i < Decorations.Count; i++)
        {
            Model(c, models, Decorations[i].Model, $"decorations[{i}].model");
        }
        for (var i = 0; i < Cabinets.Count; i++)
        {
            Model(c, models, Cabinets[i].Model, $"cabinets[{i}].model");
        }
    }

    private static void Model(ContentCheck c, ModelShelf models, string name, string entry)
    {
        c.NotEmpty(name, entry);
        c.That(models.Has(name), entry, $"\"{name}\" is not a file of {ModelShelf.Folder}/");
    }

    private static void Surface(ContentCheck c, TerraceSurface s, string entry)
    {
        c.NotEmpty(s.Name, entry + ".name");
        c.Vector(s.Corner, entry + ".corner");
        Cells(c, s.Cells, entry + ".cells");
        c.OneOf(s.Axis, Enum.GetNames<Axis>(), entry + ".axis");
    }

    /// <summary>
    /// The pattern also turns down null, and it is tested first, so the two indexes are read only
    /// when both numbers exist.
    /// </summary>
    private static void Cells(ContentCheck c, int[] cells, string entry) =>
        c.That(cells is { Length: 2 } && cells[0] > 0 && cells[1] > 0, entry, "needs two whole numbers above 0 (across, then deep or high)");
}
