using System.Numerics;
using Platform;

namespace Game.Tests;

public class RoomDragTests
{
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
        var carried = item.Transform.Position;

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
        f.Host.RunSeconds(0.25f);
        f.Host.Release();
        f.Host.RunSeconds(1f);

        var at = item.Transform.Position;
        Assert.True(surface.Bounds.Contains(new Vector3(at.X, surface.Bounds.Center.Y, at.Z)), $"the item dropped on {surface.Name} is at {at}");
        Assert.False(GameFixture.Room.SpawnBox!.isObjectIsOnSpawnerBox);
    }
}
