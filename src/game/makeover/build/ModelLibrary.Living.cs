/*
 * Registers the living room pieces, from sofas to pictures, as named entries in the dictionary
 * that AddLiving passes to each group method. An entry joins a name and a colour to a lambda that
 * lays out primitive parts through p and tints them from c. A box is given by its centre and full
 * size, with the floor at y = 0 and the front towards -z, so backs sit at positive z. ChairPair,
 * StoolRow and Books hold layouts that several lambdas reuse. The colour fields also serve the
 * other partial declarations of the class.
 */
namespace Game;

// Living room pieces: sofas, rugs, tables, lamps, chairs, shelves, pictures.
public static partial class ModelLibrary
{
    /// <summary>
    /// These colours mark material that stays the same whatever colour the piece has, such as legs,
    /// stems and cushions. Wood doubles as the main colour of some entries, so changing it alters
    /// both the fixed legs and poles and those pieces.
    /// </summary>
    private static readonly Color Wood = Hex("#A97C5B");
    private static readonly Color DarkWood = Hex("#7A5640");
    private static readonly Color Metal = Hex("#B8BEC3");
    private static readonly Color Cream = Hex("#F6F1E7");

    /// <summary>
    /// The groups fill one dictionary keyed by model name, so a new name must differ from those in
    /// the other groups and from the props and trash. No group reads what another has added.
    /// </summary>
    private static void AddLiving(Dictionary<string, Entry> m)
    {
        AddSofas(m);
        AddRugs(m);
        AddTables(m);
        AddLamps(m);
        AddSeats(m);
        AddShelves(m);
        AddPictures(m);
    }

    private static void AddSofas(Dictionary<string, Entry> m)
    {
        Add(m, "SofaBox", Hex("#9E9A94"), (p, c) =>
        {
            p.Box(V(0, 0.3f, 0), V(2.0f, 0.4f, 0.9f), c, "Seat");
            // The back stands at positive z because the sofa faces -z. Shade factors below 1
            // darken the back and arms against the seat, and the 1.1 on the cushions lightens
            // them, so the blocks stay distinct in one colour.
            p.Box(V(0, 0.75f, 0.35f), V(2.0f, 0.7f, 0.22f), c.Shade(0.92f), "Back");
            p.Box(V(-1.05f, 0.5f, 0), V(0.22f, 0.6f, 0.9f), c.Shade(0.9f), "ArmL");
            p.Box(V(1.05f, 0.5f, 0), V(0.22f, 0.6f, 0.9f), c.Shade(0.9f), "ArmR");
            p.Box(V(-0.48f, 0.55f, -0.05f), V(0.9f, 0.12f, 0.7f), c.Shade(1.1f), "Cushion");
            p.Box(V(0.48f, 0.55f, -0.05f), V(0.9f, 0.12f, 0.7f), c.Shade(1.1f), "Cushion");
            // The 0.1 handed to Legs equals the height of the seat's underside: centre 0.3 less
            // half of 0.4. Raising or thickening the seat means changing this number too.
            p.Legs(0.95f, 0.38f, 0.1f, 0.08f, DarkWood);
        });
        Add(m, "SofaRounded", Hex("#FFD54F"), (p, c) =>
        {
            p.Box(V(0, 0.32f, 0), V(1.9f, 0.36f, 0.85f), c, "Seat");
            // A cylinder's length is its y size, so the 90 degree turn about z lays the 1.9 length
            // along the sofa. The 0.5 then becomes the height of the back. The arms turn about x
            // instead, to run front to back.
            p.Cyl(V(0, 0.72f, 0.33f), V(0.5f, 1.9f, 0.36f), c.Shade(0.92f), "Back", V(0, 0, 90));
            p.Cyl(V(-1.0f, 0.5f, 0), V(0.38f, 0.9f, 0.38f), c.Shade(0.9f), "ArmL", V(90, 0, 0));
            p.Cyl(V(1.0f, 0.5f, 0), V(0.38f, 0.9f, 0.38f), c.Shade(0.9f), "ArmR", V(90, 0, 0));
            p.Ball(V(-0.55f, 0.62f, 0.1f), V(0.4f, 0.36f, 0.2f), Palette.Coral, "Pillow");
            p.Ball(V(0.55f, 0.62f, 0.1f), V(0.4f, 0.36f, 0.2f), Palette.Sky, "Pillow");
            p.Legs(0.85f, 0.35f, 0.14f, 0.07f, Wood);
        });
        Add(m, "SofaLow", Hex("#26A69A"), (p, c) =>
        {
            p.Box(V(0, 0.22f, 0), V(2.3f, 0.3f, 1.0f), c, "Seat");
            p.Box(V(0, 0.5f, 0.42f), V(2.3f, 0.36f, 0.18f), c.Shade(0.9f), "Back");
            // Cushion centres fall at x = -0.76, 0 and 0.76. With a width of 0.72 that leaves 0.04
            // between neighbours, and the outer edges at 1.12 stay inside the seat's half width of
            // 1.15.
            for (var i = 0; i < 3; i++)
            {
                p.Box(V(-0.76f + i * 0.76f, 0.4f, -0.05f), V(0.72f, 0.1f, 0.8f), c.Shade(1.12f), "Cushion");
            }
            p.Box(V(0, 0.03f, 0), V(2.2f, 0.06f, 0.9f), DarkWood, "Plinth");
        });
    }

