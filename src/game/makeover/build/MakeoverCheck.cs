/*
 * Walks a parsed hub or room record from top to bottom and stops at the first bad value, naming it
 * by a path such as sections[1].oldItems[0].fly. Hub and Room are the two ways in; both pass their
 * lists to the same private helpers, which build that path from the list name and index. The name
 * registry and the model shelf are handed in by the loader and shared by its checkers, so a name
 * claimed by the hub also clashes with one in a later room file. Some helpers index arrays whose
 * length an earlier step has proved, so the order of calls matters.
 */
namespace Game;

/// <summary>
/// The checks of one room or hub file over the shared checks; item names are unique across every file and every model
/// named is a file of content/models.
/// </summary>
internal sealed class MakeoverCheck(ContentCheck c, ItemNames names, ModelShelf models)
{
    /// <summary>
    /// The wall names a shell may list; the souvenir check also looks for "back" by this spelling.
    /// </summary>
    private static readonly string[] WallSides = ["back", "left", "right"];
    private static readonly string[] Motions = ["slide", "swing"];

    /// <summary>
    /// Checks one room file. Item names are optional here, unlike in the hub, but a name that is
    /// given must still be unique.
    /// </summary>
    public void Room(RoomContent room)
    {
        c.NotEmpty(room.scene, "scene");
        Shell(room.shell);
        View(room.camera, "camera");
        c.AtLeast(room.cameraPoints.Count, 1, "cameraPoints", "a room needs a camera point for the box stage");
        for (var i = 0; i < room.cameraPoints.Count; i++)
        {
            View(room.cameraPoints[i], $"cameraPoints[{i}]");
        }
        c.AtLeast(room.trash.Count, 1, "trash", "a room needs trash");
        for (var i = 0; i < room.trash.Count; i++)
        {
            // Trash is placed by a floor point, while the other placed models give a full vector.
            Placed(room.trash[i], $"trash[{i}]", floorPoint: true);
        }
        c.FloorPoint(room.trashBox, "trashBox");
        OldItems(room.oldItems, "oldItems", needsName: false);
        Editables(room.editables, "editables", needsName: false);
        DeliveryBox(room.deliveryBox);
        Surfaces(room.surfaces);
        // Must follow Surfaces, which proves that each surface has exactly two cell counts;
        // Capacity indexes both without looking.
        Capacity(room);
        for (var i = 0; i < room.drawers.Count; i++)
        {
            var d = room.drawers[i];
            var entry = $"drawers[{i}]";
            Placed(d, entry);
            c.OneOf(d.motion, Motions, entry + ".motion");
        }
        // The gift box is optional, but once present it needs a known reward model as well as its
        // own.
        if (room.giftBox is { } gift)
        {
            Placed(gift, "giftBox");
            Model(gift.reward, "giftBox.reward");
        }
        Decor(room.decor, "decor");
    }

    /// <summary>
    /// Checks the hub file. Its items must be named, and the prefix sections[i] is carried into the
    /// nested lists so a fault points at the right section.
    /// </summary>
    public void Hub(HubContent hub)
    {
        c.NotEmpty(hub.scene, "scene");
        Shell(hub.shell);
        View(hub.camera, "camera");
        c.Vector(hub.spawnPoint, "spawnPoint");
        c.AtLeast(hub.carPath.Count, 2, "carPath", "the car needs a start and an end");
        for (var i = 0; i < hub.carPath.Count; i++)
        {
            c.Vector(hub.carPath[i], $"carPath[{i}]");
        }
        if (hub.terraceDoor is { } door)
        {
            Placed(door, "terraceDoor");
        }
        // The hub builder takes the largest variant count over the sections' editables, and Max
        // throws on an empty sequence.
        c.AtLeast(hub.sections.Count, 1, "sections", "the hub needs a section");
        for (var i = 0; i < hub.sections.Count; i++)
        {
            var s = hub.sections[i];
            var entry = $"sections[{i}]";
            c.NotEmpty(s.name, entry + ".name");
            View(s.camera, entry + ".camera");
            c.Vector(s.character, entry + ".character");
            c.Vector(s.lockAt, entry + ".lockAt");
            OldItems(s.oldItems, entry + ".oldItems", needsName: true);
            Editables(s.editables, entry + ".editables", needsName: true);
        }
        Decor(hub.decor, "decor");
    }

