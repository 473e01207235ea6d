/*
 * Registers the bedroom models by name, each paired with a colour and a delegate that assembles
 * the piece from primitive shapes. AddBedroom passes these delegates to Add; when invoked, a
 * delegate works only from the parts object p and colour c it is handed, plus static colours and
 * helpers. Three of the beds call the shared Bed helper first and then add their own parts. Boxes
 * are placed by their centre, with y up, the floor at 0 and fronts towards negative z, so a
 * changed size usually means moving its neighbours too.
 */
namespace Game;

// Bedroom pieces: beds, wardrobes, mirrors, curtains, small bedside things.
public static partial class ModelLibrary
{
    private static void AddBedroom(Dictionary<string, Entry> m)
    {
        Add(m, "BedPanel", Hex("#C89F7A"), (p, c) =>
        {
            Bed(p, c, Cream);
            // Sits at z 1.05, the edge of the 2.1 deep frame from Bed, because the pillows lie at
            // that end.
            p.Box(V(0, 0.75f, 1.05f), V(1.7f, 1.1f, 0.1f), c, "Headboard");
        });
        Add(m, "BedCanopy", Hex("#F6F1E7"), (p, c) =>
        {
            Bed(p, c, Palette.Sky.Shade(1.25f));
            // Posts centred at 1.05 and 2.1 tall run from the floor to 2.1, the height where the
            // canopy is centred, so both must change together.
            foreach (var (x, z) in new[] { (-0.8f, -1.0f), (0.8f, -1.0f), (-0.8f, 1.0f), (0.8f, 1.0f) })
            {
                p.Cyl(V(x, 1.05f, z), V(0.07f, 2.1f, 0.07f), c.Shade(0.9f), "Post");
            }
            p.Box(V(0, 2.1f, 0), V(1.7f, 0.06f, 2.1f), c.Shade(0.9f), "Canopy");
        });
        Add(m, "BedRound", Hex("#3F51B5"), (p, c) =>
        {
            Bed(p, c, Hex("#FFD54F"));
            // Turning the cylinder 90 degrees about x makes its round side face along z: 1.6 wide,
            // 0.12 thick, 1.2 high, reaching from the floor to 1.2.
            p.Cyl(V(0, 0.6f, 1.05f), V(1.6f, 0.12f, 1.2f), c, "Headboard", V(90, 0, 0));
        });
        Add(m, "BedLow", Hex("#F48FB1"), (p, c) =>
        {
            // Doesn't use Bed, whose frame stands on legs; this frame fills 0 to 0.24 and the
            // futon starts at 0.23, slightly sunk so no gap shows.
            p.Box(V(0, 0.12f, 0), V(1.8f, 0.24f, 2.1f), c.Shade(0.8f), "Frame");
            p.Box(V(0, 0.3f, 0), V(1.7f, 0.14f, 2.0f), c, "Futon");
            p.Box(V(0, 0.42f, 0.75f), V(0.8f, 0.12f, 0.35f), Cream, "Pillow");
            p.Box(V(0, 0.38f, -0.3f), V(1.72f, 0.06f, 1.3f), c.Shade(1.15f), "Quilt");
        });
        Add(m, "WardrobeTwoDoor", Hex("#F6F1E7"), (p, c) =>
        {
            p.Box(V(0, 1.0f, 0), V(1.3f, 2.0f, 0.6f), c, "Body");
            // The body's front is at z -0.3, so a 0.02 thick door centred at -0.31 lies flush on
            // it. Doors 0.6 wide at x ±0.32 leave a 0.04 slit in the middle.
            p.Box(V(-0.32f, 1.02f, -0.31f), V(0.6f, 1.85f, 0.02f), c.Shade(0.95f), "DoorL");
            p.Box(V(0.32f, 1.02f, -0.31f), V(0.6f, 1.85f, 0.02f), c.Shade(0.95f), "DoorR");
            p.Cyl(V(-0.06f, 1.05f, -0.34f), V(0.04f, 0.3f, 0.04f), Metal, "Handle");
            p.Cyl(V(0.06f, 1.05f, -0.34f), V(0.04f, 0.3f, 0.04f), Metal, "Handle");
        });
        Add(m, "WardrobeArched", Hex("#81C784"), (p, c) =>
        {
            p.Box(V(0, 0.9f, 0), V(1.2f, 1.8f, 0.6f), c, "Body");
            // Half of this lying cylinder is hidden in the body, whose top is at 1.8; the other
            // half rises 0.3 above it as the arch.
            p.Cyl(V(0, 1.8f, 0), V(1.2f, 0.6f, 0.6f), c, "Arch", V(90, 0, 0));
            p.Box(V(0, 1.0f, -0.31f), V(0.9f, 1.5f, 0.02f), Hex("#B3E5FC"), "Mirror");
            p.Box(V(0, 0.08f, 0), V(1.25f, 0.16f, 0.62f), DarkWood, "Plinth");
        });
        Add(m, "WardrobeOpen", Hex("#FFD54F"), (p, c) =>
        {
            p.Box(V(-0.6f, 0.95f, 0), V(0.06f, 1.9f, 0.55f), c, "SideL");
            p.Box(V(0.6f, 0.95f, 0), V(0.06f, 1.9f, 0.55f), c, "SideR");
            p.Box(V(0, 1.9f, 0), V(1.26f, 0.06f, 0.55f), c, "Top");
            p.Cyl(V(0, 1.65f, 0), V(0.03f, 1.15f, 0.03f), Metal, "Rail", V(0, 0, 90));
            Color[] shirts = [Palette.Coral, Palette.Sky, Palette.Lilac, Palette.Leaf];
            // The bound must match the length of shirts. Centres run -0.36, -0.12, 0.12, 0.36,
            // which leaves 0.04 between shirts 0.2 wide.
            for (var i = 0; i < 4; i++)
            {
                p.Box(V(-0.36f + i * 0.24f, 1.3f, 0), V(0.2f, 0.6f, 0.4f), shirts[i], "Shirt");
            }
            p.Box(V(0, 0.4f, 0), V(1.14f, 0.05f, 0.5f), c.Shade(0.9f), "Shelf");
        });
        Add(m, "Mirror", Hex("#C9A24A"), (p, c) =>
        {
            p.Box(V(0, 1.5f, 0), V(0.7f, 1.1f, 0.05f), c, "Frame");
            p.Box(V(0, 1.5f, -0.03f), V(0.58f, 0.98f, 0.02f), Hex("#CFE8F3"), "Glass");
        });
        Add(m, "Curtains", Hex("#BA68C8"), (p, c) =>
        {
            p.Cyl(V(0, 2.5f, 0), V(0.05f, 1.9f, 0.05f), Metal, "Rod", V(0, 0, 90));
            p.Box(V(-0.7f, 1.55f, 0), V(0.45f, 1.9f, 0.06f), c, "Left");
            p.Box(V(0.7f, 1.55f, 0), V(0.45f, 1.9f, 0.06f), c, "Right");
        });
        Add(m, "BedsideTable", Hex("#FFD54F"), (p, c) =>
        {
            p.Box(V(0, 0.28f, 0), V(0.5f, 0.5f, 0.45f), c, "Body");
            p.Box(V(0, 0.56f, 0), V(0.54f, 0.05f, 0.49f), c.Shade(0.9f), "Top");
            p.Box(V(0, 0.35f, -0.23f), V(0.4f, 0.16f, 0.02f), c.Shade(1.1f), "Drawer");
            p.Ball(V(0, 0.35f, -0.25f), V(0.05f, 0.05f, 0.05f), Metal, "Knob");
            p.Legs(0.2f, 0.18f, 0.04f, 0.05f, DarkWood);
        });
        Add(m, "AlarmClock", Hex("#F06292"), (p, c) =>
        {
            p.Cyl(V(0, 0.14f, 0), V(0.26f, 0.1f, 0.26f), c, "Body", V(90, 0, 0));
            // Face and hand each sit a little further towards negative z than the part behind, so
            // neither is swallowed by the body, whose front is at -0.05.
            p.Cyl(V(0, 0.14f, -0.052f), V(0.2f, 0.01f, 0.2f), Cream, "Face", V(90, 0, 0));
            p.Box(V(0, 0.17f, -0.06f), V(0.015f, 0.07f, 0.01f), Palette.Text, "Hand");
            p.Dome(V(-0.09f, 0.26f, 0), V(0.1f, 0.08f, 0.1f), Palette.Sun, "Bell");
            p.Dome(V(0.09f, 0.26f, 0), V(0.1f, 0.08f, 0.1f), Palette.Sun, "Bell");
        });
        Add(m, "Teddy", Hex("#C98A5A"), (p, c) =>
        {
            p.Ball(V(0, 0.2f, 0), V(0.34f, 0.38f, 0.3f), c, "Body");
            p.Ball(V(0, 0.47f, 0), V(0.26f, 0.25f, 0.24f), c, "Head");
            p.Ball(V(-0.1f, 0.58f, 0), V(0.09f, 0.09f, 0.06f), c.Shade(0.85f), "Ear");
            p.Ball(V(0.1f, 0.58f, 0), V(0.09f, 0.09f, 0.06f), c.Shade(0.85f), "Ear");
            p.Ball(V(0, 0.44f, -0.11f), V(0.1f, 0.08f, 0.06f), Cream, "Snout");
            p.Ball(V(0, 0.18f, -0.1f), V(0.16f, 0.18f, 0.06f), Cream, "Tummy");
            p.Ball(V(0, 0.33f, 0.02f), V(0.2f, 0.06f, 0.3f), Palette.Coral, "Bow");
        });
        Add(m, "ChestOfDrawers", Hex("#F4E9DC"), (p, c) =>
        {
            p.Box(V(0, 0.5f, 0), V(1.2f, 0.9f, 0.55f), c, "Body");
            p.Box(V(0, 0.97f, 0), V(1.26f, 0.05f, 0.6f), c.Shade(0.9f), "Top");
            // Fronts are centred at 0.25 and 0.51; being 0.22 high, they leave a 0.04 gap. The
            // knob repeats the same height formula, so change both lines together.
            for (var i = 0; i < 2; i++)
            {
                p.Box(V(0, 0.25f + i * 0.26f, -0.28f), V(1.08f, 0.22f, 0.02f), c.Shade(0.95f), "Front");
                p.Ball(V(0, 0.25f + i * 0.26f, -0.3f), V(0.06f, 0.06f, 0.04f), Metal, "Knob");
            }
            p.Legs(0.52f, 0.22f, 0.05f, 0.06f, DarkWood);
        });
    }