    private static void AddRugs(Dictionary<string, Entry> m)
    {
        Add(m, "RugStripes", Hex("#4FC3F7"), (p, c) =>
        {
            p.Box(V(0, 0.01f, 0), V(2.6f, 0.02f, 1.8f), Cream);
            // Five stripes sit at x = -1.04 to 1.04 in steps of 0.52, each 0.24 wide, so 0.28 of
            // cream shows between them. Their tops reach 0.027 against the base's 0.02, which
            // keeps the two surfaces from coinciding and flickering.
            for (var i = 0; i < 5; i++)
            {
                p.Box(V(-1.04f + i * 0.52f, 0.022f, 0), V(0.24f, 0.01f, 1.8f), c, "Stripe");
            }
        });
        Add(m, "RugCircle", Hex("#F06292"), (p, c) =>
        {
            p.Cyl(V(0, 0.01f, 0), V(2.4f, 0.02f, 2.4f), c);
            // Each disc is smaller and ends a little higher than the one below: tops at 0.02,
            // 0.023 and 0.029. With equal heights the colours would fight for the same surface.
            p.Cyl(V(0, 0.018f, 0), V(1.6f, 0.01f, 1.6f), Cream, "Inner");
            p.Cyl(V(0, 0.024f, 0), V(0.8f, 0.01f, 0.8f), c.Shade(1.15f), "Centre");
        });
        Add(m, "RugPlain", Hex("#81C784"), (p, c) =>
        {
            p.Box(V(0, 0.01f, 0), V(2.6f, 0.02f, 1.8f), c.Shade(0.85f), "Border");
            // The main colour goes to the inner field, whose top at 0.023 clears the border slab's
            // 0.02. The border is the same colour darkened, so it follows any change of c.
            p.Box(V(0, 0.018f, 0), V(2.3f, 0.01f, 1.5f), c);
        });
    }

