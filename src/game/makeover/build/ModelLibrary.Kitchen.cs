/*
 * Registers the kitchen models, pairing each name with a colour and a delegate that puts the piece
 * together from primitive shapes when invoked. Single pieces are built inside their own delegate,
 * while the three cabinet sets go through Cabinets with a style number. Boxes are placed by their
 * centre, with y up, the floor at 0 and fronts towards negative z, so doors, handles and panels
 * are layered by small steps in z.
 */
namespace Game;

// Kitchen pieces: fridges, cabinets, stove, clock and the small things on the counter.
public static partial class ModelLibrary
{
    private static void AddKitchen(Dictionary<string, Entry> m)
    {
        Add(m, "FridgeTall", Hex("#E8F1F2"), (p, c) =>
        {
            p.Box(V(0, 0.95f, 0), V(0.8f, 1.9f, 0.7f), c, "Body");
            // Parts the front into two doors at 1.5. The handles keep to their own side of it: the
            // upper covers 1.55 to 1.85, the lower 0.75 to 1.25.
            p.Box(V(0, 1.5f, -0.36f), V(0.76f, 0.02f, 0.02f), c.Shade(0.8f), "Split");
            p.Box(V(-0.3f, 1.7f, -0.38f), V(0.04f, 0.3f, 0.04f), Metal, "Handle");
            p.Box(V(-0.3f, 1.0f, -0.38f), V(0.04f, 0.5f, 0.04f), Metal, "Handle");
        });
        Add(m, "FridgeRetro", Hex("#4FC3F7"), (p, c) =>
        {
            p.Box(V(0, 0.8f, 0), V(0.8f, 1.5f, 0.7f), c, "Body");
            // Lying along z, the cylinder is 0.4 high and centred on the body's top at 1.55, so
            // its upper half rounds the fridge off at 1.75.
            p.Cyl(V(0, 1.55f, 0), V(0.8f, 0.7f, 0.4f), c, "Top", V(90, 0, 0));
            p.Box(V(0.28f, 1.1f, -0.37f), V(0.06f, 0.35f, 0.06f), Metal, "Handle");
            p.Box(V(0, 0.08f, 0), V(0.82f, 0.16f, 0.72f), Cream, "Base");
        });
        Add(m, "FridgeDouble", Hex("#B8BEC3"), (p, c) =>
        {
            p.Box(V(0, 0.95f, 0), V(1.2f, 1.9f, 0.7f), c, "Body");
            p.Box(V(0, 0.95f, -0.36f), V(0.02f, 1.85f, 0.02f), c.Shade(0.7f), "Split");
            p.Box(V(-0.08f, 1.1f, -0.38f), V(0.04f, 0.6f, 0.04f), Palette.Sun, "Handle");
            p.Box(V(0.08f, 1.1f, -0.38f), V(0.04f, 0.6f, 0.04f), Palette.Sun, "Handle");
            p.Box(V(-0.3f, 1.3f, -0.36f), V(0.25f, 0.3f, 0.02f), Hex("#37474F"), "Panel");
        });
        Add(m, "CabinetsPanel", Hex("#F4E9DC"), (p, c) => Cabinets(p, c, 0));
        Add(m, "CabinetsGlass", Hex("#81C784"), (p, c) => Cabinets(p, c, 1));
        Add(m, "CabinetsShaker", Hex("#3F51B5"), (p, c) => Cabinets(p, c, 2));
        Add(m, "Stove", Hex("#E8F1F2"), (p, c) =>
        {
            p.Box(V(0, 0.45f, 0), V(0.8f, 0.9f, 0.65f), c, "Body");
            p.Box(V(0, 0.4f, -0.33f), V(0.62f, 0.4f, 0.02f), Hex("#37474F"), "Oven");
            foreach (var (x, z) in new[] { (-0.2f, -0.15f), (0.2f, -0.15f), (-0.2f, 0.15f), (0.2f, 0.15f) })
            {
                // Left unturned, the rings lie flat, 0.01 above the body's top at 0.9.
                p.Ring(V(x, 0.91f, z), V(0.22f, 0.22f, 0.22f), Hex("#37474F"), "Burner");
            }
        });
        Add(m, "Clock", Hex("#FF8A65"), (p, c) =>
        {
            p.Cyl(V(0, 2.0f, 0), V(0.5f, 0.06f, 0.5f), c, "Rim", V(90, 0, 0));
            p.Cyl(V(0, 2.0f, -0.02f), V(0.42f, 0.04f, 0.42f), Cream, "Face", V(90, 0, 0));
            // Each hand is shifted from the clock's centre by nearly half its length so that one
            // end stays there: this one covers 1.99 to 2.15, the other x -0.01 to 0.13.
            p.Box(V(0, 2.07f, -0.05f), V(0.03f, 0.16f, 0.01f), Palette.Text, "Hour");
            p.Box(V(0.06f, 2.0f, -0.05f), V(0.14f, 0.02f, 0.01f), Palette.Text, "Minute");
        });
        Add(m, "Cupboard", Hex("#F4E9DC"), (p, c) =>
        {
            // Made of thin panels instead of one solid box, which leaves the front open and the
            // shelf visible. The shelf's 0.92 width is exactly the space between the sides.
            p.Box(V(0, 0.9f, 0.27f), V(1.0f, 1.8f, 0.04f), c.Shade(0.9f), "BackPanel");
            p.Box(V(-0.48f, 0.9f, 0), V(0.04f, 1.8f, 0.56f), c, "SideL");
            p.Box(V(0.48f, 0.9f, 0), V(0.04f, 1.8f, 0.56f), c, "SideR");
            p.Box(V(0, 1.78f, 0), V(1.0f, 0.04f, 0.56f), c, "Top");
            p.Box(V(0, 0.08f, 0), V(1.0f, 0.16f, 0.56f), c.Shade(0.85f), "Plinth");
            p.Box(V(0, 0.9f, 0), V(0.92f, 0.04f, 0.52f), c.Shade(0.95f), "Shelf");
        });
        Add(m, "FruitBowl", Hex("#4FC3F7"), (p, c) =>
        {
            // The half turn makes the dome open upwards to hold the fruit.
            p.Dome(V(0, 0.12f, 0), V(0.45f, 0.24f, 0.45f), c, "Bowl", V(180, 0, 0));
            p.Ball(V(-0.08f, 0.15f, 0), V(0.14f, 0.14f, 0.14f), Hex("#E53935"), "Apple");
            p.Ball(V(0.08f, 0.15f, 0.04f), V(0.14f, 0.14f, 0.14f), Hex("#FB8C00"), "Orange");
            p.Ball(V(0, 0.2f, -0.06f), V(0.16f, 0.1f, 0.1f), Palette.Sun, "Lemon");
        });
        Add(m, "Kettle", Hex("#F06292"), (p, c) =>
        {
            p.Cyl(V(0, 0.14f, 0), V(0.28f, 0.24f, 0.28f), c, "Body");
            p.Dome(V(0, 0.26f, 0), V(0.28f, 0.14f, 0.28f), c, "Lid");
            p.Ball(V(0, 0.34f, 0), V(0.05f, 0.05f, 0.05f), Palette.Text, "Knob");
            p.Cone(V(-0.17f, 0.17f, 0), V(0.07f, 0.16f, 0.07f), c, "Spout", V(0, 0, 55));
            p.Ring(V(0.15f, 0.18f, 0), V(0.18f, 0.18f, 0.18f), Palette.Text, "Handle", V(90, 0, 0));
        });
        Add(m, "CuttingBoard", Hex("#D9C3A5"), (p, c) =>
        {
            p.Box(V(0, 0.02f, 0), V(0.5f, 0.04f, 0.32f), c, "Board");
            p.Box(V(0.3f, 0.02f, 0), V(0.12f, 0.03f, 0.08f), c.Shade(0.9f), "Handle");
            p.Ball(V(-0.1f, 0.07f, 0), V(0.12f, 0.08f, 0.1f), Hex("#E53935"), "Tomato");
            p.Cone(V(0.08f, 0.06f, 0.02f), V(0.06f, 0.2f, 0.06f), Hex("#FB8C00"), "Carrot", V(0, 0, 90));
        });
        Add(m, "JarStack", Hex("#81C784"), (p, c) =>
        {
            p.Cyl(V(0, 0.13f, 0), V(0.26f, 0.26f, 0.26f), Hex("#E1F5FE").WithAlpha(0.85f), "Glass");
            // Must stay narrower than the glass, 0.22 against 0.26, to remain inside it; the glass
            // is translucent, so the colour c shows through.
            p.Cyl(V(0, 0.1f, 0), V(0.22f, 0.18f, 0.22f), c, "Beans");
            p.Cyl(V(0, 0.28f, 0), V(0.27f, 0.05f, 0.27f), Palette.Coral, "Lid");
        });
    }

