/*
 * Follows a floor whose tiles drop into place one by one, also when it is hidden halfway or has no
 * tiles. WithTiles leaves the floor inactive with its tiles resting at height 0, so switching it
 * on is what starts the animation. Height reads from the floor built last.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class FloorAnimationTests
{
    private static FloorAnimation floor = null!;

    private static HeadlessHost WithTiles(int count)
    {
        return SceneHost.With(() =>
        {
            var go = SceneKit.Empty("Floor");
            floor = go.AddComponent<FloorAnimation>();
            floor.useLocalPosition = true;
            // Tile i rests at X = i, so a later check can show that the drop changes the height
            // alone.
            floor.floorTiles = [.. Enumerable.Range(0, count).Select(i => SceneKit.Empty("Tile", go.Transform, new Vector3(i, 0, 0)))];
            go.SetActive(false);
        });
    }

    private static float Height(int tile) => floor.floorTiles[tile].Transform.LocalPosition.Y;

    [Fact]
    public void EachTile_AppearsAboveItsPlace_AndLandsAFifthOfASecondLater_OneAfterTheOther()
    {
        using var host = WithTiles(3);
        floor.GameObject.SetActive(true);
        Assert.True(floor.floorTiles[0].ActiveSelf);
        // The first tile is already raised within the activation itself, before any frame has run.
        Assert.Equal(0.8f, Height(0), 3);
        Assert.False(floor.floorTiles[1].ActiveSelf || floor.floorTiles[2].ActiveSelf);
        // Half of the 0.2 second fall leaves about 0.4 of the 0.8; the range allows for frame
        // timing.
        host.RunSeconds(0.1f);
        Assert.InRange(Height(0), 0.3f, 0.5f);
        // At 0.22 seconds the first tile has landed at exactly 0 and the second has just appeared.
        host.RunSeconds(0.12f);
        Assert.Equal(0f, Height(0));
        Assert.True(floor.floorTiles[1].ActiveSelf);
        Assert.False(floor.floorTiles[2].ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(floor.floorTiles[2].ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.All(floor.floorTiles, t => Assert.Equal(0f, t.Transform.LocalPosition.Y));
        Assert.Equal([0f, 1f, 2f], floor.floorTiles.Select(t => t.Transform.LocalPosition.X));
    }

    [Fact]
    public void HiddenHalfway_EveryTileRests_AndShownAgain_TheWholeFloorReplays()
    {
        using var host = WithTiles(3);
        floor.GameObject.SetActive(true);
        // At 0.3 seconds the second tile is in mid-fall and the third has not started.
        host.RunSeconds(0.3f);
        floor.GameObject.SetActive(false);
        Assert.All(floor.floorTiles, t => Assert.Equal(0f, t.Transform.LocalPosition.Y));
        // A further second proves that no leftover animation moves the tiles while the floor is
        // hidden.
        host.RunSeconds(1f);
        Assert.All(floor.floorTiles, t => Assert.Equal(0f, t.Transform.LocalPosition.Y));
        floor.GameObject.SetActive(true);
        Assert.Equal(0.8f, Height(0), 3);
        Assert.False(floor.floorTiles[1].ActiveSelf || floor.floorTiles[2].ActiveSelf);
    }

    [Fact]
    public void NoTiles_NothingHappens()
    {
        using var host = WithTiles(0);
        floor.GameObject.SetActive(true);
        host.RunSeconds(0.5f);
        floor.GameObject.SetActive(false);
        Assert.DoesNotContain(host.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
