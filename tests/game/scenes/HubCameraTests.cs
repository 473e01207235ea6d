/*
 * Drives the hub as a returning player and measures where the camera ends up. One test follows the
 * view to the first old item left, before and after a restart on the same store. The other lets an
 * ad open in the middle of a drag and checks that later pointer moves no longer pan the view.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class HubCameraTests
{
    /// <summary>
    /// The flags go into the store after the fixture has started its host and before the hub loads,
    /// so the hub comes up past the first run.
    /// </summary>
    private static GameFixture ReturningPlayer()
    {
        var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Prefs.SetInt(MakeoverKeys.First, 1);
        f.Load(BuildList.Hub);
        return f;
    }

    /// <summary>
    /// Compares positions only, with a tolerance of 0.01 units; the rotation is not checked.
    /// </summary>
    private static void AssertViewAt(Transform? point, CameraSystem rig) =>
        Assert.True(Vector3.Distance(point!.Position, rig.Transform.Position) < 0.01f, $"the view is at {rig.Transform.Position}, not at {point.Name}");

    [Fact]
    public void TheRig_GlidesTheViewToTheFirstOldItemLeft_FromItsNearPoint_AndAfterARestartToTheOneLeft()
    {
        using var f = ReturningPlayer();
        var rig = GameFixture.Game.cameraSystem;
        Assert.NotNull(rig);
        Assert.Same(GameFixture.Game.smoothcamera!.GameObject, rig.GameObject);
        var old = GameFixture.Room.sections[0].removeableItems;
        f.Host.RunSeconds(3f);
        AssertViewAt(old[0].camera1Transform, rig);

        // Taps the middle of the first removal button's collider, as a finger on the screen would.
        var handle = GameFixture.Room.removeItem[0].GetComponentInChildren<BoxCollider>()!;
        f.Host.Tap(f.Host.ScreenPointOf(handle.Bounds.Center));
        f.Host.RunSeconds(2f);
        Assert.False(old[0].GameObject.ActiveSelf);
        f.Start();
        f.Load(BuildList.Hub);
        f.Host.RunSeconds(3f);

        // The manager and the room are fetched anew, since those from before the restart belong to
        // the host that was disposed. Item 0 is gone, so the view must rest at item 1.
        AssertViewAt(GameFixture.Room.sections[0].removeableItems[1].camera1Transform, GameFixture.Game.cameraSystem!);
    }

    /// <summary>The timed interstitial opening while the player drags the view: the finger lifted under the ad ends the drag.</summary>
    [Fact]
    public void TheTimedAdOpeningDuringADrag_LeavesNoDragBehind()
    {
        using var f = ReturningPlayer();
        var host = f.Host;
        var sdk = host.Engine.Sdk;
        host.RunSeconds(3f);
        var timer = GameObject.FindObjectsOfType<TimerUI>().Single(t => t.adtimer);
        Assert.True(host.RunUntil(() => sdk.Mediation.IsInterstitialReady(AdsIDS.MaxInterstitialAdID), 60f));
        // Shortened only once an interstitial is ready, so that it opens while the finger is still
        // down.
        timer.myTime = 0.3f;
        var centre = host.Engine.Input.ScreenSize / 2;
        var start = Camera.Main!.Transform.Position;
        host.Press(centre);
        host.DragTo(centre + new Vector2(120, 0), 10);
        // Without this check the test could pass on a drag that never began.
        Assert.True(Vector3.Distance(start, Camera.Main!.Transform.Position) > 0.01f, "the drag did not move the view");
        Assert.True(host.RunUntil(() => sdk.FullScreen.IsShowing, 2f), "no interstitial came");
        host.Release();
        Assert.True(host.RunUntil(() => !sdk.FullScreen.IsShowing, 60f));
        host.RunSeconds(1f);
        // Taken a second after the ad has closed, so any movement still settling is not blamed on
        // the pointer move below.
        var camera = Camera.Main!.Transform.Position;

        host.DragTo(centre - new Vector2(300, 200), 30);
        host.RunSeconds(1f);

        Assert.True(Vector3.Distance(camera, Camera.Main!.Transform.Position) < 0.01f, $"the view moved from {camera} to {Camera.Main!.Transform.Position} with no finger down");
    }
}