    private static void AddTables(Dictionary<string, Entry> m)
    {
        Add(m, "CoffeeTableRect", Wood, (p, c) =>
        {
            p.Box(V(0, 0.42f, 0), V(1.3f, 0.08f, 0.7f), c, "Top");
            p.Box(V(0, 0.14f, 0), V(1.2f, 0.04f, 0.6f), c.Shade(0.85f), "Shelf");
            // The leg height of 0.4 runs 0.02 past the top's underside at 0.38, so the join is
            // buried and no gap shows. The other legged tables overlap in the same way.
            p.Legs(0.58f, 0.28f, 0.4f, 0.07f, c.Shade(0.8f));
        });
        Add(m, "CoffeeTableRound", Hex("#FF8A65"), (p, c) =>
        {
            p.Cyl(V(0, 0.42f, 0), V(1.1f, 0.08f, 1.1f), c, "Top");
            p.Cyl(V(0, 0.21f, 0), V(0.18f, 0.4f, 0.18f), Metal, "Stem");
            p.Cyl(V(0, 0.02f, 0), V(0.6f, 0.04f, 0.6f), Metal, "Foot");
        });
        Add(m, "CoffeeTableGlass", Hex("#4FC3F7"), (p, c) =>
        {
            // Only the slab is see-through, and the side panels keep their own fixed colour. The
            // panels end at 0.42, the middle of the slab, so their upper edges can be seen through
            // it.
            p.Box(V(0, 0.42f, 0), V(1.3f, 0.04f, 0.75f), c.WithAlpha(0.75f), "Glass");
            p.Box(V(-0.6f, 0.21f, 0), V(0.05f, 0.42f, 0.7f), Hex("#FFD54F"), "SideL");
            p.Box(V(0.6f, 0.21f, 0), V(0.05f, 0.42f, 0.7f), Hex("#FFD54F"), "SideR");
        });
        Add(m, "TableRound", Hex("#D9C3A5"), (p, c) =>
        {
            p.Cyl(V(0, 0.76f, 0), V(1.3f, 0.07f, 1.3f), c, "Top");
            p.Cyl(V(0, 0.38f, 0), V(0.16f, 0.74f, 0.16f), c.Shade(0.8f), "Stem");
            p.Cyl(V(0, 0.03f, 0), V(0.7f, 0.06f, 0.7f), c.Shade(0.75f), "Foot");
        });
        Add(m, "TableSquare", Hex("#81C784"), (p, c) =>
        {
            p.Box(V(0, 0.76f, 0), V(1.2f, 0.08f, 1.2f), c, "Top");
            p.Legs(0.52f, 0.52f, 0.74f, 0.09f, c.Shade(0.8f));
        });
        Add(m, "TableLong", Hex("#A97C5B"), (p, c) =>
        {
            p.Box(V(0, 0.76f, 0), V(2.2f, 0.08f, 0.95f), c, "Top");
            p.Box(V(-0.95f, 0.37f, 0), V(0.1f, 0.74f, 0.8f), c.Shade(0.8f), "EndL");
            p.Box(V(0.95f, 0.37f, 0), V(0.1f, 0.74f, 0.8f), c.Shade(0.8f), "EndR");
            // The rail's length of 1.8 is exactly the distance between the inner faces of the end
            // panels: 0.95 less half of 0.1 is 0.9 on each side. Moving the ends means resizing
            // the rail.
            p.Box(V(0, 0.2f, 0), V(1.8f, 0.06f, 0.08f), c.Shade(0.8f), "Rail");
        });
        Add(m, "SideTable", Hex("#FF8A65"), (p, c) =>
        {
            p.Box(V(0, 0.5f, 0), V(0.6f, 0.06f, 0.6f), c, "Top");
            p.Legs(0.24f, 0.24f, 0.48f, 0.06f, c.Shade(0.75f));
            p.Box(V(0, 0.2f, 0), V(0.5f, 0.03f, 0.5f), c.Shade(0.85f), "Shelf");
        });
    }

