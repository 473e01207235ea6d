/*
 * Checks smaller touches around a room's play: the lid's sound, the gift box, the confetti, the
 * souvenir pictures, carried trash and moving water. Gift and Pictures search the loaded scene at
 * each call, so after a scene change they give the new scene's objects. Only the test of the
 * finished room runs on autoplay; the others load a room and wait or drag by hand.
 */
using Platform;

namespace Game.Tests;

public class RoomTouchesTests
{
    /// <summary>
    /// Inactive objects are included because the gift starts switched off; a plain search would
    /// leave Single with nothing to return.
    /// </summary>
    private static PremiumBox Gift => GameObject.FindObjectsOfType<PremiumBox>(includeInactive: true).Single();

    private static GameObject?[] Pictures => GameObject.FindObjectsOfType<PropSpawner>().Single().gameObjects;

    [Fact]
    public void AsTheRoomOpens_TheLidSoundsAsItOpens_AndNeitherTheGiftNorThePictureIsThereYet()
    {
        using var f = new GameFixture();
        f.Host.LoadScene(BuildList.Bedroom);
        var lid = GameFixture.Room.trashBox!.GetComponentInChildren<VELT_AnimationEvents>()!;

        Assert.True(f.Host.RunUntil(() => lid.audioSource!.OneShotCount == 1, 0.5f), "the opening lid asked for no sound");
        Assert.True(f.Host.RunUntil(() => lid.GetComponent<Animator>()!.CurrentState == "Open", 1f), "the lid did not open");
        Assert.False(Gift.GameObject.ActiveSelf);
        // An empty slot passes as well as a hidden picture.
        Assert.All(Pictures, p => Assert.False(p != null && p.ActiveSelf));
    }

    [Fact]
    public void AFinishedRoom_HangsItsPicture_HereAndInTheHub_UnderConfettiThatGoesAway_WithTheGiftThatCameWithTheBox()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Bedroom, () => GameManager.instance is { completeParticle.ActiveSelf: true }, maxSeconds: 400f);
        var rooms = Souvenirs.Rooms(GameFixture.Game.roomsNames);
        // Pictures follow the order of Souvenirs.Rooms, so the index is taken from that list and
        // not from roomsNames.
        var index = rooms.IndexOf(BuildList.Bedroom);
        var confetti = GameFixture.Game.completeParticle!;
        var glow = confetti.GetComponent<AutoEnableDisable>()!._object!;

        Assert.True(Gift.GameObject.ActiveSelf, "no gift box came with the delivery box");
        Assert.True(glow.ActiveSelf);
        // The order matters: the picture is still hidden when the confetti starts and hangs only
        // once the completion card is up.
        Assert.False(Pictures[index]!.ActiveSelf);
        f.Host.RunSeconds(3.1f);
        Assert.False(confetti.ActiveSelf);
        Assert.False(glow.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => GameFixture.Ui.levelCompletePanel!.ActiveSelf, 10f));
        Assert.True(Pictures[index]!.ActiveSelf, "the completion card did not hang the room's picture");

        f.Start();
        f.Load(BuildList.Hub);
        // Read again, since the hub has a spawner of its own.
        var hung = Pictures;
        Assert.Equal(rooms.Count, hung.Length);
        // Exactly one picture may hang: the finished room's.
        Assert.All(hung.Select((p, i) => (p, i)), x => Assert.Equal(x.i == index, x.p!.ActiveSelf));
    }

    [Fact]
    public void TheWindowResizedWhileTrashIsCarried_TheTrashStillFollowsTheFinger_IntoTheBox()
    {
        using var f = new GameFixture();
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        f.Load(BuildList.Bedroom);
        var host = f.Host;
        var room = GameFixture.Room;
        host.RunSeconds(2f);
        var trash = room.trashObjects[0];
        // Counted before the drag, because the list shrinks when the trash lands.
        var count = room.trashObjects.Count;
        host.Press(host.ScreenPointOf(trash));
        host.DragTo(host.ScreenPointOf(trash.Transform.Position + new System.Numerics.Vector3(0.5f, 0, 0.5f)), 10);

        host.Engine.Input.ScreenSize = new System.Numerics.Vector2(1240, 600);
        host.Step();
        // The box's screen point is worked out only after the resize and a step, as a point taken
        // earlier would belong to the old window size.
        var box = room.trashBox!.GetComponentInChildren<BoxCollider>()!.Bounds.Center;
        host.DragTo(host.ScreenPointOf(box), 15);
        host.Release();

        Assert.True(host.RunUntil(() => room.trashObjects.Count == count - 1, 3f), "the trash did not go into the box");
        Assert.DoesNotContain(trash, room.trashObjects);
    }

    [Fact]
    public void TheBathtubsWater_ScrollsItsMaterial()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Bathroom);
        var shown = GameObject.FindObjectsOfType<MoveMaterialOffset>().First();
        // The offset is copied out first and compared only for change, so the speed and direction
        // of the scroll are left open.
        var before = shown.rend!.TextureOffset;
        f.Host.RunSeconds(1f);
        Assert.NotEqual(before, shown.rend.TextureOffset);
    }
}
