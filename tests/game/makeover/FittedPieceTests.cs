/*
 * Checks that the content files decide how a scene is built: a model lacking a needed part stops
 * the load with an error that names it, and changed sizes show up in the floor, walls and box
 * flaps. Each test edits its own copy of the content first and loads the scene afterwards, because
 * the load is what reads the files. Strip prepares the broken models, while BoundsIn and R turn
 * built pieces into rounded numbers that can be compared.
 */
using System.Numerics;
using Platform;
using Tests.Support;

namespace Game.Tests;

public class FittedPieceTests
{
    [Theory]
    [InlineData("DeliveryBox", "Box", ".glb")]
    [InlineData("TrashBox", "LidHinge", ".glb")]
    [InlineData("TrashBox", "Bin", ".glb")]
    [InlineData("GiftOffer", "Video", ".glb")]
    [InlineData("GiftOffer", "Close", ".gltf")]
    public void AModelWithoutAPartTheRoomWorksWith_StopsTheSceneNamingFileAndPart(string model, string missing, string extension)
    {
        // Using declarations are disposed in reverse order, so the host goes before the folder it
        // reads from.
        using var content = new ContentCopy();
        Strip(content, model, missing, extension);
        using var host = new HeadlessHost(new EngineOptions { ContentDir = content.Folder });
        GameSetup.Configure(host.Engine);

        var e = Assert.Throws<ContentException>(() => host.LoadScene(BuildList.Bedroom));

        Assert.Equal($"models/{model}{extension}", e.File);
        Assert.Equal(missing, e.Entry);
    }

    [Fact]
    public void TheShellAndTheBoxFlaps_FitTheSizesTheContentAndTheBoxModelGive()
    {
        using var content = new ContentCopy();
        content.Edit("rooms/tutorial.json", room =>
        {
            // Width and depth of a floor centred on the room: 6 by 5 gives X from -3 to 3 and Z
            // from -2.5 to 2.5.
            room["shell"]!["size"] = new System.Text.Json.Nodes.JsonArray(6, 5);
            room["shell"]!["wallHeight"] = 2.4;
            room["shell"]!["walls"] = new System.Text.Json.Nodes.JsonArray("back", "left");
            room["deliveryBox"]!["flaps"] = 6;
        });
        // A box wider than deep and taller than the shipped one, so a flap fitted to the wrong side shows.
        var path = Path.Combine(content.Folder, "models", "DeliveryBox.glb");
        var box = ModelReader.Read(path, "models/DeliveryBox.glb");
        // The Box part becomes 1.4 wide, 0.9 high and 0.8 deep. Its centre at 0.45 puts the
        // underside at 0 and the top at 0.9, so flaps reach 0.7 to the sides and 0.4 to back and
        // front.
        ModelWriter.Write(new Model(box.Name, [.. box.Parts.Select(p => p.Name == "Box" ? p with { Position = new Vector3(0, 0.45f, 0), Scale = new Vector3(1.4f, 0.9f, 0.8f) } : p)]), path);
        using var host = SceneHost.FromContent(content, GameSetup.Configure, BuildList.Tutorial);

        var room = GameObject.Find("Room")!.Transform;
        var floor = BoundsIn(room, room.Find("Floor")!.GameObject);
        Assert.Equal((-3f, 3f, -2.5f, 2.5f), (R(floor.Min.X), R(floor.Max.X), R(floor.Min.Z), R(floor.Max.Z)));
        var walls = room.Children.Where(c => c.Name == "Wall").Select(w => BoundsIn(room, w.GameObject)).ToList();
        Assert.Equal([2.4f, 2.4f], walls.Select(w => R(w.Max.Y)));

        var body = GameManager.instance!.rooms!.levelSpawnBoxes[0]!.Transform.Find("Body")!;
        // Left, right, back, front, then a second left and right on top of them; each lies on the box's top.
        (float MinX, float MaxX, float MinZ, float MaxZ)[] expected =
        [
            (-0.7f, 0, -0.4f, 0.4f), (0, 0.7f, -0.4f, 0.4f), (-0.7f, 0.7f, 0, 0.4f), (-0.7f, 0.7f, -0.4f, 0),
            (-0.7f, 0, -0.4f, 0.4f), (0, 0.7f, -0.4f, 0.4f),
        ];
        for (var i = 0; i < expected.Length; i++)
        {
            var flap = BoundsIn(body, body.Find("Flap" + i)!.GameObject);
            Assert.Equal(expected[i], (R(flap.Min.X), R(flap.Max.X), R(flap.Min.Z), R(flap.Max.Z)));
            // A range, because flaps have thickness and the second pair lies on top of the first.
            Assert.InRange(R(flap.Min.Y), 0.9f, 0.95f);
        }
        Assert.Equal(0.92f, R(body.Parent!.Find("ItemSpot")!.LocalPosition.Y));
    }

    // Writes the model again without the part, as a file of the given kind in place of the shipped .glb.
    private static void Strip(ContentCopy content, string model, string part, string extension)
    {
        var path = Path.Combine(content.Folder, "models", model + ".glb");
        var whole = ModelReader.Read(path, $"models/{model}.glb");
        // Deleted first, since a replacement written as .gltf has another name and would leave the
        // whole .glb beside it.
        File.Delete(path);
        ModelWriter.Write(new Model(whole.Name, [.. whole.Parts.Where(p => p.Name != part)]), Path.ChangeExtension(path, extension));
    }

    /// <summary>
    /// Adding 0f turns a negative zero into a plain one: -0.001 rounds to -0 and comes out as 0.
    /// </summary>
    private static float R(float v) => MathF.Round(v, 2) + 0f;

    // The box around what a piece draws, in the space of one of its parents.
    private static Bounds BoundsIn(Transform space, GameObject piece)
    {
        // The limits start inside out, so the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in piece.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // Vectors are multiplied from the left here, so the piece's own matrix applies first
            // and the step from world into the wanted space second.
            var m = r.Transform.LocalToWorldMatrix * space.WorldToLocalMatrix;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose a corner of a unit cube around the origin: i = 5
                // gives (0.5, -0.5, 0.5). This holds for meshes that fill such a cube.
                var p = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return new Bounds((min + max) / 2, max - min);
    }
}
