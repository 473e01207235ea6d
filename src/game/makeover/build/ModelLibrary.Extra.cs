/*
 * Registers the models for seven further areas, with one method per area and AddExtra calling them
 * all on the same dictionary. Each entry pairs a name with a colour and a delegate that builds the
 * piece from boxes, cylinders, balls, cones and rings when it is invoked. Washer and Crib hold the
 * geometry that several entries share, and their callers add the parts that differ. Boxes are
 * placed by their centre, with y up, the floor at 0 and fronts towards negative z. Parts coloured
 * from c follow the colour handed in, while parts with a fixed colour stay the same whatever c is.
 */
namespace Game;

// Pieces of the later rooms (the kid's room, the office, the garden shed, the living room, the laundry and the
// nursery) and of the hub's balcony.
public static partial class ModelLibrary
{
    /// <summary>
    /// Gathers the area methods behind a single call. A new area method registers nothing until it
    /// is called from here.
    /// </summary>
    private static void AddExtra(Dictionary<string, Entry> m)
    {
        AddKidsRoom(m);
        AddOffice(m);
        AddShed(m);
        AddLivingRoom(m);
        AddLaundry(m);
        AddNursery(m);
        AddBalcony(m);
    }

    private static void AddBalcony(Dictionary<string, Entry> m)
    {
        Add(m, "DoorArched", Hex("#81C784"), (p, c) =>
        {
            p.Box(V(0, 0.9f, 0), V(1.1f, 1.8f, 0.08f), c, "Leaf");
            // Laid on its side by the 90 degree turn, the cylinder is 1.1 wide, 0.08 thick and 0.6
            // high. Its centre is at the leaf's top edge, so only the upper half shows and the
            // door peaks at 2.1.
            p.Cyl(V(0, 1.8f, 0), V(1.1f, 0.08f, 0.6f), c, "Arch", V(90, 0, 0));
            // Box returns the part it made, which lets the glow be set on the glass alone and
            // leaves the leaf and arch unlit.
            p.Box(V(0, 1.3f, -0.05f), V(0.8f, 0.8f, 0.02f), Hex("#B3E5FC"), "Glass").Emission = 0.35f;
            p.Ball(V(0.42f, 0.95f, -0.07f), V(0.08f, 0.08f, 0.06f), Palette.Sun, "Knob");
        });
        Add(m, "DeadPlant", Hex("#8D8A84"), (p, c) =>
        {
            p.Cyl(V(0, 0.22f, 0), V(0.44f, 0.44f, 0.44f), Palette.Coral, "Pot");
            p.Cyl(V(0.02f, 0.6f, 0), V(0.04f, 0.7f, 0.04f), Hex("#8D6E63"), "Stalk", V(0, 0, 12));
            p.Cyl(V(-0.1f, 0.7f, 0.04f), V(0.03f, 0.4f, 0.03f), Hex("#8D6E63"), "Twig", V(0, 0, 40));
            p.Ball(V(0.12f, 0.5f, 0), V(0.16f, 0.04f, 0.1f), Hex("#A1887F"), "DryLeaf", V(0, 0, -50));
        });
        Add(m, "PlanterBox", Hex("#A97C5B"), (p, c) =>
        {
            p.Box(V(0, 0.25f, 0), V(1.2f, 0.5f, 0.5f), c, "Box");
            // Centres at -0.4, 0 and 0.4 with a width of 0.4 make the three clumps just touch. The
            // shade factor climbs 0.9, 1.0, 1.1 so they don't look identical.
            for (var i = 0; i < 3; i++)
            {
                p.Ball(V(-0.4f + i * 0.4f, 0.62f, 0), V(0.4f, 0.34f, 0.4f), Palette.Leaf.Shade(0.9f + i * 0.1f), "Leaves");
            }
        });
        Add(m, "PlanterRound", Hex("#FF8A65"), (p, c) =>
        {
            p.Cyl(V(0, 0.3f, 0), V(0.8f, 0.6f, 0.8f), c, "Pot");
            // Spans 0.5 to 1.5, so the lowest 0.1 is buried in the pot, which ends at 0.6.
            p.Cone(V(0, 1.0f, 0), V(0.6f, 1.0f, 0.6f), Palette.Leaf.Shade(0.85f), "Cypress");
            p.Ball(V(0.25f, 0.62f, -0.2f), V(0.14f, 0.14f, 0.14f), Palette.Pink, "Flower");
        });
        Add(m, "PlanterTiered", Hex("#4FC3F7"), (p, c) =>
        {
            // Tiers are 0.3 high and rise by 0.3, so they stack without a gap, while each moves
            // back 0.12 and narrows: widths 1.2, 0.85, 0.5. Two more steps would bring the width
            // below zero, so a taller planter needs a smaller decrement than 0.35.
            for (var i = 0; i < 3; i++)
            {
                var w = 1.2f - i * 0.35f;
                p.Box(V(0, 0.15f + i * 0.3f, i * 0.12f), V(w, 0.3f, 0.4f), c.Shade(1f - i * 0.08f), "Tier");
                // Centred 0.06 above its tier's top with a half height of 0.08, so the blooms sink
                // in by 0.02 instead of floating. The middle tier gets the other colour.
                p.Ball(V(0, 0.36f + i * 0.3f, i * 0.12f), V(w * 0.8f, 0.16f, 0.3f), i == 1 ? Palette.Sun : Palette.Pink, "Blooms");
            }
        });
    }

