/*
 * Checks the spot where the character stands to edit each hub item. A spot must lie within the
 * walls and outside the floor box of every other piece, where pieces are the editable items and
 * the old items of all sections.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class HubStandingSpotTests
{
    [Fact]
    public void EveryEditSpot_IsOpenFloorInsideTheWalls_ClearOfEveryOtherPieceOfFurniture()
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        f.Load(BuildList.Hub);
        var hub = MakeoverContent.Current.Hub;
        var room = GameFixture.Room;
        var furniture = room.editableItemsDummyList.Select(i => i.GameObject)
            .Concat(room.sections.SelectMany(s => s.removeableItems).Select(o => o.GameObject)).ToList();

        // A section's own old items are gone by the time its items are edited.
        foreach (var (item, gone) in room.sections.SelectMany(s => s.editableItems.Select(i => (i, s.removeableItems.Select(o => o.GameObject).ToList()))))
        {
            var spot = item.chrTransform!.Position;
            // The room is centred on zero, so half its size less a margin of 0.3 is the limit; a
            // size of 10 allows -4.7 to 4.7.
            Assert.InRange(Math.Abs(spot.X), 0, hub.shell.size[0] / 2 - 0.3f);
            Assert.InRange(Math.Abs(spot.Z), 0, hub.shell.size[1] / 2 - 0.3f);
            // Leaves out the item itself and its own section's old items. Old items of other
            // sections still count as obstacles.
            foreach (var other in furniture.Where(o => o != item.GameObject && !gone.Contains(o)))
            {
                var (min, max) = FloorBox(other);
                var inside = spot.X > min.X && spot.X < max.X && spot.Z > min.Z && spot.Z < max.Z;
                Assert.False(inside, $"{item.Name}'s spot {spot} stands inside {other.Name}");
            }
        }
    }

    private static (Vector3 Min, Vector3 Max) FloorBox(GameObject go)
    {
        var b = ModelLibrary.LocalBounds(go);
        // The two low bits of i pick the signs of X and Z, so 0 to 3 give the four corners. They
        // are turned into world space before the smallest and largest are taken, so a rotated
        // piece gets a box that encloses it and may be larger than its footprint.
        var corners = Enumerable.Range(0, 4).Select(i => go.Transform.TransformPoint(b.Center + new Vector3(((i & 1) - 0.5f) * b.Size.X, 0, (((i >> 1) & 1) - 0.5f) * b.Size.Z))).ToList();
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }
}
