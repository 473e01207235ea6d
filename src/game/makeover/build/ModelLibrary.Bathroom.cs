/*
 * Describes the bathroom models as recipes of simple shapes. AddBathroom passes Add a name, a
 * default colour and a function for each model; the function places shapes through p and uses c as
 * the main colour, while details such as water, metal and glass keep fixed colours. Positions are
 * shape centres with the floor at y = 0, so a part stands on the floor when its y is half its
 * height. Fronts face negative z, which is why glass, doors and knobs have negative z offsets. The
 * three floor models share Tiles, which lays a grid and picks tones by style.
 */
namespace Game;

// Bathroom pieces: tubs, sink, mirrors, floor tiles and the small things on the shelves.
public static partial class ModelLibrary
{
    /// <summary>
    /// Registers the bathroom models in m. The names are how a model is looked up, so renaming one
    /// also means changing the content that refers to it.
    /// </summary>
    private static void AddBathroom(Dictionary<string, Entry> m)
    {
        Add(m, "BathtubBox", Hex("#FFFFFF"), (p, c) =>
        {
            // Centre 0.28 and height 0.56 make the tub span 0 to 0.56, so raising its height means
            // raising its centre by half as much.
            p.Box(V(0, 0.28f, 0), V(1.7f, 0.56f, 0.8f), c, "Tub");
            p.Box(V(0, 0.5f, 0), V(1.5f, 0.1f, 0.6f), Hex("#B3E5FC"), "Water");
            p.Cyl(V(0.7f, 0.75f, 0.3f), V(0.05f, 0.4f, 0.05f), Metal, "Tap");
        });
        Add(m, "BathtubRound", Hex("#A5D6A7"), (p, c) =>
        {
            p.Cyl(V(0, 0.28f, 0), V(1.6f, 0.56f, 0.9f), c, "Tub");
            p.Cyl(V(0, 0.52f, 0), V(1.4f, 0.06f, 0.72f), Hex("#B3E5FC"), "Water");
            p.Box(V(0, 0.06f, 0), V(1.2f, 0.12f, 0.6f), c.Shade(0.85f), "Plinth");
            p.Cyl(V(0.7f, 0.75f, 0.3f), V(0.05f, 0.4f, 0.05f), Palette.Sun, "Tap");
        });
        Add(m, "BathtubClawfoot", Hex("#F8BBD0"), (p, c) =>
        {
            // The half turn about x points the curved side down, like the belly of a tub.
            p.Dome(V(0, 0.6f, 0), V(1.7f, 0.5f, 0.8f), c, "Tub", V(180, 0, 0));
            p.Box(V(0, 0.6f, 0), V(1.68f, 0.04f, 0.78f), Cream, "Rim");
            p.Box(V(0, 0.58f, 0), V(1.4f, 0.03f, 0.6f), Hex("#B3E5FC"), "Water");
            foreach (var (x, z) in new[] { (-0.6f, -0.25f), (0.6f, -0.25f), (-0.6f, 0.25f), (0.6f, 0.25f) })
            {
                // Centred at 0.1 with a height of 0.2, the claws reach exactly down to the floor.
                p.Ball(V(x, 0.1f, z), V(0.14f, 0.2f, 0.14f), Palette.Sun, "Claw");
            }
        });
        Add(m, "MirrorRound", Hex("#FFD54F"), (p, c) =>
        {
            // A cylinder stands along y, so the quarter turn about x makes the disc face the room,
            // and its 0.05 height becomes the frame's depth.
            p.Cyl(V(0, 1.7f, 0), V(0.8f, 0.05f, 0.8f), c, "Frame", V(90, 0, 0));
            // The glass front lies at -0.035 and the frame's at -0.025, so the glass shows in
            // front while 0.06 of frame stays visible around it.
            p.Cyl(V(0, 1.7f, -0.02f), V(0.68f, 0.03f, 0.68f), Hex("#CFE8F3"), "Glass", V(90, 0, 0));
        });
        Add(m, "MirrorRect", Hex("#4FC3F7"), (p, c) =>
        {
            p.Box(V(0, 1.7f, 0), V(0.7f, 0.95f, 0.05f), c, "Frame");
            p.Box(V(0, 1.7f, -0.03f), V(0.58f, 0.83f, 0.02f), Hex("#CFE8F3"), "Glass");
            p.Box(V(0, 1.18f, -0.08f), V(0.7f, 0.04f, 0.16f), c.Shade(0.9f), "Ledge");
        });
        Add(m, "MirrorArch", Hex("#BA68C8"), (p, c) =>
        {
            p.Box(V(0, 1.55f, 0), V(0.7f, 0.7f, 0.05f), c, "Frame");
            // The disc is centred at 1.9, the top edge of the frame box (1.55 + 0.35), and is as
            // wide as the box, so its upper half forms the arch and its lower half merges into the
            // frame.
            p.Cyl(V(0, 1.9f, 0), V(0.7f, 0.05f, 0.7f), c, "Arch", V(90, 0, 0));
            p.Box(V(0, 1.55f, -0.03f), V(0.58f, 0.6f, 0.02f), Hex("#CFE8F3"), "Glass");
            p.Cyl(V(0, 1.9f, -0.03f), V(0.58f, 0.02f, 0.58f), Hex("#CFE8F3"), "GlassTop", V(90, 0, 0));
        });
        Add(m, "TilesChecker", Hex("#4FC3F7"), (p, c) => Tiles(p, c, Cream, 0));
        // Style 1 takes its tones from the first colour alone, so the second argument has no
        // effect here.
        Add(m, "TilesPlain", Hex("#A5D6A7"), (p, c) => Tiles(p, c, c, 1));
        Add(m, "TilesDiamond", Hex("#F48FB1"), (p, c) => Tiles(p, c, Cream, 2));
        Add(m, "Sink", Hex("#FFFFFF"), (p, c) =>
        {
            p.Cyl(V(0, 0.4f, 0), V(0.18f, 0.8f, 0.18f), c, "Pedestal");
            p.Box(V(0, 0.85f, 0), V(0.7f, 0.16f, 0.5f), c, "Basin");
            // The bowl's top is at 0.94 and the basin's at 0.93; that 0.01 keeps the blue surface
            // visible.
            p.Box(V(0, 0.92f, 0), V(0.56f, 0.04f, 0.36f), Hex("#B3E5FC"), "Bowl");
            p.Cyl(V(0, 1.02f, 0.18f), V(0.05f, 0.18f, 0.05f), Metal, "Tap");
        });
        Add(m, "BathCabinet", Hex("#FFFFFF"), (p, c) =>
        {
            p.Box(V(0, 0.4f, 0), V(0.8f, 0.8f, 0.45f), c, "Body");
            // Doors 0.36 wide centred at -0.19 and 0.19 leave a slit of 0.02 between them, and
            // they stand 0.015 out from the body's front at -0.225.
            p.Box(V(-0.19f, 0.42f, -0.23f), V(0.36f, 0.7f, 0.02f), c.Shade(0.95f), "DoorL");
            p.Box(V(0.19f, 0.42f, -0.23f), V(0.36f, 0.7f, 0.02f), c.Shade(0.95f), "DoorR");
            p.Ball(V(-0.05f, 0.5f, -0.25f), V(0.05f, 0.05f, 0.04f), Metal, "Knob");
            p.Ball(V(0.05f, 0.5f, -0.25f), V(0.05f, 0.05f, 0.04f), Metal, "Knob");
        });
        Add(m, "BathMat", Hex("#4FC3F7"), (p, c) =>
        {
            p.Box(V(0, 0.015f, 0), V(0.9f, 0.03f, 0.6f), c);
            // Reaches 0.037, just above the mat's top at 0.03, so the two surfaces do not coincide
            // and flicker.
            p.Box(V(0, 0.032f, 0), V(0.7f, 0.01f, 0.42f), c.Shade(1.2f), "Inner");
        });
        Add(m, "TowelStack", Hex("#F06292"), (p, c) =>
        {
            // Needs one tone for each pass of the loop below; only the bottom towel follows the
            // main colour.
            Color[] tones = [c, Palette.Sky, Palette.Sun];
            for (var i = 0; i < 3; i++)
            {
                p.Box(V(0, 0.05f + i * 0.1f, 0), V(0.5f, 0.09f, 0.36f), tones[i], "Towel");
            }
        });
        Add(m, "SoapDish", Hex("#81C784"), (p, c) =>
        {
            p.Cyl(V(0, 0.03f, 0), V(0.3f, 0.06f, 0.22f), c, "Dish");
            p.Ball(V(0, 0.08f, 0), V(0.18f, 0.07f, 0.12f), Palette.Pink.Shade(1.3f), "Soap");
        });
        Add(m, "CandleSet", Hex("#FFD54F"), (p, c) =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The candles grow from left to right: 0.16, 0.22 and 0.28. Using h / 2 as the
                // centre keeps them all on the floor.
                var h = 0.16f + i * 0.06f;
                p.Cyl(V(-0.1f + i * 0.1f, h / 2, 0), V(0.09f, h, 0.09f), Cream, "Candle");
                // The flame is 0.06 high and centred 0.03 above the candle, so its base meets the
                // top. The main colour tints the flame, not the wax.
                p.Cone(V(-0.1f + i * 0.1f, h + 0.03f, 0), V(0.04f, 0.06f, 0.04f), c, "Flame").Emission = 0.9f;
            }
        });
        Add(m, "Basket", Hex("#C89F7A"), (p, c) =>
        {
            p.Cyl(V(0, 0.15f, 0), V(0.42f, 0.3f, 0.42f), c, "Body");
            p.Ring(V(0, 0.3f, 0), V(0.44f, 0.44f, 0.44f), c.Shade(0.85f), "Rim");
            // Centred at the rim's height, so only the upper half of the ball shows as a heap of
            // towel.
            p.Ball(V(0, 0.3f, 0), V(0.32f, 0.14f, 0.32f), Palette.Sky.Shade(1.2f), "Towel");
        });
    }

    // A tiled floor of 6 x 6 tiles over the room's floor; tiles are separate objects so they can drop in one by one.
    private static void Tiles(Parts p, Color a, Color b, int style)
    {
        const int count = 6;
        const float tile = 1.3f;
        for (var i = 0; i < count; i++)
        {
            for (var j = 0; j < count; j++)
            {
                // Centres the grid on the origin: with six tiles the indices are shifted by 2.5,
                // giving centres from -3.25 to 3.25. The 2f matters, since whole-number division
                // would shift by 2 and push the floor off centre. The height of 0.012 keeps the
                // tile's underside 0.002 above the floor.
                var at = V((i - (count - 1) / 2f) * tile, 0.012f, (j - (count - 1) / 2f) * tile);
                // Style 1 alternates shades 0.94 and 1 of the first colour; the other styles
                // alternate a and b, starting with a at i = j = 0.
                var tone = style == 1 ? a.Shade(0.94f + 0.06f * ((i + j) % 2)) : (i + j) % 2 == 0 ? a : b;
                // Taking 0.04 off the side leaves a joint of that width between neighbours.
                var t = p.Box(at, V(tile - 0.04f, 0.02f, tile - 0.04f), tone, "Tile");
                if (style == 2)
                {
                    // The diamond is a child of its tile, so it moves along when the tile drops
                    // in. It takes the colour the tile did not get, and the 45 degree turn about y
                    // makes a square into a diamond.
                    SceneKit.Part("Diamond", t.Transform, MeshShape.Cube, V(0, 0.6f, 0), V(0.45f, 0.5f, 0.45f), (i + j) % 2 == 0 ? b : a, V(0, 45, 0));
                }
            }
        }
    }
}
