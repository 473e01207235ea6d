using System.Collections;
using System.Numerics;
using Platform;

namespace Game.Tests;

public class RoomDragTests
{
    /// <summary>The built-in player plays the room until a new item waits on the delivery box, then hands over.</summary>
    private static IEnumerator UntilAnItemWaits(AutoplayBot bot)
    {
        var player = RoomAutoplay.Play(bot);
        while (Waiting() == null && player.MoveNext())
        {
            yield return player.Current;
        }
    }

    private static GameObject? Waiting() =>
        GameManager.instance is { CurrentState: GameState.StartPlacemest, rooms: { } room }
            ? room.finalLevelPlacementItems.FirstOrDefault(i => i != null && i.GetComponent<VELT_ObjectsManager>() is { isObjectIsOnSpawnerBox: true })
            : null;

    [Fact]
    public void NewItem_FollowsTheFingerOverTheBareFloor_AndGoesBackToTheBoxWhenLetGoThere()
    {
        using var f = new GameFixture(autoplay: true);
        f.Host.Engine.Autoplay!.Register(BuildList.Bedroom, UntilAnItemWaits);
        f.Load(BuildList.Bedroom);
        Assert.True(f.Host.RunUntil(() => Waiting() != null, maxSeconds: 300f), $"no item came out of the box; stage {GameManager.instance?.CurrentState}");
        f.Host.RunSeconds(1f);
        var item = Waiting()!;
        var home = item.Transform.Position;
        var floor = new Vector3(-1.5f, 0, -2.5f);

        f.Host.Press(f.Host.ScreenPointOf(home + new Vector3(0, 0.15f, 0)));
        f.Host.Step(2);
        f.Host.DragTo(f.Host.ScreenPointOf(floor), frames: 30);
        f.Host.RunSeconds(2f);
        var carried = item.Transform.Position;

        Assert.True(Vector2.Distance(new(carried.X, carried.Z), new(floor.X, floor.Z)) < 0.6f, $"the item stayed at {carried} while the finger was over {floor}");
        f.Host.Release();
        f.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(home, item.Transform.Position) < 0.05f, $"the item let go over the floor is at {item.Transform.Position}, not back at {home}");
        Assert.True(GameFixture.Room.SpawnBox!.isObjectIsOnSpawnerBox, "the box no longer holds the item as waiting");
    }
}