    private static void AddKidsRoom(Dictionary<string, Entry> m)
    {
        Add(m, "BunkBed", Hex("#4FC3F7"), (p, c) =>
        {
            // Posts at the four corners run from the floor to 1.8, past both bunks, and so carry
            // the lower and the upper frame alike.
            foreach (var (x, z) in new[] { (-0.5f, -0.95f), (0.5f, -0.95f), (-0.5f, 0.95f), (0.5f, 0.95f) })
            {
                p.Box(V(x, 0.9f, z), V(0.08f, 1.8f, 0.08f), c, "Post");
            }
            p.Box(V(0, 0.3f, 0), V(1.0f, 0.16f, 1.9f), c.Shade(0.85f), "LowerFrame");
            p.Box(V(0, 0.42f, 0), V(0.92f, 0.1f, 1.8f), Palette.Sun, "LowerMattress");
            p.Box(V(0, 1.3f, 0), V(1.0f, 0.16f, 1.9f), c.Shade(0.85f), "UpperFrame");
            p.Box(V(0, 1.42f, 0), V(0.92f, 0.1f, 1.8f), Palette.Coral, "UpperMattress");
            p.Box(V(0, 1.62f, -0.5f), V(1.0f, 0.06f, 0.9f), c, "Rail");
            // Turned about z, the rungs lie along x at the side of the bed. Their heights are 0.5,
            // 0.8, 1.1 and 1.4, the last one level with the upper mattress.
            for (var i = 0; i < 4; i++)
            {
                p.Cyl(V(0.56f, 0.5f + i * 0.3f, -0.7f), V(0.05f, 0.4f, 0.05f), c.Shade(1.1f), "Rung", V(0, 0, 90));
            }
        });
        Add(m, "ToyChest", Hex("#FF8A65"), (p, c) =>
        {
            p.Box(V(0, 0.25f, 0), V(0.9f, 0.5f, 0.5f), c, "Chest");
            p.Box(V(0, 0.53f, 0), V(0.94f, 0.06f, 0.54f), c.Shade(0.85f), "Lid");
            p.Box(V(-0.2f, 0.28f, -0.26f), V(0.2f, 0.2f, 0.02f), Palette.Sun, "Star");
            p.Ball(V(0.2f, 0.28f, -0.26f), V(0.18f, 0.18f, 0.04f), Palette.Sky, "Dot");
        });
        Add(m, "ToyBlocks", Hex("#FFD54F"), (p, c) =>
        {
            p.Box(V(-0.12f, 0.1f, 0), V(0.2f, 0.2f, 0.2f), c, "Block");
            p.Box(V(0.12f, 0.1f, 0.02f), V(0.2f, 0.2f, 0.2f), Palette.Sky, "Block", V(0, 15, 0));
            // Rests on the two lower blocks, whose tops are at 0.2, and bridges the 0.04 gap
            // between them. The turns about y keep every block flat on what is below it.
            p.Box(V(0, 0.3f, 0), V(0.2f, 0.2f, 0.2f), Palette.Coral, "Block", V(0, -20, 0));
        });
        Add(m, "Rocket", Hex("#F06292"), (p, c) =>
        {
            p.Cyl(V(0, 0.35f, 0), V(0.24f, 0.5f, 0.24f), Cream, "Body");
            p.Cone(V(0, 0.72f, 0), V(0.24f, 0.26f, 0.24f), c, "Nose");
            p.Ball(V(0, 0.45f, -0.12f), V(0.1f, 0.1f, 0.03f), Palette.Sky, "Window");
            // The fins stand a third of a turn apart. The angle is kept in degrees for the part's
            // rotation and converted to radians for Sin and Cos, so mixing up a and r would
            // scatter them.
            foreach (var a in new[] { 0f, 120f, 240f })
            {
                var r = a * MathF.PI / 180;
                // Position and rotation use the same angle, so the fin's 0.14 long side points
                // outwards. At 120 degrees the centre is x 0.121, z -0.07. Fins reach from 0.07 to
                // 0.21 off the axis, so the inner part is buried in the body, whose radius is
                // 0.12.
                p.Box(V(0.14f * MathF.Sin(r), 0.14f, 0.14f * MathF.Cos(r)), V(0.04f, 0.24f, 0.14f), c, "Fin", V(0, a, 0));
            }
        });
        Add(m, "Crayons", Hex("#9E9A94"), (p, c) =>
        {
            Color[] tones = [c, c.Shade(0.8f), Hex("#A1887F")];
            // The bound must match the length of tones. The 90 degree turn lays each crayon down,
            // and a height of 0.02 equals its radius, so it touches the floor; the second angle
            // goes 0, 35, 70 to make them look dropped.
            for (var i = 0; i < 3; i++)
            {
                p.Cyl(V(-0.08f + i * 0.08f, 0.02f, i * 0.03f), V(0.04f, 0.22f, 0.04f), tones[i], "Crayon", V(90, i * 35, 0));
            }
        });
        Add(m, "KidsDesk", Hex("#81C784"), (p, c) =>
        {
            p.Box(V(0, 0.6f, 0), V(1.0f, 0.06f, 0.55f), c, "Top");
            // The leg height of 0.57 is the underside of the top: 0.6 minus half of 0.06. The
            // other legged desks here follow the same rule, so a moved top needs a new leg height.
            p.Legs(0.44f, 0.22f, 0.57f, 0.06f, c.Shade(0.8f));
            p.Box(V(0.25f, 0.7f, 0.1f), V(0.3f, 0.14f, 0.2f), Palette.Sun, "Pencils");
        });
    }