    /// <summary>
    /// Builds the base that BedPanel, BedCanopy and BedRound share, with the pillow end at positive
    /// z. It adds no headboard, so a caller that wants one must place it.
    /// </summary>
    private static void Bed(Parts p, Color frame, Color quilt)
    {
        p.Box(V(0, 0.22f, 0), V(1.7f, 0.28f, 2.1f), frame.Shade(0.9f), "Frame");
        p.Box(V(0, 0.44f, 0), V(1.6f, 0.18f, 2.0f), Cream, "Mattress");
        // Covers z -1.0 to 0.5 and so stops short of the pillows, which begin at 0.575. It is 0.04
        // wider than the mattress to hang over both sides.
        p.Box(V(0, 0.55f, -0.25f), V(1.64f, 0.06f, 1.5f), quilt, "Quilt");
        p.Box(V(-0.4f, 0.6f, 0.75f), V(0.6f, 0.12f, 0.35f), Cream.Shade(1.05f), "Pillow");
        p.Box(V(0.4f, 0.6f, 0.75f), V(0.6f, 0.12f, 0.35f), Cream.Shade(1.05f), "Pillow");
        // The third value, 0.08, equals the frame's underside: 0.22 minus half of 0.28.
        p.Legs(0.78f, 0.98f, 0.08f, 0.08f, DarkWood);
    }
}
