/*
 * Loads the hub with its tutorials marked done and sends the camera carrier to each section view
 * in turn, once the opening camera move has ended.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class HubCarrierTests
{
    [Fact]
    public void Carrier_GlidesToEverySectionView_WithinTheDragBounds()
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Prefs.SetInt(MakeoverKeys.First, 1);
        f.Load(BuildList.Hub);
        var carrier = GameFixture.Game.smoothcamera!;
        // The rig rides on the carrier and first brings the view to the old item to clear.
        Assert.True(f.Host.RunUntil(() => !GameFixture.Game.cameraSystem!.isStartMove, 10f));
        // With no views the loop below would pass without testing anything.
        Assert.NotEmpty(GameFixture.Game.SectionCamPosition);
        foreach (var view in GameFixture.Game.SectionCamPosition)
        {
            carrier.MoveToPosition(view!);
            Assert.True(f.Host.RunUntil(() => !carrier.isTransitioning, 10f), $"never reached {view!.Name}");
            // The end of the transition alone does not show that it ended in the right place.
            Assert.True(Vector3.Distance(carrier.Transform.Position, view!.Position) < 0.1f, view.Name);
        }
    }
}
