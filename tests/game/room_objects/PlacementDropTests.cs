/*
 * Carries delivery items to a table and checks where they end up, which grid cells they hold and
 * whether the box still counts them as waiting. The usual path is PresentItem, then DragOntoCell,
 * which leaves the pointer down, then Release and a short wait, because cells are registered some
 * tenths of a second after the drop. Held cells live in a static dictionary keyed by game object,
 * which CellsOf reads directly. Many waits sit just before and just after a delay to pin its
 * length.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class PlacementDropTests
{
    /// <summary>
    /// One cell in from the first on both axes, so the tests have neighbouring cells to use as
    /// well.
    /// </summary>
    private static readonly Vector3 Cell = MakeoverRoom.FirstCell + new Vector3(1, 0, 1);

    private static VELT_ObjectsManager Om(GameObject go) => go.GetComponent<VELT_ObjectsManager>()!;

    private static void AssertAt(Vector3 expected, GameObject go) =>
        Assert.True(Vector3.Distance(expected, go.Transform.Position) < 1e-3f, $"{go.Name} at {go.Transform.Position}, not {expected}");

    /// <summary>Drags an item to the table over a cell and holds until it has caught up and found the cell free.</summary>
    private static void DragOntoCell(MakeoverRoom room, GameObject item, Vector3 cell)
    {
        // The press is not released here; the caller decides when and where to let go.
        room.Press(room.At(item));
        room.Host.DragTo(room.At(cell));
        room.Host.RunSeconds(2f);
    }

    /// <summary>The item holds one cell, the given one; the grid is worked out in floats, so to a millimetre.</summary>
    private static void AssertCell(Vector3 expected, GameObject go)
    {
        var cells = CellsOf(go);
        Assert.NotNull(cells);
        Assert.True(cells.Count == 1 && Vector3.Distance(expected, cells.Single()) < 1e-3f, $"{go.Name} holds {string.Join(", ", cells)}, not {expected}");
    }

    /// <summary>
    /// Null means that the object has no entry, which is how the tests see that a registration is
    /// still pending.
    /// </summary>
    private static HashSet<Vector3>? CellsOf(GameObject go) =>
        VELT_DragAndDrop.occupiedGridPositions.TryGetValue(go, out var cells) ? cells : null;

    [Fact]
    public void FirstPlacement_SnapsToTheCell_AndRegistersItsCells02sLater()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var item = room.PresentItem();
        DragOntoCell(room, item, Cell);
        // The place counts as valid while the item is still held; the release then confirms it.
        Assert.True(Om(item).isPlaced);
        Assert.True(room.Dnd.isPlacedObject);
        Assert.False(Om(item).isFaded);

        room.Host.Release();
        // Nothing is registered at 0.15 seconds and the cell is held at 0.25, which brackets the
        // 0.2 second delay.
        room.Host.RunSeconds(0.15f);
        Assert.Null(CellsOf(item));
        room.Host.RunSeconds(0.1f);

        AssertAt(Cell, item);
        AssertCell(Cell, item);
        // The root gets the stack base layer after its first placement, while the visible meshes
        // are on layer 0.
        Assert.Equal(VELT_DragAndDrop.StackBaseLayer, item.Layer);
        Assert.All(item.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(0, r.GameObject.Layer));
        // Both the box and the item must drop their flag, and the item leaves the waiting list.
        Assert.False(room.SpawnBox.isObjectIsOnSpawnerBox);
        Assert.False(Om(item).isObjectIsOnSpawnerBox);
        Assert.DoesNotContain(item, room.Room.finalLevelPlacementItems);
    }

    [Fact]
    public void PendingRegistration_ActsOnTheObjectDroppedLast()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var item = room.PresentItem();
        var later = SceneFixture.Box("Later", new Vector3(3, 1, 3), new Vector3(0.8f)).GameObject;
        DragOntoCell(room, item, Cell);
        room.Host.Release();
        room.Host.RunSeconds(0.1f);
        // Swapped during the delay: the registration looks up this field when it fires, so the
        // cells go to the other object and the dropped item gets none.
        room.Dnd.cubeTransformTemp = later.Transform;
        room.Host.RunSeconds(0.15f);

        Assert.Null(CellsOf(item));
        Assert.Equal([new Vector3(3, 1, 3)], CellsOf(later)!);
        Assert.Null(room.Dnd.cubeTransformTemp);
    }

    [Fact]
    public void NoValidPlaceFound_GoesBackToTheBox_WhichKeepsItWaiting()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var item = room.PresentItem();
        room.Press(room.At(item));
        // A point where no free cell is found on the way, so there is no earlier valid place to
        // fall back on.
        room.Host.DragTo(room.At(new Vector3(-2, 0, -1)));
        room.Host.RunSeconds(0.5f);
        room.Host.Release();
        room.Host.RunSeconds(0.3f);

        AssertAt(room.SpawnBox.objPlacedPosition!.Position, item);
        Assert.True(room.SpawnBox.isObjectIsOnSpawnerBox);
        Assert.False(Om(item).isPlaced);
        // Staying in the list, with the box's flag still set, keeps the item available for another
        // try.
        Assert.Contains(item, room.Room.finalLevelPlacementItems);
    }

    [Fact]
    public void ReleasedOverAnInvalidPlace_AfterAValidCell_GoesToThatCell_Registering03sLater()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var item = room.PresentItem();
        DragOntoCell(room, item, Cell);
        // Far from the table's placement line: invalid, and the item turns into a ghost.
        room.Host.DragTo(room.At(Cell + new Vector3(-1.7f, 0, 0)), frames: 1);
        // Gives the controller two frames to notice the invalid place before its state is checked.
        room.Host.Step(2);
        Assert.False(room.Dnd.isPlacedObject);
        Assert.True(Om(item).isFaded);
        // The root's own renderer is left out of this check; the ghost look is expected on the
        // child meshes.
        Assert.All(item.GetComponentsInChildren<MeshRenderer>().Where(r => r.Transform != item.Transform), r => Assert.Equal(0.3f, r.Alpha));

        room.Host.Release();
        // This path registers later than a direct drop: nothing at 0.25 seconds, the cell at 0.35.
        room.Host.RunSeconds(0.25f);
        Assert.Null(CellsOf(item));
        room.Host.RunSeconds(0.1f);
        AssertAt(Cell, item);
        AssertCell(Cell, item);
        // The last valid cell decides the outcome, so the item counts as placed and becomes fully
        // opaque again.
        Assert.True(Om(item).isPlaced);
        Assert.False(Om(item).isFaded);
        Assert.All(item.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(1f, r.Alpha));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // it counts as touching the obstacle until it is dragged clear
    public void PlacedItem_MovedToAnotherFreeCell_ReleasesTheOldCells(bool obstacleBeside)
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var item = room.PresentItem();
        DragOntoCell(room, item, Cell);
        room.Host.Release();
        room.Host.RunSeconds(0.3f);
        // In this case the item already touches an obstacle when picked up, which must not stop it
        // from being placed elsewhere.
        if (obstacleBeside)
        {
            // The delivery box's handle is an obstacle a carried item must keep clear of.
            var handle = room.SpawnBox.GetComponentsInChildren<Collider>().Single(c => c.GameObject.Layer == VELT_DragAndDrop.DeliveryBoxLayer).Transform;
            handle.Position = Cell + new Vector3(0.8f, 0, -0.1f);
            handle.LocalScale = new Vector3(1, 1, 0.5f);
        }

        var newCell = Cell + new Vector3(0, 0, 1);
        room.Press(room.At(item));
        // Picking up frees the old cell at once, before the item has moved or found a new one.
        Assert.Empty(VELT_DragAndDrop.occupiedGridPositions);
        // The flag is true while the item touches the obstacle, and the move that follows must
        // still succeed.
        Assert.Equal(obstacleBeside, room.Dnd.isRight);
        room.Host.DragTo(room.At(newCell));
        room.Host.RunSeconds(2f);
        Assert.True(Om(item).isPlaced);
        room.Host.Release();
        room.Host.RunSeconds(0.25f);

        AssertAt(newCell, item);
        AssertCell(newCell, item);
        // A second placement ends on the placed item layer, unlike the first, which ends on the
        // stack base layer.
        Assert.Equal(VELT_DragAndDrop.PlacedItemLayer, item.Layer);
    }

    [Fact]
    public void OccupiedCell_IsNoPlace_ANewItemLetGoThereGoesBackToTheBox()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var rug = SceneFixture.Box("Rug", Cell, new Vector3(0.8f)).GameObject;
        // Registers the rug by hand, so the cell is taken without playing a whole placement first.
        room.Dnd.UpdateOccupiedGridPosition(rug, Cell);
        var item = room.PresentItem();
        DragOntoCell(room, item, Cell);
        // Even after two seconds over the taken cell neither the controller nor the item reports a
        // valid place.
        Assert.False(room.Dnd.isPlacedObject);
        Assert.False(Om(item).isPlaced);

        room.Host.Release();
        room.Host.RunSeconds(0.3f);
        AssertAt(room.SpawnBox.objPlacedPosition!.Position, item);
        Assert.True(room.SpawnBox.isObjectIsOnSpawnerBox);
    }

    [Fact]
    public void AfterAFreeCell_ANewItemLetGoOverATakenOne_LandsOnTheFreeCell()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var free = Cell + new Vector3(-1, 0, 0);
        var rug = SceneFixture.Box("Rug", Cell, new Vector3(0.8f)).GameObject;
        room.Dnd.UpdateOccupiedGridPosition(rug, Cell);
        var item = room.PresentItem();
        DragOntoCell(room, item, free);
        // Moves on from the free cell to the taken one without letting go, so the free cell
        // remains the last valid place.
        room.Host.DragTo(room.At(Cell));
        room.Host.RunSeconds(2f);

        room.Host.Release();
        // Long enough for the slower 0.3 second registration used when falling back to an earlier
        // cell.
        room.Host.RunSeconds(0.5f);
        AssertAt(free, item);
        AssertCell(free, item);
        Assert.False(room.SpawnBox.isObjectIsOnSpawnerBox);
    }

    [Fact]
    public void StackableItem_DroppedOnAPlacedStackBase_SitsOnIt_AndBecomesTheNextBase()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false);
        var crate = room.PresentItem();
        DragOntoCell(room, crate, Cell);
        room.Host.Release();
        room.Host.RunSeconds(0.3f);
        // Fetched before stacking, because the crate's field is later replaced by the basket's
        // stack point.
        var crateStack = Om(crate).StackColliderObject!;

        room.Tap(room.SpawnBox.GameObject);
        // The placed crate has left the waiting list, so index 0 is now the next item.
        var basket = room.Room.finalLevelPlacementItems[0];
        var basketStack = Om(basket).StackColliderObject!;
        room.Press(room.At(basket));
        room.Host.DragTo(room.At(crate));
        // The basket sits on the stack point while still held, well before the two seconds that a
        // cell placement is given.
        room.Host.RunSeconds(0.2f);
        AssertAt(crateStack.Transform.Position, basket);
        room.Host.Release();
        room.Host.RunSeconds(0.3f);

        AssertAt(crateStack.Transform.Position, basket);
        Assert.Same(crate.Transform, basket.Transform.Parent);
        // The crate now points to the basket's stack point, so a further item would land on top of
        // the basket and not inside it.
        Assert.Same(basketStack, Om(crate).StackColliderObject);
        // Once stacked, the basket loses its own behaviour, colliders and body and follows the
        // crate as its child.
        Assert.False(Om(basket).Enabled);
        Assert.All(basket.GetComponents<Collider>(), c => Assert.False(c.Enabled));
        Assert.Null(basket.GetComponent<Rigidbody>());
        Assert.False(room.SpawnBox.isObjectIsOnSpawnerBox);
        // A stacked item takes no grid cells of its own.
        Assert.Null(CellsOf(basket));
        Assert.Null(room.Dnd.cubeTransform);
    }

    [Fact]
    public void StackableItem_PickedUpAgainFromASurfaceThatKeepsItsItems_DoesNotHopOntoItsOwnStackPoint()
    {
        using var room = new MakeoverRoom(newItems: 3, handOut: false, surfaceKeepsItems: true);
        var crate = room.PresentItem();
        DragOntoCell(room, crate, Cell);
        room.Host.Release();
        room.Host.RunSeconds(0.5f);
        // Confirms the setup: this surface has taken the crate as its child, the situation in
        // which picking it up again is tested.
        Assert.Same(room.Dnd.levelPlacementColliders[0].Transform, crate.Transform.Parent);
        var rest = crate.Transform.Position.Y;

        room.Press(room.At(crate));
        var highest = rest;
        // Tracks the highest point over 30 frames, as a short hop could be over before a single
        // final check.
        for (var i = 0; i < 30; i++)
        {
            room.Host.Step();
            highest = MathF.Max(highest, crate.Transform.Position.Y);
        }

        // Picking up lifts it a little; its own stack point lies a whole crate higher.
        Assert.True(highest < rest + 0.5f, $"the crate went from {rest} up to {highest}");
    }
}
