/*
 * Plays a room with the built-in player until an item waits on the spawner box, then sends its own
 * presses and drags and checks where the item ends up. Waiting finds that item from the game's
 * live state, and Grip begins a hold that the test must carry on with DragTo and end with Release.
 * Taken cells come from the static occupiedGridPositions, where entries whose key no longer exists
 * are skipped.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class RoomDragTests
{
    /// <summary>
    /// Null outside the placement stage, without a room, or when no item waits. Otherwise the first
    /// waiting item in list order, with empty slots passed over, so after a successful drop a later
    /// call can give a different item.
    /// </summary>
    private static GameObject? Waiting() =>
        GameManager.instance is { CurrentState: GameState.StartPlacemest, rooms: { } room }
            ? room.finalLevelPlacementItems.FirstOrDefault(i => i != null && i.GetComponent<VELT_ObjectsManager>() is { isObjectIsOnSpawnerBox: true })
            : null;

    /// <summary>A room played by the built-in player until a new item waits on the box; the item, settled.</summary>
    private static GameObject ItemOnTheBox(GameFixture f)
    {
        f.PlayRoomUntil(BuildList.Bedroom, () => Waiting() != null);
        f.Host.RunSeconds(1f);
        return Waiting()!;
    }

    /// <summary>
    /// Presses a little above the item's origin and lets two frames pass before any movement. The
    /// finger stays down on return.
    /// </summary>
    private static void Grip(GameFixture f, GameObject item)
    {
        f.Host.Press(f.Host.ScreenPointOf(item.Transform.Position + new Vector3(0, 0.15f, 0)));
        f.Host.Step(2);
    }

    [Fact]
    public void NewItem_FollowsTheFingerOverTheBareFloor_AndGoesBackToTheBoxWhenLetGoThere()
    {
        using var f = new GameFixture(autoplay: true);
        var item = ItemOnTheBox(f);
        var home = item.Transform.Position;
        var floor = new Vector3(-1.5f, 0, -2.5f);

        Grip(f, item);
        f.Host.DragTo(f.Host.ScreenPointOf(floor), frames: 30);
        f.Host.RunSeconds(2f);
        // Read while the finger is still down, because the release sends the item home.
        var carried = item.Transform.Position;

        // Height is left out of the distance: the target lies at floor level, and a carried item
        // need not.
        Assert.True(Vector2.Distance(new(carried.X, carried.Z), new(floor.X, floor.Z)) < 0.6f, $"the item stayed at {carried} while the finger was over {floor}");
        f.Host.Release();
        f.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(home, item.Transform.Position) < 0.05f, $"the item let go over the floor is at {item.Transform.Position}, not back at {home}");
        Assert.True(GameFixture.Room.SpawnBox!.isObjectIsOnSpawnerBox, "the box no longer holds the item as waiting");
    }

    [Fact]
    public void NewItem_DroppedOnAFreeCellAQuarterSecondAfterAQuickDrag_StaysThere()
    {
        using var f = new GameFixture(autoplay: true);
        var item = ItemOnTheBox(f);
        var surface = GameFixture.Game.vELT_DragAndDrop!.levelPlacementColliders.First(c => c.Name == "BedSide");

        Grip(f, item);
        f.Host.DragTo(f.Host.ScreenPointOf(surface.Bounds.Center), frames: 20);
        // The short wait is the point of this test. After 20 frames of drag the item has only a
        // quarter second more to follow the finger, and the drop must still count.
        f.Host.RunSeconds(0.25f);
        f.Host.Release();
        f.Host.RunSeconds(1f);

        var at = item.Transform.Position;
        // The surface's own centre height replaces the item's, so only X and Z decide. An item
        // standing on top of thin bounds would otherwise count as outside them.
        Assert.True(surface.Bounds.Contains(new Vector3(at.X, surface.Bounds.Center.Y, at.Z)), $"the item dropped on {surface.Name} is at {at}");
        Assert.False(GameFixture.Room.SpawnBox!.isObjectIsOnSpawnerBox);
    }

    [Fact]
    public void ALampDroppedOnTheSideTable_StandsOnItsTop_NotInsideIt()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Tutorial, () => Waiting() != null);
        f.Host.RunSeconds(1f);
        var table = Waiting()!;
        // The box hands out its things in order: the side table, then the lamp.
        var floor = GameFixture.Game.vELT_DragAndDrop!.levelPlacementColliders.First(c => c.Name == "FloorCorner");
        Grip(f, table);
        f.Host.DragTo(f.Host.ScreenPointOf(floor.Bounds.Center), frames: 20);
        f.Host.RunSeconds(0.5f);
        f.Host.Release();
        f.Host.RunSeconds(1f);
        // A tap on the box brings out the next thing.
        f.Host.Tap(f.Host.ScreenPointOf(GameFixture.Room.SpawnBox!.GetComponentInChildren<BoxCollider>()!.Bounds.Center));
        Assert.True(f.Host.RunUntil(() => Waiting() is { } next && next != table, 5f), "no next item came up");
        f.Host.RunSeconds(1f);
        var lamp = Waiting()!;
        // Taken after the table is placed, so the lamp is aimed at where the table now stands. The
        // same height serves for the check at the end.
        var top = table.GetComponent<VELT_ObjectsManager>()!.StackColliderObject!.Transform.Position;

        Grip(f, lamp);
        f.Host.DragTo(f.Host.ScreenPointOf(top), frames: 20);
        f.Host.RunSeconds(0.5f);
        f.Host.Release();
        f.Host.RunSeconds(1.5f);

        // With a top at 0.80 the limit is 0.75: a lamp at 0.76 passes and one at 0.74 fails.
        Assert.True(lamp.Transform.Position.Y >= top.Y - 0.05f, $"the lamp is at {lamp.Transform.Position}, under the table top at {top.Y}");
    }

    /// <summary>
    /// World points where the frame is let go. The first two share z 3.9 and the third lies at x
    /// -3.9, so two different walls are tried.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.6f, 3.9f)]
    [InlineData(-1.5f, 2.4f, 3.9f)]
    [InlineData(-3.9f, 1.5f, 2.0f)]
    public void APictureFrameLetGoOverTheWall_WaitsOnTheBoxAgain_AndTheRoomStillFinishesWhole(float x, float y, float z)
    {
        using var f = new GameFixture(autoplay: true);
        // The box hands out the picture frame last.
        f.PlayRoomUntil(BuildList.Tutorial, () => Waiting() is { } w && w == GameFixture.Room.finalLevelPlacementItems[^1]);
        f.Host.RunSeconds(1f);
        var frame = Waiting()!;

        Grip(f, frame);
        f.Host.DragTo(f.Host.ScreenPointOf(new Vector3(x, y, z)), frames: 30);
        f.Host.RunSeconds(1f);
        f.Host.Release();
        f.Host.RunSeconds(1.5f);

        Assert.Same(frame, Waiting());
        // A renderer left see-through by the refused drop would fail here.
        Assert.All(frame.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(1f, r.Alpha));

        var drag = GameFixture.Game.vELT_DragAndDrop!;
        // The taken cells of all items that still exist, as one set. The lookup below compares
        // positions exactly, so its candidates must be built from the same corner values as the
        // stored cells.
        var taken = VELT_DragAndDrop.occupiedGridPositions.Where(e => e.Key.Exists).SelectMany(e => e.Value).ToHashSet();
        var floor = drag.levelPlacementColliders.First(c => c.Name == "FloorCorner").Bounds;
        // Tries three cells along the floor's lowest Z edge, one unit apart. With Min.X at -2 they
        // start at -2, -1 and 0; if -2 is taken, -1 is chosen. First throws if all three are
        // taken.
        var free = Enumerable.Range(0, 3).Select(i => new Vector3(floor.Min.X + i, floor.Min.Y, floor.Min.Z)).First(c => !taken.Contains(c));
        Grip(f, frame);
        // A cell is named by its corner, so the offset moves the finger off the border and into
        // the cell.
        f.Host.DragTo(f.Host.ScreenPointOf(free + new Vector3(0.3f, 0, 0.3f)), frames: 20);
        f.Host.RunSeconds(0.5f);
        f.Host.Release();

        // The frame is the room's last item, so placing it is what completes the room.
        Assert.True(f.Host.RunUntil(() => GameFixture.Game.CurrentState == GameState.Complete, 10f), $"the room stayed at {GameFixture.Ui.ProgressText!.Text}");
        f.Host.RunSeconds(2f);
        Assert.Equal("100%", GameFixture.Ui.ProgressText!.Text);
        Assert.True(frame.ActiveInHierarchy && frame.GetComponent<VELT_ObjectsManager>()!.isPlaced, $"the frame is at {frame.Transform.Position}, not placed");
    }

    [Fact]
    public void ANewItemLetGoOverATakenCell_GoesBackToTheBox_NotInsideTheThingThere()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Tutorial, () => Waiting() is { } w && w == GameFixture.Room.finalLevelPlacementItems[^1]);
        f.Host.RunSeconds(1f);
        var frame = Waiting()!;
        // The frame comes last, so earlier items should already hold cells. Without one there
        // would be nothing to drop onto.
        var taken = VELT_DragAndDrop.occupiedGridPositions.Where(e => e.Key.Exists).ToList();
        Assert.NotEmpty(taken);

        Grip(f, frame);
        // Half a unit from the corner is the middle of a one-unit cell: for a cell at (1, 0, 2)
        // the finger goes to (1.5, 0, 2.5).
        f.Host.DragTo(f.Host.ScreenPointOf(taken[0].Value.First() + new Vector3(0.5f, 0, 0.5f)), frames: 30);
        f.Host.RunSeconds(0.5f);
        f.Host.Release();
        f.Host.RunSeconds(2f);

        Assert.Same(frame, Waiting());
        var cells = VELT_DragAndDrop.occupiedGridPositions.Where(e => e.Key.Exists).SelectMany(e => e.Value).ToList();
        // No cell may be held twice. If two items shared one of five listed cells, the distinct
        // count would be four and the check would fail.
        Assert.Equal(cells.Count, cells.Distinct().Count());
    }
}
