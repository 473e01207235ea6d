using Platform;

namespace Game.Tests;

public class TrashButtonTests
{
    /// <summary>A room after the first run, with the given removals and tickets and the debugging switch.</summary>
    private static GameFixture Room(int removals, int tickets, bool debugging = false)
    {
        var f = new GameFixture();
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        VELT_Pref.SetTrashObject(removals);
        VELT_Pref.AddTickets(tickets);
        f.Load(BuildList.Tutorial);
        GameFixture.Game.isDebuggingMode = debugging;
        f.Host.RunSeconds(0.5f);
        return f;
    }

    private static void Press(GameFixture f)
    {
        var button = GameFixture.Ui.trashremoveButton!;
        Assert.True(button.ActiveInHierarchy, "the trash button shows in the trash stage after the first run");
        // An open collapsible banner covers the bottom of the screen; a player folds it first.
        foreach (var slot in f.Host.Engine.Sdk.Views.Slots.Where(s => s.IsVisible && s.CollapseButton != null))
        {
            f.Host.Click(slot.CollapseButton!);
        }
        MaxAdManager.Instance!.isShowingAd = false;
        f.Host.Click(button.GetComponent<UiButton>()!);
    }

    [Fact]
    public void WithARemovalLeft_APressClearsAllTrash_MovesToTheOldItems_AndAsksForAnInterstitial()
    {
        using var f = Room(removals: 1, tickets: 0);
        var trash = GameFixture.Room.trashObjects.ToList();
        Press(f);

        Assert.Equal(0, GameFixture.Int(VELT_Pref.trashObject));
        Assert.All(trash, t => Assert.False(t.ActiveSelf));
        Assert.Empty(GameFixture.Room.trashObjects);
        Assert.True(GameFixture.Ui.showvideoicon!.ActiveSelf);
        Assert.False(GameFixture.Ui.trashremoveButton!.ActiveSelf);
        f.Host.RunSeconds(1.2f);
        Assert.False(MaxAdManager.Instance!.isShowingAd);
        f.Host.RunSeconds(0.5f);
        Assert.True(MaxAdManager.Instance.isShowingAd);
        Assert.True(f.Host.RunUntil(() => GameFixture.Room.removeItem.All(r => r.ActiveInHierarchy), maxSeconds: 4f));
        Assert.Equal(GameState.RemoveItems, GameFixture.Game.CurrentState);
        Assert.False(GameFixture.Room.trashBox!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(0, true, 0)]
    public void WithNoRemovals_ATicketOrTheDebuggingSwitchGrantsTwoAtOnce_ShownHalfASecondLater_WithoutClearingTrash(int tickets, bool debugging, int ticketsAfter)
    {
        using var f = Room(removals: 0, tickets, debugging);
        var trash = GameFixture.Room.trashObjects.Count;
        var shown = GameFixture.Ui.trashtxt!.Text;
        Press(f);

        // The ticket and the removals it buys are stored in the same frame: a kill now keeps both or neither.
        Assert.Equal(ticketsAfter, VELT_Pref.TotalTickets());
        Assert.Equal(2, GameFixture.Int(VELT_Pref.trashObject));
        f.Host.RunSeconds(0.4f);
        Assert.Equal(shown, GameFixture.Ui.trashtxt!.Text);
        f.Host.RunSeconds(0.2f);
        Assert.True(GameFixture.Game.trashreward);
        Assert.Equal(trash, GameFixture.Room.trashObjects.Count);
        Assert.Equal("2", GameFixture.Ui.trashtxt!.Text);

        // Removals granted in this visit: using them shows no interstitial.
        Press(f);
        f.Host.RunSeconds(2f);
        Assert.Empty(GameFixture.Room.trashObjects);
        Assert.False(MaxAdManager.Instance!.isShowingAd);
    }

    [Fact]
    public void WithNothingToSpend_APressAsksForAVideo_AndGrantsNothingUntilItCompletes()
    {
        using var f = Room(removals: 0, tickets: 0);
        Press(f);
        f.Host.RunSeconds(1f);

        Assert.Equal(0, GameFixture.Int(VELT_Pref.trashObject));
        Assert.NotEmpty(GameFixture.Room.trashObjects);
    }

    /// <summary>
    /// Once the last trash is in the box the floor is clear: the button goes with it, and a press in the moments the
    /// stage takes to change spends neither a removal nor a ticket.
    /// </summary>
    [Fact]
    public void AfterTheLastTrashIsDroppedIntoTheBox_TheButtonSpendsNothing()
    {
        using var f = Room(removals: 1, tickets: 2);
        var host = f.Host;
        var room = GameFixture.Room;
        while (room.trashObjects.Count > 0)
        {
            var count = room.trashObjects.Count;
            var box = room.trashBox!.GetComponentInChildren<BoxCollider>()!.Bounds.Center;
            host.Press(host.ScreenPointOf(room.trashObjects[0]));
            host.DragTo(host.ScreenPointOf(box), 15);
            host.Release();
            Assert.True(host.RunUntil(() => room.trashObjects.Count < count, 3f), "the trash did not go into the box");
        }

        var button = GameFixture.Ui.trashremoveButton!;
        for (var frame = 0; frame < 240; frame++)
        {
            if (button.ActiveInHierarchy)
            {
                MaxAdManager.Instance!.isShowingAd = false;
                host.Click(button.GetComponent<UiButton>()!);
            }
            host.Step();
        }

        Assert.Equal(1, GameFixture.Int(VELT_Pref.trashObject));
        Assert.Equal(2, VELT_Pref.TotalTickets());
        Assert.Equal(GameState.RemoveItems, GameFixture.Game.CurrentState);
        Assert.True(room.removeItem.All(r => r.ActiveInHierarchy));
    }

    /// <summary>The removals video asked for when none was ready is forgotten with the room: a later video pays only its own reward.</summary>
    [Fact]
    public void ARemovalsVideoLeftWaiting_IsNotPaidByAVideoWatchedInTheNextRoom()
    {
        using var f = new GameFixture();
        var sdk = f.Host.Engine.Sdk;
        sdk.Simulation[AdFormat.Rewarded].FillRate = 0;
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        f.Load(BuildList.Tutorial);
        f.Host.RunSeconds(0.5f);
        Press(f);
        f.Host.RunSeconds(1f);
        Assert.False(sdk.FullScreen.IsShowing);

        sdk.Simulation[AdFormat.Rewarded].FillRate = 1;
        f.Load(BuildList.Bedroom);
        var offer = GameFixture.Ui.gemReward!;
        var before = VELT_Pref.TotalGems();
        Assert.True(f.Host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady() && offer.ActiveInHierarchy, 120f));
        f.Host.Click(offer.GetComponent<UiButton>()!);
        Assert.True(f.Host.RunUntil(() => !sdk.FullScreen.IsShowing, 60f));
        f.Host.RunSeconds(2f);

        Assert.Equal(before + 15, VELT_Pref.TotalGems());
        Assert.Equal(0, GameFixture.Int(VELT_Pref.trashObject));
    }
}
