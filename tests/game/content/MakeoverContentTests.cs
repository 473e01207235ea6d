/*
 * Loads the makeover content from a temporary copy and checks it from two sides. The shipped files
 * must give each makeover room and hub section enough to play with at a price the player can pay,
 * and a copy spoiled in one place must fail to load with an error that leads to the fault. Edits
 * go through ContentCopy and must be made before Load reads the folder.
 */
using System.Text.Json.Nodes;
using Game;
using Platform;

namespace Game.Tests;

public sealed class MakeoverContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a spoiled copy never reaches the next
    /// one.
    /// </summary>
    private readonly ContentCopy copy = new();

    public void Dispose() => copy.Dispose();

    [Fact]
    public void ShippedContent_LoadsAndEveryRoomHoldsWhatAMakeoverNeeds()
    {
        var content = MakeoverContent.Load(copy.Folder);
        Assert.Equal(BuildList.Tutorial, content.RoomsNames[0]);
        Assert.Contains(BuildList.Match, content.RoomsNames);
        foreach (var scene in new[] { BuildList.Tutorial, BuildList.Bedroom, BuildList.Kitchen, BuildList.Bathroom })
        {
            var room = content.Room(scene);
            Assert.True(room.trash.Count >= 5, scene);
            Assert.True(room.oldItems.Count >= 3, scene);
            Assert.True(room.editables.Count >= 2 && room.editables.All(e => e.variants.Count >= 3), scene);
            Assert.True(room.editables.All(e => e.variants.Any(v => v.video)), scene);
            Assert.True(room.deliveryBox.flaps >= 2 && room.deliveryBox.items.Count >= 4, scene);
            Assert.Contains(room.deliveryBox.items, i => i.stackable);
            // Drawers count towards the two storage places, but the next check asks for at least
            // one drawer in any case: two surfaces alone are not enough.
            Assert.True(room.surfaces.Count + room.drawers.Count >= 2, scene);
            Assert.NotEmpty(room.drawers);
            Assert.NotNull(room.giftBox);
        }
    }

    [Fact]
    public void Hub_SectionsArePayableByTheGamesThatLeadToThem()
    {
        var hub = MakeoverContent.Load(copy.Folder).Hub;
        Assert.True(hub.sections.Count >= 4);
        foreach (var s in hub.sections)
        {
            Assert.True(s.oldItems.Count >= 2 && s.editables.Count >= 2, s.name);
            Assert.All(s.editables, e => Assert.True(e.variants.Count >= 3 && e.variants[0].price == 0, e.itemName));
            // The cheapest restyle of a section, stars and gems, fits in what three finished games pay.
            var stars = 3 * s.editables.Count;
            // The first variant is free, so it is skipped and the cheapest paid one is taken:
            // prices of 0, 4 and 6 add 4 gems.
            var gems = s.editables.Sum(e => e.variants.Skip(1).Min(v => v.price!.Value));
            // Three games pay 21 stars and 24 gems here. At 3 stars a piece, a section can hold at
            // most 7 editables.
            Assert.True(stars <= 3 * 7 && gems <= 3 * 8, s.name);
        }
    }

    /// <summary>
    /// Each row gives the file, the one edit that spoils it, the entry the error must name and a
    /// part of its problem text. The edits index into the shipped JSON, so a row depends on that
    /// entry being there.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> Faults => new()
    {
        { "rooms/tutorial.json", n => n["editables"]![0]!["variants"]![1]!.AsObject().Remove("price"), "editables[0].variants[1]", "the variant has no price" },
        { "hub.json", n => n["sections"]![1]!["editables"]![0]!.AsObject().Remove("itemName"), "sections[1].editables[0]", "needs an itemName" },
        { "rooms/kitchen.json", n => n["oldItems"]![0]!["itemName"] = "HubSofa", "oldItems[0]", "duplicate itemName \"HubSofa\"" },
        { "rooms/bedroom.json", n => n["trash"]![2]!["model"] = "Spaceship", "trash[2].model", "unknown model \"Spaceship\"" },
        { "rooms/bathroom.json", n => n["deliveryBox"]!["items"] = new JsonArray(), "deliveryBox.items", "needs new items" },
        { "rooms/tutorial.json", n => n["surfaces"]![0]!["cells"] = new JsonArray(0, 2), "surfaces[0].cells", "at least 1" },
        { "rooms/bedroom.json", n => n["surfaces"] = new JsonArray(JsonNode.Parse("{\"name\":\"Spot\",\"cell\":[0,0,0],\"cells\":[1,1]}")), "surfaces", "2 cells for 6 new items" },
        { "makeover.json", n => n["roomsNames"]![2] = "Attic", "roomsNames[2]", "\"Attic\" is neither" },
        { "rooms/kitchen.json", n => n["editables"]![1]!["variants"]![0]!["prise"] = 4, "prise", "could not be mapped" },
        { "rooms/office.json", n => n["shell"]!.AsObject().Remove("souvenirs"), "shell.souvenirs", "needs two numbers" },
        { "hub.json", n => n["shell"]!["souvenirs"] = new JsonArray(20, 2.5), "shell.souvenirs", "off the back wall" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BadContent_IsAnErrorNamingTheFileTheEntryAndTheProblem(string file, Action<JsonNode> spoil, string entry, string problem)
    {
        copy.Edit(file, spoil);

        var e = Assert.Throws<ContentException>(() => MakeoverContent.Load(copy.Folder));
        // The file must match exactly, while the entry and the problem need only appear somewhere
        // in the message.
        Assert.Equal(file, e.File);
        Assert.Contains(entry, e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