    private static void AddOffice(Dictionary<string, Entry> m)
    {
        Add(m, "DeskSimple", Hex("#A97C5B"), (p, c) =>
        {
            p.Box(V(0, 0.74f, 0), V(1.4f, 0.06f, 0.7f), c, "Top");
            p.Legs(0.64f, 0.29f, 0.71f, 0.06f, DarkWood);
        });
        Add(m, "DeskDrawers", Hex("#F6F1E7"), (p, c) =>
        {
            p.Box(V(0, 0.74f, 0), V(1.5f, 0.06f, 0.7f), c, "Top");
            p.Box(V(0.5f, 0.36f, 0), V(0.46f, 0.71f, 0.64f), c.Shade(0.92f), "Pedestal");
            // Drawer centres go 0.14, 0.36, 0.58, leaving 0.04 between fronts 0.18 high. In depth
            // the layers touch exactly: pedestal front at -0.32, drawer front at -0.34, handle
            // beyond that.
            for (var i = 0; i < 3; i++)
            {
                p.Box(V(0.5f, 0.14f + i * 0.22f, -0.33f), V(0.4f, 0.18f, 0.02f), c.Shade(1.05f), "Drawer");
                p.Box(V(0.5f, 0.16f + i * 0.22f, -0.35f), V(0.12f, 0.03f, 0.02f), Metal, "Handle");
            }
            p.Box(V(-0.7f, 0.36f, 0), V(0.06f, 0.71f, 0.64f), c.Shade(0.92f), "Side");
        });
        Add(m, "DeskTrestle", Hex("#4FC3F7"), (p, c) =>
        {
            p.Box(V(0, 0.74f, 0), V(1.4f, 0.06f, 0.7f), Cream, "Top");
            // Two bars share one centre and lean 25 degrees opposite ways, forming an X when seen
            // from the side. Leaning shortens a 0.8 bar to about 0.73 in height, which still spans
            // from the floor to the underside of the top at 0.71. The brace is 1.1 long because
            // the pairs stand at ±0.55.
            foreach (var x in new[] { -0.55f, 0.55f })
            {
                p.Box(V(x, 0.36f, 0), V(0.06f, 0.8f, 0.06f), c, "Trestle", V(25, 0, 0));
                p.Box(V(x, 0.36f, 0), V(0.06f, 0.8f, 0.06f), c, "Trestle", V(-25, 0, 0));
            }
            p.Box(V(0, 0.3f, 0), V(1.1f, 0.04f, 0.04f), c.Shade(0.85f), "Brace");
        });
        Add(m, "ChairOffice", Hex("#37474F"), (p, c) =>
        {
            p.Box(V(0, 0.5f, 0), V(0.55f, 0.1f, 0.55f), c, "Seat");
            p.Box(V(0, 0.9f, 0.26f), V(0.52f, 0.7f, 0.08f), c, "Back");
            p.Cyl(V(0, 0.25f, 0), V(0.06f, 0.46f, 0.06f), Metal, "Stem");
            // Five spokes at 72 degree steps. Each is 0.36 long with its centre 0.18 out, so it
            // starts at the stem's axis; a longer spoke needs its distance raised to half the new
            // length.
            foreach (var a in new[] { 0f, 72f, 144f, 216f, 288f })
            {
                var r = a * MathF.PI / 180;
                p.Box(V(0.18f * MathF.Sin(r), 0.04f, 0.18f * MathF.Cos(r)), V(0.06f, 0.05f, 0.36f), Metal.Shade(0.7f), "Spoke", V(0, a, 0));
            }
        });
        Add(m, "Laptop", Hex("#B8BEC3"), (p, c) =>
        {
            p.Box(V(0, 0.015f, 0), V(0.4f, 0.03f, 0.28f), c, "Base");
            p.Box(V(0, 0.15f, 0.14f), V(0.4f, 0.27f, 0.02f), c, "Lid", V(-12, 0, 0));
            // Needs the same -12 degree tilt as the lid, or it would cut through it. The 0.015
            // offset in z is the sum of both half thicknesses, which puts the screen on the lid's
            // face.
            p.Box(V(0, 0.15f, 0.125f), V(0.36f, 0.23f, 0.01f), Palette.Sky, "Screen", V(-12, 0, 0));
        });
        Add(m, "Globe", Hex("#4FC3F7"), (p, c) =>
        {
            p.Cyl(V(0, 0.03f, 0), V(0.22f, 0.06f, 0.22f), DarkWood, "Stand");
            p.Cyl(V(0, 0.12f, 0), V(0.03f, 0.14f, 0.03f), DarkWood, "Stem");
            p.Ball(V(0, 0.34f, 0), V(0.34f, 0.34f, 0.34f), c, "Globe");
            // Both land patches have their centres about 0.15 from the globe's centre, inside its
            // 0.17 radius, so just their outer caps break the surface.
            p.Ball(V(0.06f, 0.4f, -0.12f), V(0.14f, 0.12f, 0.1f), Palette.Leaf, "Land");
            p.Ball(V(-0.1f, 0.28f, -0.1f), V(0.1f, 0.12f, 0.1f), Palette.Leaf, "Land");
        });
        Add(m, "FilingCabinet", Hex("#90A4AE"), (p, c) =>
        {
            p.Box(V(0, 0.65f, 0), V(0.5f, 1.3f, 0.6f), c, "Body");
            // Drawers repeat every 0.4 and are 0.34 high, which leaves 0.06 between them; the top
            // one ends at 1.22, below the body's top at 1.3. Handles use the same step, 0.08 above
            // each drawer's centre.
            for (var i = 0; i < 3; i++)
            {
                p.Box(V(0, 0.25f + i * 0.4f, -0.31f), V(0.44f, 0.34f, 0.02f), c.Shade(1.08f), "Drawer");
                p.Box(V(0, 0.33f + i * 0.4f, -0.33f), V(0.16f, 0.03f, 0.02f), Metal, "Handle");
            }
        });
    }

