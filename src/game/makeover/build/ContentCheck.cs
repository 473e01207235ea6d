/*
 * Checks the content of a room or of the hub before it is used, and stops at the first fault with
 * an exception that gives the file and the path of the entry. Room and Hub are the two ways in;
 * both are static and work through the instance they are handed, which carries the file name and
 * the shared register of item names. They walk the content from top to bottom and pass each part
 * to a private check, and those end in small tests of one value that build the message. Order
 * matters in places, since later checks index arrays whose length an earlier one has proved.
 */
namespace Game;

/// <summary>The checks of one content file; each failure is a <see cref="ContentException"/> naming the entry.</summary>
internal sealed class ContentCheck(string file, ItemNames names)
{
    /// <summary>
    /// Matched exactly, case included, and joined in this order into the error text when a value is
    /// refused.
    /// </summary>
    private static readonly string[] WallSides = ["back", "left", "right"];
    private static readonly string[] Motions = ["slide", "swing"];

    public static void Room(ContentCheck c, RoomContent room)
    {
        c.NotEmpty(room.scene, "scene");
        c.Shell(room.shell);
        c.View(room.camera, "camera");
        c.AtLeast(room.cameraPoints.Count, 1, "cameraPoints", "a room needs a camera point for the box stage");
        for (var i = 0; i < room.cameraPoints.Count; i++)
        {
            c.View(room.cameraPoints[i], $"cameraPoints[{i}]");
        }
        c.AtLeast(room.trash.Count, 1, "trash", "a room needs trash");
        for (var i = 0; i < room.trash.Count; i++)
        {
            // Trash may be placed by two numbers (x, z) or three; the other placed models need all
            // three.
            c.Placed(room.trash[i], $"trash[{i}]", floorPoint: true);
        }
        c.FloorPoint(room.trashBox, "trashBox");
        // Items of a room may go unnamed, but a name that is given is still claimed in the
        // register.
        c.OldItems(room.oldItems, "oldItems", needsName: false);
        c.Editables(room.editables, "editables", needsName: false);
        c.DeliveryBox(room.deliveryBox);
        c.Surfaces(room.surfaces);
        // Must come after the surfaces check: it reads cells[0] and cells[1], which exist only
        // once each surface is known to have two counts.
        c.Capacity(room);
        for (var i = 0; i < room.drawers.Count; i++)
        {
            var d = room.drawers[i];
            var entry = $"drawers[{i}]";
            c.Placed(d, entry);
            c.OneOf(d.motion, Motions, entry + ".motion");
        }
        // The gift box is optional, but once present both its own model and the reward's model
        // must be known to the library.
        if (room.giftBox is { } gift)
        {
            c.Placed(gift, "giftBox");
            c.Model(gift.reward, "giftBox.reward");
        }
        c.Decor(room.decor, "decor");
    }

    public static void Hub(ContentCheck c, HubContent hub)
    {
        c.NotEmpty(hub.scene, "scene");
        c.Shell(hub.shell);
        c.View(hub.camera, "camera");
        c.Vector(hub.spawnPoint, "spawnPoint");
        c.AtLeast(hub.carPath.Count, 2, "carPath", "the car needs a start and an end");
        for (var i = 0; i < hub.carPath.Count; i++)
        {
            c.Vector(hub.carPath[i], $"carPath[{i}]");
        }
        if (hub.terraceDoor is { } door)
        {
            c.Placed(door, "terraceDoor");
        }
        c.AtLeast(hub.sections.Count, 1, "sections", "the hub needs a section");
        for (var i = 0; i < hub.sections.Count; i++)
        {
            var s = hub.sections[i];
            var entry = $"sections[{i}]";
            c.NotEmpty(s.name, entry + ".name");
            c.View(s.camera, entry + ".camera");
            c.Vector(s.character, entry + ".character");
            c.Vector(s.lockAt, entry + ".lockAt");
            // Names are compulsory in the hub, where saved progress is looked up by item name: the
            // key of an owned look is built from the name and the look's index.
            c.OldItems(s.oldItems, entry + ".oldItems", needsName: true);
            c.Editables(s.editables, entry + ".editables", needsName: true);
        }
        c.Decor(hub.decor, "decor");
    }

