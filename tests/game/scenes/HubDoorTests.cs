/*
 * Moves the hub's camera to the door, taps it and waits for the terrace to load.
 */
using Platform;

namespace Game.Tests;

public class HubDoorTests
{
    [Fact]
    public void TappingTheGlassDoor_LeadsToTheTerrace()
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        f.Load(BuildList.Hub);
        var door = GameObject.Find("Terrace Door")!;
        var carrier = GameFixture.Game.smoothcamera!.Transform;
        // The view glides to the section first; then the player pans over to the door.
        f.Host.RunSeconds(1.5f);
        // Keeps the camera's height and puts it 9 units before the door in Z.
        carrier.Position = new System.Numerics.Vector3(4, carrier.Position.Y, door.Transform.Position.Z - 9);
        // Lets a frame run with the new view before the door's screen point is worked out.
        f.Host.Step();

        f.Host.Tap(f.Host.ScreenPointOf(door.GetComponent<Collider>()!.Bounds.Center));

        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Terrace, maxSeconds: 10f));
    }
}