    private static void AddShed(Dictionary<string, Entry> m)
    {
        Add(m, "WorkbenchWood", Hex("#C89F7A"), (p, c) =>
        {
            p.Box(V(0, 0.88f, 0), V(1.8f, 0.1f, 0.7f), c, "Top");
            p.Legs(0.82f, 0.28f, 0.83f, 0.1f, c.Shade(0.8f));
            p.Box(V(0, 0.25f, 0), V(1.7f, 0.04f, 0.6f), c.Shade(0.9f), "Shelf");
        });
        Add(m, "WorkbenchMetal", Hex("#607D8B"), (p, c) =>
        {
            p.Box(V(0, 0.88f, 0), V(1.8f, 0.08f, 0.7f), Hex("#A97C5B"), "Top");
            // The cabinets stand in for legs: 0.84 high from the floor, they meet the underside of
            // the top exactly.
            p.Box(V(-0.6f, 0.42f, 0), V(0.56f, 0.84f, 0.64f), c, "Cabinet");
            p.Box(V(0.6f, 0.42f, 0), V(0.56f, 0.84f, 0.64f), c, "Cabinet");
            p.Box(V(-0.6f, 0.6f, -0.33f), V(0.5f, 0.3f, 0.02f), c.Shade(1.15f), "Drawer");
            p.Box(V(0.6f, 0.6f, -0.33f), V(0.5f, 0.3f, 0.02f), c.Shade(1.15f), "Drawer");
        });
        Add(m, "WorkbenchPegboard", Hex("#81C784"), (p, c) =>
        {
            p.Box(V(0, 0.88f, 0), V(1.8f, 0.08f, 0.7f), Wood, "Top");
            p.Legs(0.82f, 0.28f, 0.84f, 0.08f, c.Shade(0.8f));
            p.Box(V(0, 1.6f, 0.32f), V(1.8f, 1.2f, 0.04f), c, "Pegboard");
            // The pegboard's front is at z 0.3, and tools 0.04 thick centred at 0.28 touch it from
            // the front. The hose ring is turned 90 degrees about x so that it hangs upright
            // against the board.
            p.Box(V(-0.5f, 1.7f, 0.28f), V(0.08f, 0.4f, 0.04f), Palette.Coral, "Hammer");
            p.Ring(V(0.2f, 1.6f, 0.28f), V(0.3f, 0.3f, 0.3f), Palette.Sun, "Hose", V(90, 0, 0));
            p.Box(V(0.6f, 1.5f, 0.28f), V(0.06f, 0.5f, 0.04f), Palette.Sky, "Saw");
        });
        Add(m, "WateringCan", Hex("#81C784"), (p, c) =>
        {
            p.Cyl(V(0, 0.15f, 0), V(0.3f, 0.3f, 0.3f), c, "Can");
            // Tilted -55 degrees about z, the spout leans towards positive x. Its lower end falls
            // near x 0.08, inside the can's 0.15 radius, so the joint is hidden.
            p.Cyl(V(0.22f, 0.22f, 0), V(0.05f, 0.34f, 0.05f), c, "Spout", V(0, 0, -55));
            p.Ring(V(-0.08f, 0.32f, 0), V(0.22f, 0.22f, 0.22f), c.Shade(0.85f), "Handle", V(90, 0, 0));
        });
        Add(m, "FlowerPot", Hex("#F06292"), (p, c) =>
        {
            // The half turn puts the cone's wide end on top, at 0.26; the stem starts at 0.24,
            // just inside it.
            p.Cone(V(0, 0.13f, 0), V(0.3f, 0.26f, 0.3f), Hex("#D4793F"), "Pot", V(180, 0, 0));
            p.Cyl(V(0, 0.34f, 0), V(0.03f, 0.2f, 0.03f), Palette.Leaf, "Stem");
            p.Ball(V(0, 0.46f, 0), V(0.22f, 0.12f, 0.22f), c, "Bloom");
            p.Ball(V(0, 0.48f, 0), V(0.08f, 0.08f, 0.08f), Palette.Sun, "Heart");
        });
        Add(m, "BrokenPot", Hex("#A1887F"), (p, c) =>
        {
            p.Cyl(V(0, 0.08f, 0), V(0.26f, 0.16f, 0.26f), c, "Base");
            p.Box(V(0.2f, 0.03f, 0.05f), V(0.14f, 0.04f, 0.1f), c.Shade(0.85f), "Shard", V(0, 30, 10));
            p.Box(V(-0.18f, 0.03f, -0.1f), V(0.1f, 0.04f, 0.08f), c.Shade(0.85f), "Shard", V(0, -20, -8));
            p.Ball(V(0, 0.16f, 0), V(0.2f, 0.06f, 0.2f), Hex("#6D4C41"), "Soil");
        });
        Add(m, "ToolRack", Hex("#8D6E63"), (p, c) =>
        {
            p.Box(V(0, 1.3f, 0), V(1.1f, 0.1f, 0.12f), c, "Bar");
            // Handles 0.9 long centred at 0.85 end at 1.3, the middle of the bar, so the tools
            // hang from it and stay clear of the floor.
            p.Box(V(-0.3f, 0.85f, -0.02f), V(0.05f, 0.9f, 0.05f), DarkWood, "Rake");
            p.Box(V(-0.3f, 0.42f, -0.02f), V(0.3f, 0.05f, 0.08f), Metal, "Tines");
            p.Box(V(0.25f, 0.85f, -0.02f), V(0.05f, 0.9f, 0.05f), DarkWood, "Spade");
            p.Box(V(0.25f, 0.4f, -0.02f), V(0.2f, 0.26f, 0.03f), Metal, "Blade");
        });
    }