    private void Shell(RoomShellContent shell)
    {
        // The length is tested first, so a missing size fails with the same message as a zero or
        // negative one.
        if (shell.size.Length != 2 || shell.size.Any(v => v <= 0))
        {
            throw new ContentException(file, "shell.size", "needs two positive numbers (x, z)");
        }
        if (shell.wallHeight <= 0)
        {
            throw new ContentException(file, "shell.wallHeight", "must be positive");
        }
        for (var i = 0; i < shell.walls.Count; i++)
        {
            OneOf(shell.walls[i], WallSides, $"shell.walls[{i}]");
        }
        Colour(shell.wallColor, "shell.wallColor");
        Colour(shell.floorColor, "shell.floorColor");
        Vector(shell.sun, "shell.sun");
    }

    private void OldItems(List<OldItemContent> items, string list, bool needsName)
    {
        AtLeast(items.Count, 1, list, "needs at least one old item");
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var entry = $"{list}[{i}]";
            Name(item.itemName, entry, needsName);
            Placed(item, entry);
            Vector(item.fly, entry + ".fly");
            // Relies on the length check just above, because All is also true for an empty array
            // and would report the wrong problem. A fly of (0, 0, 0) is refused, while (0, 0.5, 0)
            // passes since one component is enough to give a direction.
            if (item.fly.All(v => v == 0))
            {
                throw new ContentException(file, entry + ".fly", "the removal direction is zero");
            }
        }
    }

    private void Editables(List<EditableContent> items, string list, bool needsName)
    {
        AtLeast(items.Count, 1, list, "needs at least one editable item");
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var entry = $"{list}[{i}]";
            Name(item.itemName, entry, needsName);
            Vector(item.at, entry + ".at");
            // Look 0 is the one the item already has in the hub, so a second is the least that
            // offers a choice.
            AtLeast(item.variants.Count, 2, entry + ".variants", "an editable item needs at least two looks");
            for (var k = 0; k < item.variants.Count; k++)
            {
                var v = item.variants[k];
                var ventry = $"{entry}.variants[{k}]";
                ModelAndColour(v, ventry);
                // An absent price is an error and is kept apart from a price of 0, which passes as
                // free.
                if (v.price is not { } price)
                {
                    throw new ContentException(file, ventry, "the variant has no price");
                }
                if (price < 0)
                {
                    throw new ContentException(file, ventry + ".price", "a price cannot be negative");
                }
            }
        }
    }

    private void DeliveryBox(DeliveryBoxContent box)
    {
        Vector(box.at, "deliveryBox.at");
        // Zero flaps are allowed. The count becomes the length of the flap array when the box is
        // built, so a negative one would fail there.
        if (box.flaps < 0)
        {
            throw new ContentException(file, "deliveryBox.flaps", "cannot be negative");
        }
        AtLeast(box.items.Count, 1, "deliveryBox.items", "the delivery box needs new items");
        for (var i = 0; i < box.items.Count; i++)
        {
            ModelAndColour(box.items[i], $"deliveryBox.items[{i}]");
        }
    }

    private void Surfaces(List<SurfaceContent> surfaces)
    {
        AtLeast(surfaces.Count, 1, "surfaces", "new items need a surface to stand on");
        for (var i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            var entry = $"surfaces[{i}]";
            NotEmpty(s.name, entry + ".name");
            // Compares only with the surfaces before this one, so the later of two equal names is
            // reported: with "table" at 0 and 2, the error names surfaces[2].
            if (surfaces.Take(i).Any(o => o.name == s.name))
            {
                throw new ContentException(file, entry + ".name", $"\"{s.name}\" names two surfaces");
            }
            Vector(s.cell, entry + ".cell");
            if (s.cells.Length != 2 || s.cells.Any(n => n < 1))
            {
                throw new ContentException(file, entry + ".cells", "needs two cell counts (x, z) of at least 1");
            }
        }
    }

    // A room the player cannot finish is bad content: each drawer or cupboard holds one item inside.
    private void Capacity(RoomContent room)
    {
        // Surfaces of 2 by 3 and 1 by 2 cells with one drawer give 6 + 2 + 1 = 9 places: nine new
        // items pass, a tenth throws. Stackable items are counted like the rest, one place each.
        var places = room.surfaces.Sum(s => s.cells[0] * s.cells[1]) + room.drawers.Count;
        if (places < room.deliveryBox.items.Count)
        {
            throw new ContentException(file, "surfaces", $"{places} cells for {room.deliveryBox.items.Count} new items: every new item needs a cell of its own");
        }
    }

    private void Decor(List<DecorContent> decor, string list)
    {
        for (var i = 0; i < decor.Count; i++)
        {
            Placed(decor[i], $"{list}[{i}]");
        }
    }

    private void Name(string? itemName, string entry, bool needed)
    {
        // A name of only spaces counts as missing. Where names are optional the method returns
        // before claiming, so several unnamed items can stand side by side.
        if (string.IsNullOrWhiteSpace(itemName))
        {
            if (needed)
            {
                throw new ContentException(file, entry, "every item of the main interior needs an itemName");
            }
            return;
        }
        names.Claim(itemName, file, entry);
    }

    private void Placed(PlacedModelContent m, string entry, bool floorPoint = false)
    {
        ModelAndColour(m, entry);
        if (floorPoint)
        {
            FloorPoint(m.at, entry + ".at");
        }
        else
        {
            Vector(m.at, entry + ".at");
        }
    }

    private void ModelAndColour(ModelContent m, string entry)
    {
        Model(m.model, entry + ".model");
        // A colour left out is accepted; only one that is given gets parsed.
        if (m.color is { } colour)
        {
            Colour(colour, entry + ".color");
        }
    }

    private void Model(string name, string entry)
    {
        if (!ModelLibrary.Has(name))
        {
            throw new ContentException(file, entry, $"unknown model \"{name}\"");
        }
    }

    private void Colour(string hex, string entry)
    {
        try
        {
            // Called only to see whether it parses; the result is dropped. A FormatException is
            // rethrown with the file and entry added, and other exception types pass through
            // unchanged.
            Color.FromHex(hex);
        }
        catch (FormatException e)
        {
            throw new ContentException(file, entry, e.Message);
        }
    }

    private void View(ViewPoint v, string entry)
    {
        Vector(v.position, entry + ".position");
        Vector(v.lookAt, entry + ".lookAt");
    }

    private void Vector(float[] v, string entry)
    {
        // Content records start their points as empty arrays, so a position left out of the file
        // is caught here as well.
        if (v.Length != 3)
        {
            throw new ContentException(file, entry, "needs three numbers (x, y, z)");
        }
    }

    private void FloorPoint(float[] v, string entry)
    {
        if (v.Length is not (2 or 3))
        {
            throw new ContentException(file, entry, "needs a floor point (x, z) or a point (x, y, z)");
        }
    }

    private void NotEmpty(string text, string entry)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new ContentException(file, entry, "is empty");
        }
    }

    private void OneOf(string value, string[] allowed, string entry)
    {
        if (!allowed.Contains(value))
        {
            throw new ContentException(file, entry, $"\"{value}\" is not one of {string.Join(", ", allowed)}");
        }
    }

    private void AtLeast(int count, int least, string entry, string problem)
    {
        // A count equal to the minimum passes.
        if (count < least)
        {
            throw new ContentException(file, entry, problem);
        }
    }
}