    private static void AddLamps(Dictionary<string, Entry> m)
    {
        Add(m, "FloorLamp", Hex("#FFD54F"), (p, c) =>
        {
            p.Cyl(V(0, 0.02f, 0), V(0.4f, 0.04f, 0.4f), DarkWood, "Base");
            p.Cyl(V(0, 0.8f, 0), V(0.05f, 1.6f, 0.05f), DarkWood, "Pole");
            var shade = p.Cone(V(0, 1.65f, 0), V(0.55f, 0.4f, 0.55f), c, "Shade");
            // Emission is set on the part that Cone returns, so the shade glows while base and
            // pole stay unlit. The other lamps set it in the same way on their shade, globe, bulb
            // or disc.
            shade.Emission = 0.25f;
        });
        Add(m, "FloorLampArc", Hex("#BA68C8"), (p, c) =>
        {
            p.Box(V(0, 0.04f, 0), V(0.4f, 0.08f, 0.4f), Metal, "Base");
            p.Cyl(V(0, 0.9f, 0), V(0.05f, 1.8f, 0.05f), Metal, "Pole");
            // Tilted 70 degrees, the 0.7 arm covers about 0.33 to each side of its centre at x =
            // 0.3. It therefore starts at the pole near x = 0 and ends near 0.63, over the globe
            // at 0.62.
            p.Cyl(V(0.3f, 1.8f, 0), V(0.05f, 0.7f, 0.05f), Metal, "Arm", V(0, 0, -70));
            var ball = p.Ball(V(0.62f, 1.7f, 0), V(0.36f, 0.36f, 0.36f), c, "Globe");
            ball.Emission = 0.3f;
        });
        Add(m, "FloorLampTripod", Hex("#4FC3F7"), (p, c) =>
        {
            foreach (var a in new[] { 0f, 120f, 240f })
            {
                // The trigonometric functions take radians, while the turn passed to Cyl is in
                // degrees, so r serves only to find directions.
                var r = a * MathF.PI / 180f;
                // The leg stands 0.2 from the centre in direction (sin r, cos r) and tilts about
                // the horizontal axis at right angles to it, by about 8 degrees. At 120 degrees
                // the offset is (0.17, -0.1) and the turn (-4, 0, -6.9). Using the same r for both
                // keeps the three legs symmetrical.
                p.Cyl(V(MathF.Sin(r) * 0.2f, 0.7f, MathF.Cos(r) * 0.2f), V(0.05f, 1.45f, 0.05f), Wood, "Leg", V(MathF.Cos(r) * 8, 0, -MathF.Sin(r) * 8));
            }
            var drum = p.Cyl(V(0, 1.5f, 0), V(0.6f, 0.4f, 0.6f), c, "Drum");
            drum.Emission = 0.25f;
        });
        Add(m, "TableLamp", Hex("#FFD54F"), (p, c) =>
        {
            p.Cyl(V(0, 0.05f, 0), V(0.22f, 0.1f, 0.22f), Palette.Sky, "Base");
            p.Cyl(V(0, 0.22f, 0), V(0.04f, 0.26f, 0.04f), Metal, "Stem");
            var shade = p.Cone(V(0, 0.42f, 0), V(0.34f, 0.24f, 0.34f), c, "Shade");
            shade.Emission = 0.3f;
        });
        Add(m, "PendantCone", Hex("#FF8A65"), (p, c) =>
        {
            // Pendants keep their origin on the floor like the standing pieces and carry their
            // hanging height in the parts: this cord runs from 2.2 up to 3.0. A room of another
            // height would need other numbers here.
            p.Cyl(V(0, 2.6f, 0), V(0.02f, 0.8f, 0.02f), DarkWood, "Cord");
            p.Cone(V(0, 2.05f, 0), V(0.6f, 0.4f, 0.6f), c, "Shade");
            // The bulb reaches down to 1.78 while the shade ends at 1.85, so its lowest part shows
            // beneath the rim.
            p.Ball(V(0, 1.86f, 0), V(0.16f, 0.16f, 0.16f), Hex("#FFF3C4"), "Bulb").Emission = 0.8f;
        });
        Add(m, "PendantBall", Hex("#F4E9DC"), (p, c) =>
        {
            p.Cyl(V(0, 2.6f, 0), V(0.02f, 0.8f, 0.02f), DarkWood, "Cord");
            p.Ball(V(0, 2.0f, 0), V(0.55f, 0.55f, 0.55f), c, "Globe").Emission = 0.4f;
        });
        Add(m, "PendantDrum", Hex("#81C784"), (p, c) =>
        {
            p.Cyl(V(0, 2.6f, 0), V(0.02f, 0.8f, 0.02f), DarkWood, "Cord");
            p.Cyl(V(0, 2.05f, 0), V(0.8f, 0.3f, 0.8f), c, "Drum");
            // The glowing disc is centred on the drum's underside at 1.9 and pokes out by 0.01, so
            // it is seen from below and does not share a surface with the drum.
            p.Cyl(V(0, 1.9f, 0), V(0.7f, 0.02f, 0.7f), Hex("#FFF3C4"), "Glow").Emission = 0.7f;
        });
    }