    private static void AddLivingRoom(Dictionary<string, Entry> m)
    {
        Add(m, "TvUnitLow", Hex("#F6F1E7"), (p, c) =>
        {
            p.Box(V(0, 0.25f, 0), V(1.8f, 0.4f, 0.45f), c, "Unit");
            p.Box(V(0, 0.03f, 0), V(1.7f, 0.06f, 0.4f), DarkWood, "Plinth");
            p.Box(V(0, 0.95f, 0.05f), V(1.2f, 0.7f, 0.06f), Hex("#37474F"), "Screen");
            // The picture's front lies 0.005 ahead of the screen's, which is at z 0.02. With equal
            // depths the two surfaces would compete for the same pixels.
            p.Box(V(0, 0.95f, 0.015f), V(1.12f, 0.62f, 0.02f), Palette.Sky.Shade(0.8f), "Picture");
        });
        Add(m, "TvUnitShelf", Hex("#A97C5B"), (p, c) =>
        {
            p.Box(V(0, 0.3f, 0), V(1.8f, 0.06f, 0.45f), c, "Shelf");
            p.Box(V(0, 0.05f, 0), V(1.8f, 0.06f, 0.45f), c, "Shelf");
            p.Box(V(-0.87f, 0.18f, 0), V(0.06f, 0.36f, 0.45f), c.Shade(0.85f), "Side");
            p.Box(V(0.87f, 0.18f, 0), V(0.06f, 0.36f, 0.45f), c.Shade(0.85f), "Side");
            p.Box(V(0, 0.85f, 0.05f), V(1.2f, 0.7f, 0.06f), Hex("#37474F"), "Screen");
            p.Box(V(0, 0.85f, 0.015f), V(1.12f, 0.62f, 0.02f), Palette.Leaf.Shade(0.85f), "Picture");
            // Its underside is at 0.08, the upper face of the lower shelf, so it must move if that
            // shelf does.
            p.Box(V(-0.5f, 0.15f, 0), V(0.3f, 0.14f, 0.3f), Palette.Coral, "Box");
        });
        Add(m, "TvUnitRetro", Hex("#FF8A65"), (p, c) =>
        {
            p.Box(V(0, 0.4f, 0), V(1.4f, 0.36f, 0.45f), c, "Cabinet");
            p.Legs(0.6f, 0.16f, 0.22f, 0.05f, DarkWood);
            p.Box(V(0, 0.96f, 0), V(0.9f, 0.7f, 0.5f), Hex("#8D6E63"), "Set");
            // Shifted left to cover x -0.38 to 0.22, which frees a strip on the right of the set
            // for the knob at 0.34.
            p.Box(V(-0.08f, 0.96f, -0.26f), V(0.6f, 0.5f, 0.02f), Palette.Sun.Shade(0.9f), "Screen");
            p.Cyl(V(0.34f, 1.05f, -0.26f), V(0.08f, 0.03f, 0.08f), Cream, "Knob", V(90, 0, 0));
        });
        Add(m, "OldTv", Hex("#8D8A84"), (p, c) =>
        {
            p.Box(V(0, 0.3f, 0), V(0.9f, 0.6f, 0.5f), DarkWood, "Stand");
            p.Box(V(0, 0.95f, 0), V(0.8f, 0.65f, 0.6f), c, "Set");
            p.Box(V(0, 0.95f, -0.31f), V(0.6f, 0.48f, 0.02f), Hex("#546E7A"), "Screen");
            // The antennas lean 30 degrees outwards from x ±0.1. Half their length times sin 30 is
            // 0.1, so their lower ends meet at x 0, at about 1.28, right on top of the set.
            p.Cyl(V(0.1f, 1.45f, 0), V(0.02f, 0.4f, 0.02f), Metal, "Antenna", V(0, 0, -30));
            p.Cyl(V(-0.1f, 1.45f, 0), V(0.02f, 0.4f, 0.02f), Metal, "Antenna", V(0, 0, 30));
        });
        Add(m, "Vase", Hex("#BA68C8"), (p, c) =>
        {
            p.Ball(V(0, 0.16f, 0), V(0.26f, 0.32f, 0.26f), c, "Belly");
            p.Cyl(V(0, 0.36f, 0), V(0.12f, 0.14f, 0.12f), c, "Neck");
            p.Ball(V(0.04f, 0.52f, 0), V(0.16f, 0.12f, 0.16f), Palette.Sun, "Flower");
            p.Ball(V(-0.06f, 0.5f, 0.04f), V(0.14f, 0.1f, 0.14f), Palette.Pink, "Flower");
        });
    }

