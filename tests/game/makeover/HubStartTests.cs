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
        using var room = HubSections.Build(1, out var hub, r =>
        {
            rig = SceneKit.Empty("Rig").AddComponent<CameraSystem>();
            rig.isFirstCam = firstCam;
            rig.isStopMoving = true;
            rig.minBoundary = new Vector3(-100);
            rig.maxBoundary = new Vector3(100);
            r.Manager.cameraSystem = rig;
        });
        var item = hub.Old[0][0];
        var view = firstCam ? item.camera1Transform! : item.camera2Transform!;
        room.Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(view.Position, rig.Transform.Position) < 0.01f);
    }

    [Fact]
    public void UnlockedUnfinishedItem_BringsTheCameraCarrierToIt()
    {
        SmoothCameraSwitch carrier = null!;
        using var room = HubSections.Build(1, out var hub, r =>
        {
            carrier = SceneKit.Empty("Carrier").AddComponent<SmoothCameraSwitch>();
            r.Manager.smoothcamera = carrier;
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
            Prefs.SetInt("editableBoughtFromStarsEdit0", 1);
        });
        hub.Editable[0].camera2Transform = SceneKit.Empty("Item View", null, new Vector3(5, 3, 1)).Transform;
        room.Room.CheckStatusObjectManager();
        room.Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(new Vector3(5, 3, 1), carrier.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Start_GlidesToTheCurrentSection_PlacesTheCharacter_AndShowsTheStoredRoom()
    {
        var rooms = new List<VELT_LevelHandler>();
        SmoothCameraSwitch carrier = null!;
        CharacterMovement character = null!;
        using var room = new HubRoom(configure: r =>
        {
            Prefs.SetInt(VELT_Pref.CurrentSection, 1);
            carrier = SceneKit.Empty("Carrier").AddComponent<SmoothCameraSwitch>();
            character = SceneKit.Empty("Character").AddComponent<CharacterMovement>();
            r.Manager.smoothcamera = carrier;
            r.Manager._chrcontroller = character;
            r.Manager.SectionCamPosition = [SceneKit.Empty("Cam0").Transform, SceneKit.Empty("Cam1", null, new Vector3(4, 5, 6)).Transform];
            r.Manager.playersectionpos = [SceneKit.Empty("Spot0").Transform, SceneKit.Empty("Spot1", null, new Vector3(-2, 0, 3)).Transform];
            rooms.Add(r.Room);
            rooms.Add(SceneKit.Empty("Second Room").AddComponent<VELT_LevelHandler>());
            r.Manager.totalRooms = [.. rooms];
        });
        Assert.Equal(new Vector3(-2, 0, 3), character.Transform.Position);
        Assert.True(rooms[0].GameObject.ActiveSelf);
        Assert.False(rooms[1].GameObject.ActiveSelf);
        room.Host.RunSeconds(0.5f);
        Assert.NotEqual(new Vector3(4, 5, 6), carrier.Transform.Position);
        room.Host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(4, 5, 6), carrier.Transform.Position);
    }

    [Fact]
    public void ChangeFOV_EasesTheCarrierCameraToTheTarget()
    {
        Camera camera = null!;
        using var room = new HubRoom(configure: r =>
        {
            var carrier = SceneKit.Empty("Carrier").AddComponent<SmoothCameraSwitch>();
            camera = SceneKit.Empty("View", carrier.Transform).AddComponent<Camera>();
            camera.FieldOfView = 60f;
            r.Manager.smoothcamera = carrier;
        });
        room.Manager.StartRoutine(room.Manager.ChangeFOV(45f, 2f));
        room.Host.RunSeconds(0.25f);
        Assert.InRange(camera.FieldOfView, 50f, 54f);
        room.Host.RunSeconds(0.3f);
        Assert.Equal(45f, camera.FieldOfView);
    }

    [Fact]
    public void ThirdConfirmedEditOfASection_OffersTheEditUnlock_AndTheCountIsStored()
    {
        using var room = HubSections.Build(1, out _);
        for (var i = 0; i < 3; i++)
        {
            Assert.False(room.Ui.editUnlockitem!.ActiveSelf);
            room.Manager.CheckState(null, null, GameState.isEditing);
            room.RunMs(100);
        }
        Assert.True(room.Ui.editUnlockitem!.ActiveSelf);
        Assert.Equal(3, Prefs.GetInt("count"));
        Assert.Equal(GameState.EditItems, room.Manager.CurrentState);
    }
}