    private static void AddSeats(Dictionary<string, Entry> m)
    {
        Add(m, "Chair", Wood, (p, c) =>
        {
            p.Box(V(0, 0.46f, 0), V(0.5f, 0.06f, 0.5f), c, "Seat");
            p.Box(V(0, 0.85f, 0.22f), V(0.5f, 0.7f, 0.06f), c.Shade(0.9f), "Back");
            p.Legs(0.21f, 0.21f, 0.44f, 0.05f, c.Shade(0.8f));
        });
        // The last argument picks the chair form: 0 is the four-legged wooden chair, and any other
        // value gives the curved one on a stem.
        Add(m, "ChairsWood", Hex("#A97C5B"), (p, c) => ChairPair(p, c, 0));
        Add(m, "ChairsCurved", Hex("#F06292"), (p, c) => ChairPair(p, c, 1));
        Add(m, "ChairsBench", Hex("#4FC3F7"), (p, c) =>
        {
            p.Box(V(0, 0.45f, 0), V(1.8f, 0.08f, 0.4f), c, "Seat");
            p.Box(V(-0.8f, 0.22f, 0), V(0.08f, 0.44f, 0.36f), c.Shade(0.8f), "EndL");
            p.Box(V(0.8f, 0.22f, 0), V(0.08f, 0.44f, 0.36f), c.Shade(0.8f), "EndR");
            p.Box(V(0, 0.52f, 0), V(1.6f, 0.06f, 0.34f), Hex("#FFD54F"), "Pad");
        });
        Add(m, "Armchair", Hex("#8D9E7A"), (p, c) =>
        {
            p.Box(V(0, 0.3f, 0), V(0.95f, 0.4f, 0.85f), c, "Seat");
            p.Box(V(0, 0.8f, 0.34f), V(0.95f, 0.8f, 0.2f), c.Shade(0.92f), "Back");
            p.Box(V(-0.5f, 0.5f, 0), V(0.18f, 0.55f, 0.85f), c.Shade(0.9f), "ArmL");
            p.Box(V(0.5f, 0.5f, 0), V(0.18f, 0.55f, 0.85f), c.Shade(0.9f), "ArmR");
            p.Legs(0.4f, 0.34f, 0.1f, 0.07f, DarkWood);
        });
        Add(m, "ArmchairEgg", Hex("#FF8A65"), (p, c) =>
        {
            // The shell is a half-round dome tipped 75 degrees about x, so that it stands as a
            // back around the cushion instead of covering it from above.
            p.Dome(V(0, 0.35f, 0.05f), V(1.0f, 1.2f, 1.0f), c, "Shell", V(-75, 0, 0));
            p.Box(V(0, 0.42f, -0.05f), V(0.7f, 0.12f, 0.6f), Cream, "Cushion");
            p.Cyl(V(0, 0.15f, 0), V(0.08f, 0.3f, 0.08f), Metal, "Stem");
            p.Cyl(V(0, 0.02f, 0), V(0.6f, 0.04f, 0.6f), Metal, "Foot");
        });
        Add(m, "ArmchairWing", Hex("#BA68C8"), (p, c) =>
        {
            p.Box(V(0, 0.32f, 0), V(0.9f, 0.36f, 0.8f), c, "Seat");
            p.Box(V(0, 0.95f, 0.32f), V(0.9f, 1.0f, 0.16f), c.Shade(0.92f), "Back");
            p.Box(V(-0.44f, 0.95f, 0.2f), V(0.12f, 0.6f, 0.35f), c.Shade(0.88f), "WingL");
            p.Box(V(0.44f, 0.95f, 0.2f), V(0.12f, 0.6f, 0.35f), c.Shade(0.88f), "WingR");
            p.Cyl(V(-0.46f, 0.55f, -0.05f), V(0.18f, 0.7f, 0.18f), c.Shade(0.9f), "ArmL", V(90, 0, 0));
            p.Cyl(V(0.46f, 0.55f, -0.05f), V(0.18f, 0.7f, 0.18f), c.Shade(0.9f), "ArmR", V(90, 0, 0));
            p.Legs(0.38f, 0.32f, 0.14f, 0.06f, DarkWood);
        });
        Add(m, "Stool", Wood, (p, c) =>
        {
            p.Cyl(V(0, 0.48f, 0), V(0.42f, 0.06f, 0.42f), c, "Seat");
            p.Legs(0.14f, 0.14f, 0.46f, 0.05f, c.Shade(0.8f));
        });
        Add(m, "BarStoolsRound", Hex("#FF8A65"), (p, c) => StoolRow(p, c, 0));
        Add(m, "BarStoolsSquare", Hex("#4FC3F7"), (p, c) => StoolRow(p, c, 1));
        Add(m, "BarStoolsBack", Hex("#81C784"), (p, c) => StoolRow(p, c, 2));
    }