    private static void AddLaundry(Dictionary<string, Entry> m)
    {
        Add(m, "WasherFront", Hex("#F6F1E7"), (p, c) => Washer(p, c, Palette.Sky));
        Add(m, "WasherMint", Hex("#81C784"), (p, c) => Washer(p, c, Cream));
        Add(m, "WasherStack", Hex("#4FC3F7"), (p, c) =>
        {
            // The washer comes first as the lower unit; the dryer is placed above it with its door
            // at the same depth, z -0.33.
            Washer(p, c, Cream);
            p.Box(V(0, 1.3f, 0), V(0.7f, 0.6f, 0.65f), c.Shade(1.1f), "Dryer");
            p.Cyl(V(0, 1.3f, -0.33f), V(0.36f, 0.03f, 0.36f), Cream, "DryerDoor", V(90, 0, 0));
        });
        Add(m, "DetergentBottle", Hex("#F06292"), (p, c) =>
        {
            p.Box(V(0, 0.16f, 0), V(0.2f, 0.32f, 0.14f), c, "Bottle");
            p.Cyl(V(0.04f, 0.35f, 0), V(0.08f, 0.06f, 0.08f), Cream, "Cap");
            p.Box(V(0, 0.16f, -0.075f), V(0.14f, 0.12f, 0.01f), Cream, "Label");
        });
        Add(m, "IroningBoard", Hex("#9FA8DA"), (p, c) =>
        {
            p.Box(V(0, 0.85f, 0), V(1.3f, 0.04f, 0.36f), c, "Board");
            // A disc as wide as the board is deep, centred just past the board's end at 0.65, so
            // half of it rounds off the tip.
            p.Cyl(V(0.68f, 0.85f, 0), V(0.36f, 0.04f, 0.36f), c, "Nose");
            p.Box(V(0, 0.42f, 0), V(0.04f, 0.95f, 0.04f), Metal, "Leg", V(0, 0, 35));
            p.Box(V(0, 0.42f, 0), V(0.04f, 0.95f, 0.04f), Metal, "Leg", V(0, 0, -35));
        });
        Add(m, "LaundryShelf", Hex("#D9C3A5"), (p, c) =>
        {
            p.Box(V(-0.62f, 0.9f, 0), V(0.04f, 1.8f, 0.4f), c.Shade(0.85f), "Side");
            p.Box(V(0.62f, 0.9f, 0), V(0.04f, 1.8f, 0.4f), c.Shade(0.85f), "Side");
            // Boards sit at 0.5, 1.1 and 1.7 and are 0.04 thick. The tub and the towels rest on
            // the upper faces at 0.52 and 1.12, so their heights must follow any change to this
            // spacing.
            for (var i = 0; i < 3; i++)
            {
                p.Box(V(0, 0.5f + i * 0.6f, 0), V(1.2f, 0.04f, 0.4f), c, "Board");
            }
            p.Box(V(-0.3f, 0.64f, 0), V(0.3f, 0.24f, 0.3f), Palette.Leaf, "Tub");
            p.Box(V(0.3f, 1.24f, 0), V(0.4f, 0.24f, 0.3f), Palette.Coral, "Towels");
        });
    }