    private void Shell(RoomShellContent shell)
    {
        // The length is tested along with the values because size[0] is read again below for the
        // width of the back wall.
        if (shell.size.Length != 2 || shell.size.Any(v => v <= 0))
        {
            throw c.Fault("shell.size", "needs two positive numbers (x, z)");
        }
        if (shell.wallHeight <= 0)
        {
            throw c.Fault("shell.wallHeight", "must be positive");
        }
        for (var i = 0; i < shell.walls.Count; i++)
        {
            c.OneOf(shell.walls[i], WallSides, $"shell.walls[{i}]");
        }
        c.Colour(shell.wallColor, "shell.wallColor");
        c.Colour(shell.floorColor, "shell.floorColor");
        c.Vector(shell.sun, "shell.sun");
        if (shell.souvenirs.Length != 2 || !shell.souvenirs.All(float.IsFinite))
        {
            throw c.Fault("shell.souvenirs", "needs two numbers (across the back wall, height)");
        }
        c.That(shell.walls.Contains("back"), "shell.souvenirs", "the pictures hang on the back wall, and this shell has none");
        // The x is measured from the middle of the wall, so a room 8 wide accepts values between
        // -4 and 4, with both ends refused.
        c.That(Math.Abs(shell.souvenirs[0]) < shell.size[0] / 2, "shell.souvenirs", $"is off the back wall (it spans {-shell.size[0] / 2} to {shell.size[0] / 2})");
        c.Range(shell.souvenirs[1], 0, shell.wallHeight, "shell.souvenirs");
    }

