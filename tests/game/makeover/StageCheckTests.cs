/*
 * Checks the timed sequences that run when an object is dropped, removed, edited or placed, from
 * the first trash to the paid and counted room. Each test drives a MakeoverRoom fixture: it makes
 * a move, runs the clock for some milliseconds and reads the stage, the lists, the interface and
 * the stored values. Most waits are checked from both sides, with one reading just before the
 * moment and one just after it. The times of successive RunMs calls add up, so changing one shifts
 * every later reading in that test.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class StageCheckTests
{
    [Fact]
    public void LastTrash_ClosesTheBoxAfter300ms_HidesTheBarAfter1s_ShowsOldItemsAfter2sMore()
    {
        using var room = new MakeoverRoom(trash: 1);
        room.DropTrash(0);
        // Times since the drop: at 280 ms the 300 ms wait is still running, at 320 ms it is over.
        // The bar goes one second later, at about 1300 ms, so it is read at 920 and 1320 ms. The
        // box goes two seconds after that, at about 3300 ms, so it is read at 3220 and 3370 ms.
        room.RunMs(280);
        Assert.True(room.Trash[0].ActiveSelf);
        Assert.Equal(GameState.TrashWork, room.Manager.CurrentState);
        room.RunMs(40);
        Assert.False(room.Trash[0].ActiveSelf);
        Assert.Equal(GameState.RemoveItems, room.Manager.CurrentState);
        Assert.True(room.TrashBox.GetComponentInChildren<Animator>()!.GetBool("CloseBox"));
        room.RunMs(600);
        Assert.Equal("100%", room.Percent);
        room.RunMs(400);
        Assert.False(room.Ui.fillerParent!.ActiveSelf);
        Assert.Equal("0%", room.Percent);
        room.RunMs(1900);
        Assert.True(room.TrashBox.ActiveSelf);
        room.RunMs(150);
        Assert.False(room.TrashBox.ActiveSelf);
        Assert.All(room.OldItems, item => Assert.True(item.ActiveSelf));
        Assert.True(room.Ui.fillerParent.ActiveSelf);
        Assert.True(room.Manager.cameraSystem!.isStopMoving);
    }

    [Fact]
    public void PausedGame_DoesNotSlowTheRealTimeWaits()
    {
        using var room = new MakeoverRoom(trash: 1);
        // Pausing sets the time scale to 0.1. If the wait followed game time, the 320 ms below
        // would count as only 32 ms and the trash would still be visible.
        room.Ui.LevelPause(true);
        Assert.Equal(0.1f, Time.TimeScale);
        room.DropTrash(0);
        room.RunMs(320);
        Assert.False(room.Trash[0].ActiveSelf);
        Assert.Equal(GameState.RemoveItems, room.Manager.CurrentState);
    }

    [Fact]
    public void TwoDropsWithin300ms_EachRunHidesItsOwnObject_OnlyTheEmptyListSwitchesTheStage()
    {
        // The third trash is never dropped, so the list cannot become empty and the stage has to
        // stay.
        using var room = new MakeoverRoom(trash: 3);
        room.DropTrash(0);
        room.RunMs(150);
        room.DropTrash(1);
        // The first drop is now 320 ms old and the second 170 ms, so only the first has passed its
        // 300 ms. After the next 150 ms the second is 320 ms old and is hidden too.
        room.RunMs(170);
        Assert.False(room.Trash[0].ActiveSelf);
        Assert.True(room.Trash[1].ActiveSelf);
        room.RunMs(150);
        Assert.False(room.Trash[1].ActiveSelf);
        Assert.Equal(GameState.TrashWork, room.Manager.CurrentState);
        Assert.Equal([room.Trash[2]], room.Room.trashObjects);
    }

    [Fact]
    public void TrashDroppedOutsideTheBox_FliesHomeAndStartsNoCheck_AndCountedTrashIsIgnored()
    {
        using var room = new MakeoverRoom(trash: 2);
        var home = SceneKit.Empty("Home", null, new Vector3(-5, 0, 0)).Transform;
        room.Trash[0].Transform.Position = new Vector3(1, 1, 1);
        // Sends the trash to its home without a drop into the box. It must arrive there, stay
        // visible and remain in the list, which still counts two.
        room.Manager.SetObjectPosition(room.Trash[0].Transform, home, null, Vector3.Zero, GameState.TrashWork);
        room.RunMs(1000);
        Assert.Equal(home.Position, room.Trash[0].Transform.Position);
        Assert.True(room.Trash[0].ActiveSelf);
        Assert.Equal(2, room.Room.trashObjects.Count);

        room.DropTrash(1);
        room.RunMs(500);
        // This trash has already left the list. Dropping it again must not take out the other one
        // or move the stage on.
        room.DropTrash(1);
        room.RunMs(500);
        Assert.Equal([room.Trash[0]], room.Room.trashObjects);
        Assert.Equal(GameState.TrashWork, room.Manager.CurrentState);
    }

    [Fact]
    public void WholeRoom_PaysOnce_CountsTheRoom_AndShowsTheCompletionPanel()
    {
        using var room = new MakeoverRoom(trash: 1, newItems: 2);
        room.DropTrash(0);
        // Goes past the roughly 3300 ms that the change from trash to old items takes, so the
        // removal stage is fully set up.
        room.RunMs(3500);
        // The trash hint has shrunk away and the removal stage's own hint has taken its place.
        Assert.True(room.Ui.infoParent!.ActiveSelf && room.Ui.infoImages[1]!.ActiveSelf && !room.Ui.infoImages[0]!.ActiveSelf);
        Assert.Equal(Vector3.One, room.Ui.infoParent.Transform.LocalScale);
        room.Remove(0);
        room.Remove(1);
        room.RunMs(320);
        Assert.Equal(GameState.EditItems, room.Manager.CurrentState);
        Assert.True(room.Room.editableItemButtonParent!.ActiveSelf);
        room.RunMs(2000);
        var hint = room.Ui.infoParent!;
        Assert.True(hint.ActiveSelf && room.Ui.infoImages[2]!.ActiveSelf && !room.Ui.infoImages[0]!.ActiveSelf);
        Assert.Equal(Vector3.One, hint.Transform.LocalScale);

        // One edited item is not enough to leave the stage; the second edit below is.
        room.Edit(0);
        room.RunMs(100);
        Assert.Equal(GameState.EditItems, room.Manager.CurrentState);
        // The test sets by hand what opening an item for editing would leave behind. With the bar
        // switched on here, the later check that it is hidden proves something.
        room.Manager.CurrentState = GameState.isEditing;
        room.Ui.editableBar!.SetActive(true);
        room.Edit(1);
        room.RunMs(100);
        Assert.Equal(GameState.BoxOpenning, room.Manager.CurrentState);
        // The box comes with the "Done!" button: until then neither the editing hint nor the box's stays up.
        Assert.False(room.Ui.infoParent.ActiveSelf, "a hint stayed up with nothing in the room to do what it says");
        Assert.True(room.Ui.completeEditingButton!.ActiveSelf);
        Assert.False(room.Ui.editableBar.ActiveSelf);
        room.RunMs(2100);
        Assert.Equal("0%", room.Percent);

        // Set directly in place of opening the box, so that the placing stage can be tested on its
        // own.
        room.Manager.CurrentState = GameState.StartPlacemest;
        room.RunMs(20);
        // Nothing is on the box in this fixture, so the placing stage asks for a tap on it.
        Assert.True(room.Ui.infoImages[StageHint.NextFromTheBox]!.ActiveSelf && !room.Ui.infoImages[3]!.ActiveSelf);
        room.Place(0);
        room.RunMs(700);
        Assert.Equal("50%", room.Percent);
        room.Place(1);
        // The room completes about 1300 ms after the last placement: at 1250 ms it is still in the
        // placing stage, at 1350 ms it is complete and the 8 gems and 7 stars are paid.
        room.RunMs(1250);
        Assert.Equal(GameState.StartPlacemest, room.Manager.CurrentState);
        room.RunMs(100);
        Assert.Equal(GameState.Complete, room.Manager.CurrentState);
        Assert.Equal(8, VELT_Pref.TotalGems());
        Assert.Equal(7, VELT_Pref.TotalStars());
        Assert.True(room.Manager.completeParticle!.ActiveSelf);
        room.RunMs(1000);
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.CurrentRoomNumber));
        Assert.True(room.SpawnBox.SpawnBoxAnimator!.GetBool("Crushed"));
        Assert.False(room.SpawnBox.fillerBox!.ActiveSelf);
        room.RunMs(1500);
        Assert.True(room.Ui.levelCompletePanel!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("MainTutorial"));
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.trashObject));

        // A later check that finds the list empty (an item dropped again) neither pays nor counts the room again.
        room.Manager.CheckState(null, room.Room.finalLevelPlacementItems, GameState.StartPlacemest);
        room.RunMs(4000);
        Assert.Equal(8, VELT_Pref.TotalGems());
        Assert.Equal(7, VELT_Pref.TotalStars());
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.CurrentRoomNumber));
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.trashObject));
    }

    [Fact]
    public void APlacedItemDroppedAgainJustAfterTheLast_PaysTheRoomOnce()
    {
        using var room = new MakeoverRoom(trash: 1, newItems: 2);
        room.Manager.CurrentState = GameState.StartPlacemest;
        room.Place(0);
        room.RunMs(500);
        room.Place(1);
        room.RunMs(400);
        // The second drop comes 400 ms after the first, well before the payment at about 1300 ms,
        // so two completion checks overlap. Only one of them may pay.
        room.Place(1);
        room.RunMs(6000);
        Assert.Equal((8, 7, 1), (VELT_Pref.TotalGems(), VELT_Pref.TotalStars(), Prefs.GetInt(VELT_Pref.CurrentRoomNumber)));
    }

    [Fact]
    public void AnErrorInsideACheck_EndsThatCheckOnly_AndIsLogged()
    {
        using var room = new MakeoverRoom(trash: 2);
        // Without a room the check fails. The list passed in is empty, which would otherwise end
        // the trash stage, so an unchanged stage shows that the check stopped early.
        room.Manager.rooms = null;
        room.Manager.CheckState(room.Trash[0], [], GameState.TrashWork);
        room.RunMs(500);
        Assert.Contains(room.Host.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("TrashWork"));
        Assert.Equal(GameState.TrashWork, room.Manager.CurrentState);

        // With the room back, an ordinary drop works again, so the failed check has not blocked
        // later ones.
        room.Manager.rooms = room.Room;
        room.DropTrash(0);
        room.RunMs(320);
        Assert.False(room.Trash[0].ActiveSelf);
    }

    /// <summary>
    /// Leaving at any moment of the completion sequence keeps the room whole: before the reward nothing is stored,
    /// from the reward on the room is paid, counted and the first run is over, all at once.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(1250, false)]
    [InlineData(1350, true)]
    [InlineData(2000, true)]
    [InlineData(2400, true)]
    [InlineData(3000, true)]
    public void LeavingTheSceneDuringTheCompletion_KeepsTheRoomWhole(int leaveAfterMs, bool completed)
    {
        // With a single new item, the first placement is also the last and starts the completion
        // at once. The reward falls at about 1300 ms, between the 1250 and 1350 ms rows.
        using var room = new MakeoverRoom(trash: 1, newItems: 1);
        room.Manager.CurrentState = GameState.StartPlacemest;
        room.Place(0);
        room.RunMs(leaveAfterMs);
        room.Host.LoadScene(MakeoverRoom.Elsewhere);
        room.RunMs(5000);
        // The five seconds after leaving outlast the whole sequence, so a wait that still touched
        // the old scene would have logged its error by now.
        Assert.Empty(room.Errors);
        var done = completed ? 1 : 0;
        // All five values change together: (8, 7, 1, 1, 1) after the reward and all zeros before
        // it. A mixed result would mean a half-stored room.
        Assert.Equal(
            (8 * done, 7 * done, done, done, done),
            (VELT_Pref.TotalGems(), VELT_Pref.TotalStars(), Prefs.GetInt(VELT_Pref.CurrentRoomNumber), Prefs.GetInt(MakeoverKeys.MainTutorial), Prefs.GetInt(VELT_Pref.trashObject)));
    }

    [Fact]
    public void LeavingTheSceneDuringATrashCheck_EndsItQuietly()
    {
        using var room = new MakeoverRoom(trash: 1);
        room.DropTrash(0);
        // Leaves in the middle of the 300 ms wait. The 4000 ms that follow cover the rest of the
        // trash sequence.
        room.RunMs(100);
        room.Host.LoadScene(MakeoverRoom.Elsewhere);
        room.RunMs(4000);
        Assert.Empty(room.Errors);
        Assert.Equal(0, Prefs.GetInt(VELT_Pref.CurrentRoomNumber));
    }
}