    /// <summary>
    /// Builds two chairs side by side around the origin, so the pair is placed as one model.
    /// Centres at x = -0.45 and 0.45 leave 0.44 between seats 0.46 wide.
    /// </summary>
    private static void ChairPair(Parts p, Color c, int style)
    {
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            if (style == 0)
            {
                p.Box(V(x, 0.46f, 0), V(0.46f, 0.06f, 0.46f), c, "Seat");
                p.Box(V(x, 0.85f, 0.2f), V(0.46f, 0.7f, 0.05f), c.Shade(0.9f), "Back");
                // The legs are placed one by one because each chair stands off centre and every
                // leg needs the chair's x added. Their tops at 0.44 end inside the seat, which
                // starts at 0.43.
                foreach (var (lx, lz) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
                {
                    p.Box(V(x + lx, 0.22f, lz), V(0.05f, 0.44f, 0.05f), c.Shade(0.8f), "Leg");
                }
            }
            else
            {
                // The half turn about x makes the dome bulge downwards as the seat's shell, and
                // the flat box after it closes the upper side.
                p.Dome(V(x, 0.44f, 0), V(0.5f, 0.2f, 0.5f), c, "Seat", V(180, 0, 0));
                p.Box(V(x, 0.48f, 0), V(0.5f, 0.06f, 0.5f), c, "SeatTop");
                p.Dome(V(x, 0.55f, 0.16f), V(0.55f, 0.55f, 0.2f), c.Shade(0.9f), "Back", V(-90, 0, 0));
                p.Cyl(V(x, 0.2f, 0), V(0.06f, 0.4f, 0.06f), Metal, "Stem");
                p.Cyl(V(x, 0.02f, 0), V(0.36f, 0.03f, 0.36f), Metal, "Foot");
            }
        }
    }