    /// <summary>
    /// Checks a list of old items; list is the path prefix used in messages, and needsName makes a
    /// blank itemName a fault.
    /// </summary>
    private void OldItems(List<OldItemContent> items, string list, bool needsName)
    {
        c.AtLeast(items.Count, 1, list, "needs at least one old item");
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var entry = $"{list}[{i}]";
            Name(item.itemName, entry, needsName);
            Placed(item, entry);
            c.Vector(item.fly, entry + ".fly");
            // One component other than zero is enough: [0, 0, 1] passes and [0, 0, 0] is refused.
            if (item.fly.All(v => v == 0))
            {
                throw c.Fault(entry + ".fly", "the removal direction is zero");
            }
        }
    }

    /// <summary>
    /// The item itself has only a position to check; models, colours and prices belong to its
    /// variants.
    /// </summary>
    private void Editables(List<EditableContent> items, string list, bool needsName)
    {
        c.AtLeast(items.Count, 1, list, "needs at least one editable item");
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var entry = $"{list}[{i}]";
            Name(item.itemName, entry, needsName);
            c.Vector(item.at, entry + ".at");
            c.AtLeast(item.variants.Count, 2, entry + ".variants", "an editable item needs at least two looks");
            for (var k = 0; k < item.variants.Count; k++)
            {
                var v = item.variants[k];
                var ventry = $"{entry}.variants[{k}]";
                ModelAndColour(v, ventry);
                // A missing price and a price of 0 are different: null is refused here, while 0
                // passes both tests.
                if (v.price is not { } price)
                {
                    throw c.Fault(ventry, "the variant has no price");
                }
                if (price < 0)
                {
                    throw c.Fault(ventry + ".price", "a price cannot be negative");
                }
            }
        }
    }

    /// <summary>
    /// Zero flaps are allowed; the new items need a model and an optional colour but no position.
    /// </summary>
    private void DeliveryBox(DeliveryBoxContent box)
    {
        c.Vector(box.at, "deliveryBox.at");
        if (box.flaps < 0)
        {
            throw c.Fault("deliveryBox.flaps", "cannot be negative");
        }
        c.AtLeast(box.items.Count, 1, "deliveryBox.items", "the delivery box needs new items");
        for (var i = 0; i < box.items.Count; i++)
        {
            ModelAndColour(box.items[i], $"deliveryBox.items[{i}]");
        }
    }

    private void Surfaces(List<SurfaceContent> surfaces)
    {
        c.AtLeast(surfaces.Count, 1, "surfaces", "new items need a surface to stand on");
        for (var i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            var entry = $"surfaces[{i}]";
            c.NotEmpty(s.name, entry + ".name");
            // Looks only at the surfaces before this one, so the fault is reported on the second
            // use of a name.
            if (surfaces.Take(i).Any(o => o.name == s.name))
            {
                throw c.Fault(entry + ".name", $"\"{s.name}\" names two surfaces");
            }
            c.Vector(s.cell, entry + ".cell");
            if (s.cells.Length != 2 || s.cells.Any(n => n < 1))
            {
                throw c.Fault(entry + ".cells", "needs two cell counts (x, z) of at least 1");
            }
        }
    }

    // A room the player cannot finish is bad content: each drawer or cupboard holds one item inside.
    private void Capacity(RoomContent room)
    {
        // Surfaces of 2 x 3 and 1 x 2 cells with one drawer give 6 + 2 + 1 = 9 places, so 9 new
        // items pass and 10 are refused. The count in the message includes the drawers.
        var places = room.surfaces.Sum(s => s.cells[0] * s.cells[1]) + room.drawers.Count;
        if (places < room.deliveryBox.items.Count)
        {
            throw c.Fault("surfaces", $"{places} cells for {room.deliveryBox.items.Count} new items: every new item needs a cell of its own");
        }
    }

    private void Decor(List<DecorContent> decor, string list)
    {
        for (var i = 0; i < decor.Count; i++)
        {
            Placed(decor[i], $"{list}[{i}]");
        }
    }

    /// <summary>
    /// A null, empty or whitespace name is either a fault or skipped without being claimed, so many
    /// unnamed items can coexist. Other names go to the shared registry, which throws on a repeat
    /// and compares case, so "Lamp" and "lamp" are two names.
    /// </summary>
    private void Name(string? itemName, string entry, bool needed)
    {
        if (string.IsNullOrWhiteSpace(itemName))
        {
            if (needed)
            {
                throw c.Fault(entry, "every item of the main interior needs an itemName");
            }
            return;
        }
        names.Claim(itemName, c.File, entry);
    }

    /// <summary>
    /// Checks the model and colour first, then the position by the rule floorPoint selects.
    /// </summary>
    private void Placed(PlacedModelContent m, string entry, bool floorPoint = false)
    {
        ModelAndColour(m, entry);
        if (floorPoint)
        {
            c.FloorPoint(m.at, entry + ".at");
        }
        else
        {
            c.Vector(m.at, entry + ".at");
        }
    }

    private void ModelAndColour(ModelContent m, string entry)
    {
        Model(m.model, entry + ".model");
        // Colour is optional: null skips the check, and a given value must be valid.
        if (m.color is { } colour)
        {
            c.Colour(colour, entry + ".color");
        }
    }

    /// <summary>
    /// Takes the full path from its caller, since the gift reward is a bare model name and not a
    /// nested model entry.
    /// </summary>
    private void Model(string name, string entry)
    {
        if (!models.Has(name))
        {
            throw c.Fault(entry, $"unknown model \"{name}\"");
        }
    }

    private void View(ViewPoint v, string entry)
    {
        c.Vector(v.position, entry + ".position");
        c.Vector(v.lookAt, entry + ".lookAt");
    }
}
