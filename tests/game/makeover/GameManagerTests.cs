/*
 * Checks the manager's own rules: what it grants at the start, which stage and music a scene gets,
 * where the play button leads, when the placement ad comes, and how removed, dropped and placed
 * things move. Nearly all tests build a MakeoverRoom, whose configure callback sets preferences or
 * manager fields for the start. They then act through the room or the manager and step simulated
 * time to just before and just after a moment that matters.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class GameManagerTests
{
    /// <summary>
    /// Either switch alone grants nothing; the third case, with both on, is the one that pays out.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 100)]
    public void DebuggingGrant_NeedsTheSceneSwitchAndDev(bool dev, bool debugging, int granted)
    {
        using var room = new MakeoverRoom(options: new EngineOptions { Dev = dev }, configure: r => r.Manager.isDebuggingMode = debugging);
        Assert.Equal(granted, VELT_Pref.TotalGems());
        Assert.Equal(granted, VELT_Pref.TotalStars());
        // The expected amounts follow from one number by whole division: 100 means 10 tickets and
        // a trashObject value of 1, and 0 means none of either.
        Assert.Equal(granted / 10, VELT_Pref.TotalTickets());
        Assert.Equal(granted / 100, Prefs.GetInt(VELT_Pref.trashObject));
    }

    [Theory]
    [InlineData(false, GameState.TrashWork, 2)]
    [InlineData(true, GameState.RemoveItems, 1)]
    public void StageAndMusic_DependOnTheSceneKind(bool mainInterior, GameState stage, int track)
    {
        using IDisposable room = mainInterior ? new MakeoverHub() : new MakeoverRoom();
        var host = room is MakeoverHub hub ? hub.Host : ((MakeoverRoom)room).Host;
        // The sound manager comes from an earlier scene and outlives it, as from start-up in the game.
        host.LoadScene(SceneInfo.ActiveName);
        Assert.Equal(stage, GameManager.instance!.CurrentState);
        var sound = VELT_SoundManager.instance!;
        Assert.Same(sound.BGMs[track], sound.bGMSource!.Clip);
    }

    /// <summary>
    /// With 0 rooms completed the first room loads and with 1 the second. A counter of 7 lies past
    /// the list and must also give the second, not wrap round to the first.
    /// </summary>
    [Theory]
    [InlineData(0, BuildList.Tutorial)]
    [InlineData(1, MakeoverRoom.Next)]
    [InlineData(7, MakeoverRoom.Next)]
    public void PlayButton_LoadsTheRoomOfTheCounter_AndPastTheListNeverTheFirst(int completed, string expected)
    {
        using var room = new MakeoverRoom(configure: _ => Prefs.SetInt(VELT_Pref.CurrentRoomNumber, completed));
        room.Manager.PlayButton();
        // A second press while the first is still being carried out must not change which room is
        // loaded.
        room.Manager.PlayButton();
        room.Host.RunSeconds(3f);
        Assert.Equal(expected, SceneInfo.ActiveName);
    }

    [Fact]
    public void PlayButton_DoesNothingOnceTheCompletionHasStarted()
    {
        using var room = new MakeoverRoom(configure: _ => Prefs.SetInt(VELT_Pref.CurrentRoomNumber, 1));
        // With the counter at 1 a press would lead to the next room, as the test above shows, so
        // staying in the tutorial proves that this flag blocked it.
        room.Manager.isClickedPlayButton = true;
        room.Manager.PlayButton();
        room.Host.RunSeconds(3f);
        Assert.Equal(BuildList.Tutorial, SceneInfo.ActiveName);
    }

    /// <summary>
    /// Three items are placed. Starting from 8 they leave 7, 6 and 5, which passes six once;
    /// starting from 10 they leave 9, 8 and 7, which does not reach it.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 1)]
    [InlineData(8, 0, 0)]
    [InlineData(10, 1, 0)]
    public void PlacementInterstitial_OnlyWithExactlySixLeft_OncePerVisit_AfterTheFirstRun(int newItems, int mainTutorial, int notices)
    {
        using var room = new MakeoverRoom(newItems: newItems, configure: _ => Prefs.SetInt("MainTutorial", mainTutorial));
        MaxAdManager.Instance!.hideplacementintAd = false;
        room.Manager.CurrentState = GameState.StartPlacemest;
        var shown = 0;
        for (var i = 0; i < 3; i++)
        {
            room.Place(i);
            // The notice lasts one second, so it is up 100 ms after its placement and gone after
            // the next 1000 ms. Each notice is thus counted once.
            room.RunMs(100);
            shown += room.Ui.adsLoading!.ActiveSelf ? 1 : 0;
            room.RunMs(1000);
        }
        Assert.Equal(notices, shown);
        Assert.Equal(notices == 1, room.Manager.placementAd);
        Assert.False(room.Ui.adsLoading!.ActiveSelf);
    }

    [Fact]
    public void AdsLoading_ShowsTheNoticeForOneSecondOfRealTime_EvenWhenPaused()
    {
        using var room = new MakeoverRoom();
        // Slowed to a tenth, not stopped: measured in game time the notice would last ten seconds,
        // so its end within 1050 ms shows that real time counts.
        Time.TimeScale = 0.1f;
        room.Manager.StartRoutine(room.Manager.adsloading());
        Assert.True(room.Ui.adsLoading!.ActiveSelf);
        room.RunMs(950);
        Assert.True(room.Ui.adsLoading.ActiveSelf);
        Assert.False(MaxAdManager.Instance!.isShowingAd);
        room.RunMs(100);
        Assert.False(room.Ui.adsLoading.ActiveSelf);
        Assert.True(MaxAdManager.Instance.isShowingAd);
    }

    [Fact]
    public void RemovedItem_SlidesItsPropAwayInOneSecond_ThenItsParentDisappears()
    {
        using var room = new MakeoverRoom();
        room.OldItems.ForEach(item => item.SetActive(true));
        var prop = room.RemovalProp(0);
        var start = prop.Position;
        room.Remove(0);
        room.RunMs(500);
        // Half the time should cover about half of the 100 units; the range leaves room for frame
        // steps.
        Assert.InRange(prop.Position.Y - start.Y, 40f, 60f);
        Assert.True(prop.Parent!.GameObject.ActiveSelf);
        room.RunMs(550);
        Assert.Equal(start + new Vector3(0, 100, 0), prop.Position);
        Assert.False(prop.Parent.GameObject.ActiveSelf);
        Assert.Equal([room.OldItems[1]], room.Room.removeItem);
    }

    [Fact]
    public void DroppedTrash_FliesIntoTheBoxAndBecomesPartOfIt()
    {
        using var room = new MakeoverRoom(trash: 2);
        room.DropTrash(0);
        // At 90 ms the piece is still on its way; 240 ms in all is enough for the pause and the
        // flight.
        room.RunMs(90);
        Assert.NotEqual(room.DropPoint.Position, room.Trash[0].Transform.Position);
        room.RunMs(150);
        Assert.True(Vector3.Distance(room.DropPoint.Position, room.Trash[0].Transform.Position) < 1e-4f);
        Assert.Same(room.TrashBox.Transform, room.Trash[0].Transform.Parent);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TrashFlyingHome_IsQuickerThanTrashFlyingIntoTheBox(bool intoBox, bool arrived)
    {
        using var room = new MakeoverRoom(trash: 2);
        // Home lies exactly on the drop point, so one distance check serves both cases and the
        // flight time is the difference.
        var home = SceneKit.Empty("Home", null, room.DropPoint.Position).Transform;
        room.Manager.SetObjectPosition(room.Trash[0].Transform, home, intoBox ? room.DropPoint : null, Vector3.Zero, GameState.TrashWork);
        // Both pause 0.1 s; then home takes 1/17 s and the box 1/10 s: 11 frames lie between the two arrivals.
        room.Host.Step(11);
        Assert.Equal(arrived, Vector3.Distance(room.DropPoint.Position, room.Trash[0].Transform.Position) < 1e-4f);
    }

    [Fact]
    public void TwoItemsPlacedInQuickSuccession_BothReachTheirPlaces()
    {
        using var room = new MakeoverRoom(newItems: 3);
        room.Manager.CurrentState = GameState.StartPlacemest;
        room.Place(0);
        // Four frames later the first item is still under way, so the second placement must not
        // cut its movement short.
        room.Host.Step(4);
        room.Place(1);
        room.RunMs(1000);
        Assert.Equal(room.Places[0].Position, room.NewItems[0].Transform.Position);
        Assert.Equal(room.Places[1].Position, room.NewItems[1].Transform.Position);
        Assert.Null(room.Manager.tempCoroutine);
    }
}