    /// <summary>
    /// Shared by the three washer entries, which choose just the body and door colours. Parts are
    /// layered towards negative z from the body's front at -0.325; the door, rim and dial are
    /// turned 90 degrees about x so that their round sides face forwards.
    /// </summary>
    private static void Washer(Parts p, Color c, Color door)
    {
        p.Box(V(0, 0.45f, 0), V(0.7f, 0.9f, 0.65f), c, "Body");
        p.Cyl(V(0, 0.42f, -0.33f), V(0.44f, 0.03f, 0.44f), door, "Door", V(90, 0, 0));
        p.Ring(V(0, 0.42f, -0.34f), V(0.5f, 0.2f, 0.5f), Metal, "Rim", V(90, 0, 0));
        p.Box(V(0, 0.82f, -0.33f), V(0.6f, 0.1f, 0.02f), c.Shade(0.9f), "Panel");
        p.Cyl(V(0.2f, 0.82f, -0.35f), V(0.07f, 0.02f, 0.07f), Palette.Coral, "Dial", V(90, 0, 0));
    }

    private static void AddNursery(Dictionary<string, Entry> m)
    {
        Add(m, "CribBars", Hex("#F6F1E7"), (p, c) =>
        {
            Crib(p, c);
            // Nine bars spaced 0.14 apart run from x -0.56 to 0.56, between the posts at ±0.65.
            // They span 0.37 to 0.87 in height, joining the base to the front rail that Crib adds.
            for (var i = 0; i < 9; i++)
            {
                p.Cyl(V(-0.56f + i * 0.14f, 0.62f, -0.35f), V(0.03f, 0.5f, 0.03f), c, "Bar");
            }
        });
        Add(m, "CribPastel", Hex("#F48FB1"), (p, c) =>
        {
            Crib(p, c);
            // Mirrors the back panel from Crib in size and height, closing the front that Crib
            // leaves open below its rail.
            p.Box(V(0, 0.62f, -0.35f), V(1.3f, 0.5f, 0.04f), c.Shade(1.1f), "Panel");
            p.Ball(V(-0.3f, 0.65f, -0.38f), V(0.14f, 0.14f, 0.03f), Palette.Sun, "Star");
            p.Ball(V(0.3f, 0.65f, -0.38f), V(0.14f, 0.14f, 0.03f), Palette.Sky, "Moon");
        });
        Add(m, "CribCradle", Hex("#A97C5B"), (p, c) =>
        {
            p.Cyl(V(0, 0.45f, 0), V(0.7f, 1.2f, 0.7f), c, "Basket", V(0, 0, 90));
            p.Box(V(0, 0.62f, 0), V(1.22f, 0.1f, 0.62f), Cream, "Mattress");
            p.Box(V(0, 0.08f, -0.3f), V(1.3f, 0.06f, 0.08f), c.Shade(0.8f), "Rocker");
            p.Box(V(0, 0.08f, 0.3f), V(1.3f, 0.06f, 0.08f), c.Shade(0.8f), "Rocker");
        });
        Add(m, "ChangingTable", Hex("#B0BEC5"), (p, c) =>
        {
            p.Box(V(0, 0.45f, 0), V(1.0f, 0.9f, 0.55f), c, "Body");
            p.Box(V(0, 0.94f, 0), V(1.0f, 0.08f, 0.55f), Palette.Sky.Shade(1.2f), "Pad");
            p.Box(V(0, 0.3f, -0.28f), V(0.9f, 0.3f, 0.02f), c.Shade(1.08f), "Drawer");
        });
        Add(m, "RockingHorse", Hex("#FF8A65"), (p, c) =>
        {
            // The box is long in z, so a quarter turn about y lines it up with the horse, whose
            // body and head extend along x. Its upper face is at 0.07, exactly where the legs end.
            p.Box(V(0, 0.04f, 0), V(0.14f, 0.06f, 0.8f), DarkWood, "Rocker", V(0, 90, 0));
            p.Ball(V(0, 0.36f, 0), V(0.5f, 0.26f, 0.22f), c, "Body");
            p.Ball(V(0.28f, 0.56f, 0), V(0.2f, 0.2f, 0.16f), c, "Head");
            p.Box(V(0.18f, 0.62f, 0), V(0.12f, 0.1f, 0.05f), Palette.Sun, "Mane");
            p.Cyl(V(-0.12f, 0.18f, 0), V(0.04f, 0.22f, 0.04f), c.Shade(0.85f), "Leg");
            p.Cyl(V(0.12f, 0.18f, 0), V(0.04f, 0.22f, 0.04f), c.Shade(0.85f), "Leg");
        });
        Add(m, "BabyBottle", Hex("#9E9A94"), (p, c) =>
        {
            p.Cyl(V(0, 0.06f, 0), V(0.1f, 0.24f, 0.1f), c, "Bottle", V(90, 20, 0));
            p.Cone(V(0.04f, 0.05f, -0.15f), V(0.07f, 0.08f, 0.07f), Hex("#BCAAA4"), "Teat", V(-90, 20, 0));
        });
    }

