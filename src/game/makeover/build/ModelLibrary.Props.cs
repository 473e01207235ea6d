/*
 * Registers the plants, boxes, doors, windows and small signs through AddProps, as entries in the
 * same dictionary and with the same kind of lambda as the furniture. Each lambda builds its model
 * from primitive parts, mixing the piece's colour c with fixed colours for details such as pots,
 * ribbons and knobs. Details on a front face are set slightly further towards -z than the surface
 * behind them, so they stay visible.
 */
namespace Game;

// Boxes, plants, hints and decoration shared by every room.
public static partial class ModelLibrary
{
    private static void AddProps(Dictionary<string, Entry> m)
    {
        Add(m, "PottedPlant", Hex("#81C784"), (p, c) =>
        {
            p.Cyl(V(0, 0.15f, 0), V(0.3f, 0.3f, 0.3f), Palette.Coral, "Pot");
            p.Ball(V(0, 0.45f, 0), V(0.42f, 0.4f, 0.42f), c, "Leaves");
            // The clumps overlap and differ only in shade, which gives the foliage depth although
            // it is a single colour.
            p.Ball(V(0.12f, 0.62f, 0.05f), V(0.26f, 0.26f, 0.26f), c.Shade(1.12f), "Leaves");
            p.Ball(V(-0.1f, 0.58f, -0.06f), V(0.22f, 0.24f, 0.22f), c.Shade(0.9f), "Leaves");
        });
        Add(m, "BigPlant", Hex("#66BB6A"), (p, c) =>
        {
            p.Cyl(V(0, 0.25f, 0), V(0.5f, 0.5f, 0.5f), Hex("#ECEFF1"), "Pot");
            p.Cyl(V(0, 0.8f, 0), V(0.06f, 0.8f, 0.06f), DarkWood, "Trunk");
            p.Ball(V(0, 1.35f, 0), V(0.8f, 0.7f, 0.8f), c, "Crown");
            p.Ball(V(0.25f, 1.6f, 0.1f), V(0.5f, 0.45f, 0.5f), c.Shade(1.12f), "Crown");
        });
        Add(m, "BookStack", Hex("#4FC3F7"), (p, c) =>
        {
            // There are exactly as many tones as books, and the index does not wrap, so a longer
            // loop needs more tones or it throws. Only the lowest book takes the main colour.
            Color[] tones = [c, Palette.Coral, Palette.Sun];
            for (var i = 0; i < 3; i++)
            {
                // Each book is 0.03 narrower than the one below, shifted by 0.02 and turned 9
                // degrees further, so the pile looks casually stacked.
                p.Box(V(0.02f * i, 0.04f + i * 0.08f, 0), V(0.36f - i * 0.03f, 0.07f, 0.26f), tones[i], "Book", V(0, i * 9, 0));
            }
        });
        Add(m, "TrashBox", Hex("#607D8B"), (p, c) =>
        {
            p.Box(V(0, 0.35f, 0), V(0.9f, 0.7f, 0.7f), c, "Bin");
            p.Box(V(0, 0.36f, -0.36f), V(0.5f, 0.3f, 0.02f), Palette.Leaf, "Label");
        });
        Add(m, "GiftBox", Hex("#BA68C8"), (p, c) =>
        {
            p.Box(V(0, 0.3f, 0), V(0.6f, 0.6f, 0.6f), c, "Box");
            // The ribbons are 0.62 against the box's 0.6, so they stand 0.01 proud of the faces
            // they cross. At equal size the two colours would flicker.
            p.Box(V(0, 0.3f, 0), V(0.62f, 0.62f, 0.12f), Palette.Sun, "Ribbon");
            p.Box(V(0, 0.3f, 0), V(0.12f, 0.62f, 0.62f), Palette.Sun, "Ribbon");
            p.Ring(V(-0.1f, 0.66f, 0), V(0.22f, 0.22f, 0.22f), Palette.Sun, "Bow", V(90, 0, 30));
            p.Ring(V(0.1f, 0.66f, 0), V(0.22f, 0.22f, 0.22f), Palette.Sun, "Bow", V(90, 0, -30));
        });
        Add(m, "Window", Hex("#FFFFFF"), (p, c) =>
        {
            p.Box(V(0, 1.7f, 0), V(1.5f, 1.2f, 0.08f), c, "Frame");
            // The pane is 0.14 smaller than the frame each way, leaving a rim of 0.07. Its front
            // at -0.05 lies just ahead of the frame's -0.04, and the emission makes it read as
            // daylight.
            p.Box(V(0, 1.7f, -0.03f), V(1.36f, 1.06f, 0.04f), Hex("#B3E5FC"), "Sky").Emission = 0.35f;
            p.Box(V(0, 1.7f, -0.06f), V(0.05f, 1.1f, 0.02f), c, "Bar");
            p.Box(V(0, 1.7f, -0.06f), V(1.4f, 0.05f, 0.02f), c, "Bar");
            p.Box(V(0, 1.08f, -0.1f), V(1.6f, 0.06f, 0.2f), c, "Sill");
        });
        Add(m, "Door", Hex("#A97C5B"), (p, c) =>
        {
            p.Box(V(0, 1.05f, 0), V(1.0f, 2.1f, 0.06f), c, "Leaf");
            p.Box(V(0, 1.5f, -0.04f), V(0.7f, 0.7f, 0.02f), c.Shade(1.1f), "Panel");
            p.Box(V(0, 0.6f, -0.04f), V(0.7f, 0.7f, 0.02f), c.Shade(1.1f), "Panel");
            p.Ball(V(0.38f, 1.0f, -0.06f), V(0.08f, 0.08f, 0.06f), Palette.Sun, "Knob");
        });
        Add(m, "GlassDoor", Hex("#F6F1E7"), (p, c) =>
        {
            p.Box(V(0, 1.1f, 0), V(1.4f, 2.2f, 0.08f), c, "Frame");
            p.Box(V(0, 1.1f, -0.03f), V(1.24f, 2.04f, 0.04f), Hex("#B3E5FC"), "Glass").Emission = 0.35f;
            p.Ball(V(0.5f, 1.05f, -0.08f), V(0.08f, 0.08f, 0.06f), Palette.Sun, "Knob");
        });
        Add(m, "Padlock", Hex("#FFCA28"), (p, c) =>
        {
            p.Box(V(0, 0.25f, 0), V(0.5f, 0.4f, 0.2f), c, "Body");
            // The ring is turned upright and centred above the body's top at 0.45, so its lower
            // part is hidden inside and only the arch shows.
            p.Ring(V(0, 0.5f, 0), V(0.4f, 0.4f, 0.4f), Metal, "Shackle", V(90, 0, 0));
            p.Box(V(0, 0.22f, -0.11f), V(0.07f, 0.14f, 0.02f), Palette.Text, "Keyhole");
        });
        Add(m, "EditBadge", Hex("#FF8A65"), (p, c) =>
        {
            // Unlike the standing models, the badge is centred on its origin, and the turn about x
            // points the disc's round face at the viewer. That face is at -0.06, where the brush
            // handle begins.
            p.Cyl(V(0, 0, 0), V(1f, 0.12f, 1f), c, "Disc", V(90, 0, 0));
            p.Box(V(-0.08f, 0.1f, -0.08f), V(0.14f, 0.5f, 0.04f), Color.White, "Handle", V(0, 0, -35));
            p.Box(V(0.16f, -0.22f, -0.08f), V(0.26f, 0.2f, 0.05f), Palette.Sun, "Bristles", V(0, 0, -35));
        });
    }
}