    /// <summary>
    /// Draws a lower and an upper unit in one of three looks. Style 1 gives see-through doors,
    /// sun-coloured handles and a glazed upper unit; style 2 gives a pale worktop and inset doors;
    /// 0, like other values, takes the plain choice in each test. The front colour goes to the
    /// doors and the upper unit, never to the body.
    /// </summary>
    private static void Cabinets(Parts p, Color front, int style)
    {
        p.Box(V(0, 0.45f, 0), V(2.4f, 0.9f, 0.6f), Cream.Shade(0.95f), "Body");
        p.Box(V(0, 0.92f, 0), V(2.45f, 0.05f, 0.65f), style == 2 ? Hex("#ECEFF1") : DarkWood, "Worktop");
        for (var i = 0; i < 4; i++)
        {
            // Door centres fall at -0.9, -0.3, 0.3 and 0.9. With doors 0.56 wide that leaves gaps
            // of 0.04 and keeps the row within the 2.4 wide body.
            var x = -0.9f + i * 0.6f;
            p.Box(V(x, 0.47f, -0.31f), V(0.56f, 0.8f, 0.02f), style == 1 ? front.WithAlpha(0.7f) : front, "Door");
            if (style == 2)
            {
                // Starts at z -0.32, where the door ends, so it lies on the door's face.
                p.Box(V(x, 0.47f, -0.325f), V(0.4f, 0.6f, 0.01f), front.Shade(1.15f), "Inset");
            }
            p.Box(V(x + 0.2f, 0.7f, -0.34f), V(0.03f, 0.14f, 0.03f), style == 1 ? Palette.Sun : Metal, "Handle");
        }
        p.Box(V(0, 1.9f, 0.15f), V(2.4f, 0.7f, 0.35f), front.Shade(style == 1 ? 1.2f : 1f), "Upper");
        if (style == 1)
        {
            // The upper unit's front is at 0.15 minus 0.175, or -0.025, and the pane begins right
            // there. A change to that unit's depth has to move the pane as well.
            p.Box(V(0, 1.9f, -0.03f), V(2.2f, 0.55f, 0.01f), Hex("#E1F5FE").WithAlpha(0.8f), "Glass");
        }
    }
}