    /// <summary>
    /// Builds what CribBars and CribPastel have in common: posts, base, mattress, two rails and a
    /// solid back. The front at z -0.35 gets a rail but no filling, so a caller has to add bars or
    /// a panel there. CribCradle has another shape and doesn't use it.
    /// </summary>
    private static void Crib(Parts p, Color c)
    {
        foreach (var (x, z) in new[] { (-0.65f, -0.35f), (0.65f, -0.35f), (-0.65f, 0.35f), (0.65f, 0.35f) })
        {
            p.Box(V(x, 0.5f, z), V(0.07f, 1.0f, 0.07f), c.Shade(0.9f), "Post");
        }
        p.Box(V(0, 0.3f, 0), V(1.3f, 0.12f, 0.7f), c.Shade(0.9f), "Base");
        p.Box(V(0, 0.4f, 0), V(1.24f, 0.1f, 0.64f), Cream, "Mattress");
        p.Box(V(0, 0.88f, -0.35f), V(1.3f, 0.05f, 0.05f), c, "Rail");
        p.Box(V(0, 0.88f, 0.35f), V(1.3f, 0.05f, 0.05f), c, "Rail");
        p.Box(V(0, 0.62f, 0.35f), V(1.3f, 0.5f, 0.04f), c, "Head");
    }
}