    /// <summary>
    /// Builds two bar stools at x = -0.45 and 0.45. Style 1 has a square seat and style 2 a round
    /// seat with a back. Any other value, such as the 0 in use, gives a round seat alone.
    /// </summary>
    private static void StoolRow(Parts p, Color c, int style)
    {
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            if (style == 1)
            {
                p.Box(V(x, 0.78f, 0), V(0.38f, 0.08f, 0.38f), c, "Seat");
            }
            else
            {
                p.Cyl(V(x, 0.78f, 0), V(0.4f, 0.08f, 0.4f), c, "Seat");
            }
            if (style == 2)
            {
                p.Box(V(x, 1.05f, 0.17f), V(0.36f, 0.4f, 0.05f), c.Shade(0.9f), "Back");
            }
            // The stem spans 0.01 to 0.77, so it starts inside the foot and ends inside the seat,
            // whose underside is at 0.74. Each style shares this lower half, so a seat must keep
            // that height.
            p.Cyl(V(x, 0.39f, 0), V(0.06f, 0.76f, 0.06f), Metal, "Stem");
            p.Ring(V(x, 0.3f, 0), V(0.34f, 0.34f, 0.34f), Metal, "Footrest");
            p.Cyl(V(x, 0.02f, 0), V(0.34f, 0.04f, 0.34f), Metal, "Foot");
        }
    }

    private static void AddShelves(Dictionary<string, Entry> m)
    {
        Add(m, "BookshelfTall", Hex("#A97C5B"), (p, c) =>
        {
            p.Box(V(-0.55f, 0.95f, 0), V(0.06f, 1.9f, 0.4f), c, "SideL");
            p.Box(V(0.55f, 0.95f, 0), V(0.06f, 1.9f, 0.4f), c, "SideR");
            p.Box(V(0, 0.95f, 0.19f), V(1.1f, 1.9f, 0.02f), c.Shade(0.85f), "BackPanel");
            for (var i = 0; i < 4; i++)
            {
                // Boards lie at y = 0.05, 0.65, 1.25 and 1.85. The last one closes the top of the
                // case, which is why the check below puts no books on it.
                p.Box(V(0, 0.05f + i * 0.6f, 0), V(1.1f, 0.05f, 0.4f), c, "Shelf");
                if (i < 3)
                {
                    // Rows hold 4, 5 and 6 books going up. Six is close to the limit: the last
                    // book ends at x = 0.19, and the tallest book, 0.4, must fit the 0.55 between
                    // boards.
                    Books(p, V(-0.35f, 0.08f + i * 0.6f, 0), 4 + i);
                }
            }
        });
        Add(m, "BookshelfLadder", Hex("#F4E9DC"), (p, c) =>
        {
            p.Box(V(-0.5f, 0.95f, 0.1f), V(0.06f, 1.95f, 0.06f), c, "RailL", V(-10, 0, 0));
            p.Box(V(0.5f, 0.95f, 0.1f), V(0.06f, 1.95f, 0.06f), c, "RailR", V(-10, 0, 0));
            for (var i = 0; i < 4; i++)
            {
                var depth = 0.42f - i * 0.08f;
                // Adding half the depth cancels the shrinking of the boards, so the front edge
                // moves evenly: z = -0.14 - 0.09 * i. The first board is centred at 0.07 and the
                // second at -0.06, with front edges at -0.14 and -0.23. A step of 0.09 per 0.5 of
                // height matches the rails' lean of 10 degrees, so both must change together.
                p.Box(V(0, 0.2f + i * 0.5f, 0.06f - i * 0.09f + depth / 2 - 0.2f), V(1.0f, 0.04f, depth), c.Shade(0.92f), "Shelf");
                Books(p, V(-0.3f, 0.22f + i * 0.5f, -0.1f - i * 0.06f), 3);
            }
        });
        Add(m, "BookshelfCube", Hex("#4FC3F7"), (p, c) =>
        {
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    var at = V(-0.4f + col * 0.4f, 0.2f + row * 0.4f, 0);
                    // An even sum of row and column takes the main colour, which gives a
                    // checkerboard of five cells in c and four in yellow.
                    var tone = (row + col) % 2 == 0 ? c : Hex("#FFD54F");
                    p.Box(at + V(0, 0, 0.17f), V(0.38f, 0.38f, 0.04f), tone, "Cell");
                    p.Box(at + V(0, -0.18f, 0), V(0.4f, 0.03f, 0.38f), Cream, "Floor");
                }
            }
            // These books stand in the left cell of the middle row, whose floor is at 0.6 - 0.18 =
            // 0.42. Their x from -0.54 to -0.26 stays within that cell's -0.6 to -0.2.
            Books(p, V(-0.5f, 0.42f, 0), 3);
        });
        Add(m, "Shelf", Wood, (p, c) =>
        {
            p.Box(V(0, 1.5f, 0), V(1.2f, 0.05f, 0.3f), c, "Board");
            p.Box(V(-0.45f, 1.42f, 0.1f), V(0.05f, 0.14f, 0.1f), Metal, "Bracket");
            p.Box(V(0.45f, 1.42f, 0.1f), V(0.05f, 0.14f, 0.1f), Metal, "Bracket");
            Books(p, V(-0.35f, 1.53f, 0), 3);
        });
    }

    /// <summary>
    /// Lays a row of books towards positive x. The point given is the middle of the first book's
    /// bottom edge, not the centre of the row, so callers pass the board's height and a start near
    /// its left end. A count of zero adds nothing.
    /// </summary>
    private static void Books(Parts p, Vector3 at, int count)
    {
        Color[] tones = [Palette.Coral, Palette.Sky, Palette.Leaf, Palette.Sun, Palette.Lilac, Palette.Pink];
        for (var i = 0; i < count; i++)
        {
            // Heights cycle through 0.3, 0.35 and 0.4 while the colours cycle through six, so
            // neighbours differ without any randomness and each build looks the same. Book 4, for
            // example, is 0.35 high, lilac and 0.4 from the start. Half of h lifts the book onto
            // its base.
            var h = 0.3f + (i % 3) * 0.05f;
            p.Box(at + V(i * 0.1f, h / 2, 0), V(0.08f, h, 0.26f), tones[i % tones.Length], "Book");
        }
    }

    private static void AddPictures(Dictionary<string, Entry> m)
    {
        Add(m, "Poster", Hex("#F06292"), (p, c) =>
        {
            p.Box(V(0, 1.6f, 0), V(0.8f, 1.1f, 0.03f), Cream, "Paper");
            // Wall pictures are layered towards the viewer at -z. The paper's face is at -0.015
            // and this flat ball reaches -0.03, so it shows in front instead of vanishing inside
            // the sheet.
            p.Ball(V(0, 1.7f, -0.02f), V(0.4f, 0.4f, 0.02f), c, "Sun");
            p.Box(V(0, 1.3f, -0.02f), V(0.6f, 0.2f, 0.02f), Palette.Sky, "Sea");
        });
        Add(m, "Painting", Hex("#4FC3F7"), (p, c) =>
        {
            p.Box(V(0, 1.7f, 0), V(1.1f, 0.8f, 0.05f), Hex("#C9A24A"), "Frame");
            p.Box(V(0, 1.7f, -0.03f), V(0.95f, 0.65f, 0.02f), c, "Canvas");
            p.Dome(V(-0.15f, 1.45f, -0.045f), V(0.5f, 0.3f, 0.02f), Palette.Leaf, "Hill", V(0, 0, 0));
            p.Ball(V(0.25f, 1.85f, -0.045f), V(0.16f, 0.16f, 0.02f), Palette.Sun, "Sun");
        });
        Add(m, "PictureFrame", Hex("#BA68C8"), (p, c) =>
        {
            p.Box(V(0, 0.2f, 0), V(0.34f, 0.4f, 0.04f), c, "Frame", V(-8, 0, 0));
            // The photo must share the frame's turn of -8 degrees, or one of its ends would sink
            // into the frame. The stand behind leans the other way to prop it up.
            p.Box(V(0, 0.21f, -0.025f), V(0.26f, 0.3f, 0.02f), Palette.Sky.Shade(1.2f), "Photo", V(-8, 0, 0));
            p.Box(V(0, 0.15f, 0.08f), V(0.04f, 0.3f, 0.03f), c.Shade(0.8f), "Stand", V(25, 0, 0));
        });
    }
}
