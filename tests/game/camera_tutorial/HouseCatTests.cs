/*
 * Watches the hub's cat for 2400 steps after the first run, checking at each step that it is
 * inside the garden and sorting the step into walking or resting.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class HouseCatTests
{
    [Fact]
    public void Cat_RestsAndWandersAboutTheGarden_NeverLeavingIt()
    {
        using var f = new FirstRunFixture(_ => Prefs.SetInt(TutorailState.chrtutorialKey, 2));
        var cat = f.Hub.Cat;
        var garden = cat.destinationPoint!.GetComponent<NavSurface>()!;
        // The surface's size is flat: its Y is the depth along the world's Z.
        var half = garden.Size / 2;
        var centre = garden.Transform.Position;
        // Positions are compared exactly, so a long rest on one spot counts once.
        var stops = new HashSet<Vector3>();
        var walkedFrames = 0;
        for (var i = 0; i < 60 * 40; i++)
        {
            f.Host.Step();
            var p = cat.Transform.Position;
            Assert.InRange(p.X, centre.X - half.X - 1e-3f, centre.X + half.X + 1e-3f);
            Assert.InRange(p.Z, centre.Z - half.Y - 1e-3f, centre.Z + half.Y + 1e-3f);
            if (cat.animator!.GetBool(CharacterAIController.WalkingFlag))
            {
                walkedFrames++;
            }
            else
            {
                stops.Add(p);
            }
        }
        Assert.True(stops.Count >= 3, $"rested at {stops.Count} places");
        Assert.InRange(walkedFrames, 60, 60 * 35);
    }
}
