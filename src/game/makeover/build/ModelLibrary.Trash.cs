/*
 * Registers the litter models through AddTrash, as entries in the shared dictionary. Each lambda
 * builds one item from a few primitive parts in muted fixed colours and shades of c. Long items
 * are turned about z or x to lie down, with a centre height close to their radius so that they
 * rest near y = 0. Parts of one item usually repeat the same turn, and their offsets are worked
 * out by hand to match it, so turning an item means changing both.
 */
namespace Game;

// Trash: small, dull, lying on the floor.
public static partial class ModelLibrary
{
    private static void AddTrash(Dictionary<string, Entry> m)
    {
        Add(m, "CrumpledPaper", Hex("#D8D4C8"), (p, c) =>
        {
            p.Ball(V(0, 0.13f, 0), V(0.28f, 0.24f, 0.26f), c);
            // Overlapping lumps in darker shades break up the outline, so the ball looks creased
            // and not smooth.
            p.Ball(V(0.08f, 0.17f, -0.05f), V(0.14f, 0.12f, 0.14f), c.Shade(0.9f));
            p.Ball(V(-0.07f, 0.09f, 0.06f), V(0.13f, 0.1f, 0.12f), c.Shade(0.85f));
        });
        Add(m, "SodaCan", Hex("#B5584E"), (p, c) =>
        {
            // Turning 90 degrees about z lays the can down, so 0.32 becomes its length along the
            // floor. Its radius of 0.08 equals its centre height, which is what makes it touch the
            // ground. The named argument skips the part name.
            p.Cyl(V(0, 0.08f, 0), V(0.16f, 0.32f, 0.16f), c, euler: V(0, 20, 90));
            p.Cyl(V(0.16f, 0.08f, 0.06f), V(0.15f, 0.02f, 0.15f), Hex("#A8ADB0"), euler: V(0, 20, 90));
            p.Box(V(0, 0.09f, -0.075f), V(0.14f, 0.08f, 0.01f), Hex("#E9E2D0"), euler: V(0, 20, 0));
        });
        Add(m, "BananaPeel", Hex("#C9A94A"), (p, c) =>
        {
            p.Dome(V(0, 0, 0), V(0.16f, 0.12f, 0.16f), c.Shade(0.85f));
            for (var i = 0; i < 3; i++)
            {
                // The position assigned after Box is the one that counts: 0.12 out from the middle
                // at a height of 0.02. The 2.09 is 120 degrees in radians, so the offset keeps
                // step with the strip's turn. For i = 1 the strip is turned 120 degrees and sits
                // at about (0.10, 0.02, -0.06).
                p.Box(V(0, 0.03f, 0), V(0.07f, 0.03f, 0.3f), c, "Strip", V(0, i * 120, 0)).Transform.LocalPosition = V(MathF.Sin(i * 2.09f) * 0.12f, 0.02f, MathF.Cos(i * 2.09f) * 0.12f);
            }
            p.Box(V(0, 0.14f, 0), V(0.03f, 0.06f, 0.03f), Hex("#5D4A2E"), "Stem");
        });
        Add(m, "Sock", Hex("#8E9AA6"), (p, c) =>
        {
            p.Box(V(0, 0.05f, 0), V(0.14f, 0.1f, 0.34f), c, euler: V(0, 25, 0));
            // The foot carries the same 25 degree turn as the leg and the band, so the three boxes
            // read as one bent sock.
            p.Box(V(0.1f, 0.05f, 0.16f), V(0.2f, 0.09f, 0.14f), c, "Foot", V(0, 25, 0));
            p.Box(V(-0.07f, 0.06f, -0.15f), V(0.15f, 0.1f, 0.06f), c.Shade(1.2f), "Band", V(0, 25, 0));
        });
        Add(m, "PizzaBox", Hex("#B79B72"), (p, c) =>
        {
            p.Box(V(0, 0.04f, 0), V(0.6f, 0.08f, 0.6f), c);
            // The lid sits at the back and is tilted 55 degrees about x, so the box looks open and
            // the disc on top of it can be seen from the front.
            p.Box(V(0, 0.2f, 0.32f), V(0.6f, 0.02f, 0.5f), c.Shade(0.92f), "Lid", V(-55, 0, 0));
            p.Cyl(V(0, 0.085f, 0), V(0.45f, 0.01f, 0.45f), Hex("#C98A5A"), "Crust");
        });
        Add(m, "Bottle", Hex("#7E9680"), (p, c) =>
        {
            p.Cyl(V(0, 0.1f, 0), V(0.18f, 0.36f, 0.18f), c.WithAlpha(0.9f), euler: V(0, -30, 90));
            // The neck is centred at the same height as the body, 0.1, and shares its turn, so the
            // two lie level. It stays opaque while the body is slightly see-through.
            p.Cyl(V(-0.2f, 0.1f, 0.11f), V(0.07f, 0.14f, 0.07f), c, "Neck", V(0, -30, 90));
        });
        Add(m, "Tissues", Hex("#E4E1DA"), (p, c) =>
        {
            p.Ball(V(0, 0.06f, 0), V(0.2f, 0.1f, 0.18f), c);
            p.Ball(V(0.15f, 0.05f, 0.08f), V(0.15f, 0.08f, 0.14f), c.Shade(0.95f));
            p.Ball(V(-0.12f, 0.05f, 0.1f), V(0.14f, 0.08f, 0.12f), c.Shade(0.9f));
        });
        Add(m, "AppleCore", Hex("#D9C8A0"), (p, c) =>
        {
            p.Cyl(V(0, 0.1f, 0), V(0.08f, 0.14f, 0.08f), c);
            p.Dome(V(0, 0.15f, 0), V(0.16f, 0.12f, 0.16f), Hex("#9C4A40"), "Top");
            // The half turn points this dome downwards, opposite to the upper one, so the pale
            // core shows between them as the eaten middle.
            p.Dome(V(0, 0.05f, 0), V(0.16f, 0.12f, 0.16f), Hex("#9C4A40"), "Bottom", V(180, 0, 0));
            p.Box(V(0, 0.25f, 0), V(0.02f, 0.06f, 0.02f), Hex("#5D4A2E"), "Stem");
        });
        Add(m, "Shoe", Hex("#6D6259"), (p, c) =>
        {
            p.Box(V(0, 0.06f, 0), V(0.16f, 0.12f, 0.36f), c, euler: V(0, 35, 0));
            p.Box(V(-0.06f, 0.15f, -0.08f), V(0.15f, 0.12f, 0.14f), c.Shade(0.9f), "Ankle", V(0, 35, 0));
            // The sole is 0.01 wider and longer than the shoe, so it shows as a thin dark rim
            // around the bottom.
            p.Box(V(0, 0.01f, 0), V(0.17f, 0.02f, 0.37f), Hex("#3E3A36"), "Sole", V(0, 35, 0));
        });
        Add(m, "Mug", Hex("#A3B1B8"), (p, c) =>
        {
            p.Cyl(V(0, 0.1f, 0), V(0.18f, 0.2f, 0.18f), c, euler: V(0, 0, 80));
            // The handle needs the mug's 80 degree turn as well, or it would stand at an angle to
            // the tipped body.
            p.Ring(V(0.02f, 0.1f, 0.12f), V(0.13f, 0.13f, 0.13f), c, "Handle", V(0, 0, 80));
            p.Cyl(V(0.1f, 0.11f, 0), V(0.14f, 0.01f, 0.14f), Hex("#6B4E3A"), "Stain", V(0, 0, 80));
        });
        Add(m, "Eggshells", Hex("#E6DCC8"), (p, c) =>
        {
            // The half turn makes the shell an open bowl. The second shell is tilted differently
            // and is smaller, so the two do not look like copies.
            p.Dome(V(0, 0.08f, 0), V(0.16f, 0.16f, 0.14f), c, euler: V(180, 0, 0));
            p.Dome(V(0.14f, 0.07f, 0.1f), V(0.14f, 0.14f, 0.12f), c.Shade(0.95f), euler: V(160, 30, 0));
            p.Box(V(-0.12f, 0.01f, 0.08f), V(0.06f, 0.01f, 0.05f), c, "Bit");
        });
        Add(m, "MilkCarton", Hex("#D7D9D2"), (p, c) =>
        {
            p.Box(V(0, 0.08f, 0), V(0.16f, 0.16f, 0.34f), c, euler: V(0, 15, 0));
            p.Box(V(0.04f, 0.08f, 0.2f), V(0.12f, 0.12f, 0.12f), c.Shade(0.92f), "Gable", V(45, 15, 0));
            // The label covers 0.16 to 0.17 in height, so it rests exactly on the upper side of
            // the carton lying below it.
            p.Box(V(0, 0.165f, -0.04f), V(0.12f, 0.01f, 0.16f), Hex("#7FA3B8"), "Label", V(0, 15, 0));
        });
        Add(m, "PaperBag", Hex("#A98C67"), (p, c) =>
        {
            p.Box(V(0, 0.14f, 0), V(0.26f, 0.28f, 0.18f), c, euler: V(0, 0, 12));
            p.Box(V(0.03f, 0.31f, 0), V(0.22f, 0.08f, 0.17f), c.Shade(0.9f), "Fold", V(0, 0, 25));
        });
        Add(m, "FishBone", Hex("#D2CCC0"), (p, c) =>
        {
            p.Box(V(0, 0.02f, 0), V(0.42f, 0.025f, 0.025f), c);
            // Ribs cross the spine at x = -0.12, -0.04, 0.04 and 0.12, well inside its half length
            // of 0.21, which leaves the ends free for head and tail.
            for (var i = 0; i < 4; i++)
            {
                p.Box(V(-0.12f + i * 0.08f, 0.02f, 0), V(0.02f, 0.02f, 0.16f), c, "Rib");
            }
            p.Cone(V(0.25f, 0.04f, 0), V(0.1f, 0.12f, 0.08f), c.Shade(0.9f), "Head", V(0, 0, -90));
            // The tail is turned opposite to the head, so the two cones lie along the spine
            // pointing in opposite directions. A z size of only 0.02 flattens it into a fin.
            p.Cone(V(-0.24f, 0.04f, 0), V(0.12f, 0.08f, 0.02f), c, "Tail", V(0, 0, 90));
        });
        Add(m, "TowelHeap", Hex("#A7B5BE"), (p, c) =>
        {
            p.Ball(V(0, 0.07f, 0), V(0.46f, 0.14f, 0.36f), c);
            // The upper lump starts at 0.10 while the lower one ends at 0.14, so they merge into
            // one heap without a gap.
            p.Ball(V(0.08f, 0.15f, 0.02f), V(0.3f, 0.1f, 0.24f), c.Shade(0.9f));
        });
        Add(m, "ShampooBottle", Hex("#9C8FB0"), (p, c) =>
        {
            p.Box(V(0, 0.07f, 0), V(0.3f, 0.14f, 0.12f), c, euler: V(0, -20, 0));
            p.Cyl(V(-0.18f, 0.07f, 0.06f), V(0.08f, 0.06f, 0.08f), Hex("#E2DDD3"), "Cap", V(0, -20, 90));
        });
        Add(m, "ToothpasteTube", Hex("#C9CED2"), (p, c) =>
        {
            // Different x and z sizes, 0.09 and 0.06, make the cylinder oval, like a tube that has
            // been squeezed. Crimp and cap sit at opposite ends of it.
            p.Cyl(V(0, 0.04f, 0), V(0.09f, 0.32f, 0.06f), c, euler: V(0, 40, 90));
            p.Box(V(0.1f, 0.045f, -0.09f), V(0.08f, 0.05f, 0.02f), c.Shade(0.9f), "Crimp", V(0, 40, 0));
            p.Cyl(V(-0.11f, 0.04f, 0.1f), V(0.05f, 0.05f, 0.05f), Hex("#7A9FB0"), "Cap", V(0, 40, 90));
        });
        Add(m, "PaperRoll", Hex("#E3DFD6"), (p, c) =>
        {
            p.Cyl(V(0, 0.1f, 0), V(0.2f, 0.22f, 0.2f), c, euler: V(90, 30, 0));
            // The core is 0.23 long against the roll's 0.22, so it stands out by 0.005 at each end
            // and its darker colour shows there.
            p.Cyl(V(0, 0.1f, 0), V(0.07f, 0.23f, 0.07f), Hex("#9A8C78"), "Core", V(90, 30, 0));
            p.Box(V(0.15f, 0.005f, -0.1f), V(0.18f, 0.01f, 0.22f), c, "Tail", V(0, 30, 0));
        });
        Add(m, "CrackedDuck", Hex("#CDB866"), (p, c) =>
        {
            p.Ball(V(0, 0.09f, 0), V(0.24f, 0.18f, 0.3f), c);
            p.Ball(V(0, 0.22f, -0.08f), V(0.14f, 0.14f, 0.14f), c, "Head");
            // The turn of -90 degrees about x points the cone along -z, the side on which the head
            // sits, so the duck looks towards the viewer.
            p.Cone(V(0, 0.21f, -0.17f), V(0.06f, 0.08f, 0.06f), Hex("#B7784A"), "Beak", V(-90, 0, 0));
            p.Box(V(0.06f, 0.12f, -0.02f), V(0.015f, 0.12f, 0.01f), Palette.OldDark, "Crack", V(0, 0, 25));
        });
    }
}
