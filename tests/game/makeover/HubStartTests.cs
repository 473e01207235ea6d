/*
 * Checks what the hub does in its first seconds and after edits: camera glides, character
 * placement, the room shown, the field of view and the count of confirmed edits. Progress and
 * replaced parts are set in the configure callback, which runs before the scene starts, and the
 * host then runs for a set time before positions are compared.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class HubStartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OldItemLeft_TheRigGlidesToFaceIt_FromTheViewTheRigUses(bool firstCam)
    {
        CameraSystem rig = null!;
        using var room = new MakeoverHub(1, configure: r =>
        {
            rig = r.Manager.cameraSystem!;
            rig.isFirstCam = firstCam;
            rig.isStopMoving = true;
            // The bounds reach 100 either way on each axis, far past the hub file's coordinates,
            // so clamping cannot keep the rig from the view.
            rig.minBoundary = new Vector3(-100);
            rig.maxBoundary = new Vector3(100);
        });
        var item = room.Old[0][0];
        var view = firstCam ? item.camera1Transform! : item.camera2Transform!;
        room.Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(view.Position, rig.Transform.Position) < 0.01f);
    }

    [Fact]
    public void UnlockedUnfinishedItem_BringsTheCameraCarrierToIt()
    {
        SmoothCameraSwitch carrier = null!;
        using var room = new MakeoverHub(1, configure: r =>
        {
            carrier = r.Manager.smoothcamera!;
            // A returning player, and the rig's glides to the old items kept off the carrier, so only the glide under test moves it.
            Prefs.SetInt(TutorailState.chrtutorialKey, 2);
            r.Manager.cameraSystem = SceneKit.Empty("Rig").AddComponent<CameraSystem>();
            // Both old items are stored as removed and the star unlock as bought, but not the coin
            // purchase, which leaves Edit0 unlocked and unfinished.
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
            Prefs.SetInt("editableBoughtFromStarsEdit0", 1);
        });
        // The start's glide to the section is over first.
        room.Host.RunSeconds(1.1f);
        // The view is swapped only now and has no parent, so its position is the world point
        // compared below, and only the check on the next line can send the carrier there.
        room.Editable[0].camera2Transform = SceneKit.Empty("Item View", null, new Vector3(2, 3, -6)).Transform;
        room.Room.CheckStatusObjectManager();
        room.Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(new Vector3(2, 3, -6), carrier.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Start_GlidesToTheCurrentSection_PlacesTheCharacter_AndShowsTheStoredRoom()
    {
        var rooms = new List<VELT_LevelHandler>();
        SmoothCameraSwitch carrier = null!;
        CharacterMovement character = null!;
        Vector3 view = default, spot = default;
        using var room = new MakeoverHub(2, configure: r =>
        {
            // Sections count from 0, so 1 is the second one; the view and the spot below are read
            // at that same index.
            Prefs.SetInt(VELT_Pref.CurrentSection, 1);
            carrier = r.Manager.smoothcamera!;
            // A returning player, and the rig's glides to the old items kept off the carrier, so only the glide under test moves it.
            Prefs.SetInt(TutorailState.chrtutorialKey, 2);
            r.Manager.cameraSystem = SceneKit.Empty("Rig").AddComponent<CameraSystem>();
            character = r.Manager._chrcontroller!;
            view = r.Manager.SectionCamPosition[1]!.Position;
            spot = r.Manager.playersectionpos[1]!.Position;
            rooms.Add(r.Room);
            rooms.Add(SceneKit.Empty("Second Room").AddComponent<VELT_LevelHandler>());
            r.Manager.totalRooms = [.. rooms];
        });
        Assert.Equal(spot, character.Transform.Position);
        Assert.True(rooms[0].GameObject.ActiveSelf);
        Assert.False(rooms[1].GameObject.ActiveSelf);
        // The two checks bracket the glide: still under way after 0.5 s, exactly at the view after
        // 1.1 s.
        room.Host.RunSeconds(0.5f);
        Assert.NotEqual(view, carrier.Transform.Position);
        room.Host.RunSeconds(0.6f);
        Assert.Equal(view, carrier.Transform.Position);
    }

    [Fact]
    public void ChangeFOV_EasesTheCarrierCameraToTheTarget()
    {
        Camera camera = null!;
        using var room = new MakeoverHub(1, configure: r =>
        {
            camera = r.Manager.smoothcamera!.GetComponentInChildren<Camera>()!;
            camera.FieldOfView = 60f;
        });
        room.Manager.StartRoutine(room.Manager.ChangeFOV(45f, 2f));
        // The range fits an ease of half a second: halfway from 60 to 45 is 52.5, and by 0.55 s
        // the target is reached exactly.
        room.Host.RunSeconds(0.25f);
        Assert.InRange(camera.FieldOfView, 50f, 54f);
        room.Host.RunSeconds(0.3f);
        Assert.Equal(45f, camera.FieldOfView);
    }

    [Fact]
    public void ThirdConfirmedEditOfASection_OffersTheEditUnlock_AndTheCountIsStored()
    {
        using var room = new MakeoverHub(1);
        for (var i = 0; i < 3; i++)
        {
            // Read before each edit, so the offer is shown to be hidden after 0, 1 and 2 edits.
            // Edit0 is not marked as done, so the section stays unfinished while the count climbs
            // to 3.
            Assert.False(room.Ui.editUnlockitem!.ActiveSelf);
            room.Manager.CheckState(null, null, GameState.isEditing);
            room.RunMs(100);
        }
        Assert.True(room.Ui.editUnlockitem!.ActiveSelf);
        Assert.Equal(3, Prefs.GetInt("count"));
        Assert.Equal(GameState.EditItems, room.Manager.CurrentState);
    }
}
