/*
 * Drives item editing through a headless game: unlocking with stars, the editing bar, looks that
 * are bought or unlocked by a video, and the switch that offers finished items again. The hub
 * tests store their starting state in preferences and then load the scene; two room tests and the
 * box test load the tutorial scene instead. A test then taps real screen positions or calls the
 * manager directly, lets simulated time pass, and reads the outcome from preferences and from
 * which look object is active. Preferences that shape the scene have to be written before the
 * load, and timed effects need their seconds run before they are checked.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class EditingTests
{
    /// <summary>The hub after the first run with the first section's old items gone, so its first item is offered.</summary>
    private static GameFixture Hub(int stars, int gems, int first, Action? stored = null)
    {
        // The caller owns the returned fixture and disposes it, which the tests do with a using
        // declaration.
        var f = new GameFixture();
        GameFixture.FirstSectionCleared(stars);
        Prefs.SetInt(MakeoverKeys.First, first);
        VELT_Pref.AddGems(gems);
        // Runs after the other preferences and before the load, so a value stored here replaces
        // one written above and is in place when the scene starts.
        stored?.Invoke();
        f.Load(BuildList.Hub);
        f.Host.RunSeconds(1f);
        return f;
    }

    /// <summary>Unlocks the first section with the star button and opens the sofa's editing bar.</summary>
    private static (GameManager Gm, VELT_ObjectsManager Sofa) OpenSofaBar(GameFixture f)
    {
        var gm = GameFixture.Game;
        // Taken before the star is spent, because this field follows the current item: once a
        // whole section is finished it points into the next one, as the last-edit test shows with
        // HubCounter.
        var sofa = gm.vELT_ObjectsManager!;
        gm.StarButtonMethod();
        // The star-unlock test finds the edit button shown and starbtn cleared after this same
        // wait, so the unlock is over before the bar opens.
        f.Host.RunSeconds(2.2f);
        sofa.OpenEditablebar();
        return (gm, sofa);
    }

    /// <summary>
    /// Clicks land on screen positions and go to whatever lies on top there, so an open banner
    /// could swallow a click meant for the game. Slots that are hidden or have no collapse button
    /// are passed over.
    /// </summary>
    private static void FoldBanners(GameFixture f)
    {
        foreach (var slot in f.Host.Engine.Sdk.Views.Slots.Where(s => s.IsVisible && s.CollapseButton != null))
        {
            f.Host.Click(slot.CollapseButton!);
        }
    }

    /// <summary>
    /// Gives the index of the first active look, or -1 when no look is active. It says nothing
    /// about a second active look further on; a test that cares has to check that itself.
    /// </summary>
    private static int Shown(VELT_ObjectsManager item) => Array.FindIndex(item.editableItemsData.objects, v => v!.ActiveSelf);

    /// <summary>Marks a hub item as unlocked with stars and, with a look, as finished in that look.</summary>
    private static void Done(string item, int? look = null)
    {
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableBoughtFromStars, item), 1);
        // Matches any given number, 0 included, so leaving the look out is what makes an item
        // unlocked but unfinished.
        if (look is { } k)
        {
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, item), 1);
            // The key without a look holds the number of the look being worn, and the key with a
            // look marks that one as owned. Done("HubSofa", look: 2) therefore stores 2 under the
            // first and 1 under the second.
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, item), k);
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, item, k), 1);
        }
    }

    /// <summary>
    /// Opens the bar the way a player does, with a tap on the item's button in the scene, where
    /// OpenSofaBar calls the method directly.
    /// </summary>
    private static void TapEditButton(GameFixture f, VELT_ObjectsManager item)
    {
        // The view settles first, so the button stays under the finger.
        var carrier = GameFixture.Game.smoothcamera!;
        // A view that is still moving when the limit runs out fails here, rather than later as a
        // tap that missed its button.
        Assert.True(f.Host.RunUntil(() => !carrier.isTransitioning && !GameFixture.Game.cameraSystem!.isStartMove, 10f));
        f.Host.Step(2);
        var pt = f.Host.ScreenPointOf(VELT_ObjectsManager.EditButtonOf(item)!.Transform.Position);
        f.Host.Tap(f.Host.ScreenPointOf(VELT_ObjectsManager.EditButtonOf(item)!.Transform.Position));
        f.Host.Step(2);
        Assert.True(GameFixture.Ui.editableBar!.ActiveSelf, "the bar of " + item.Name + " did not open");
    }

    /// <summary>
    /// A graphic later in the draw list is painted over the earlier ones, so the larger index is on
    /// top. The piece underneath has to be drawn itself for the answer to mean anything, since
    /// IndexOf gives -1 for a missing graphic; a top piece that is not drawn gives false.
    /// </summary>
    private static bool DrawnOver(GameFixture f, GameObject top, GameObject under)
    {
        var list = f.Host.Engine.Ui.CollectDrawList().ToList();
        return list.IndexOf(top.GetComponentInChildren<UiGraphic>()!) > list.IndexOf(under.GetComponent<UiGraphic>()!);
    }

    /// <summary>
    /// Walks down from the bar one child per path segment: "Slot1/Picture" finds the child Slot1
    /// and then Picture inside it. The names must match the built bar exactly.
    /// </summary>
    private static UiButton BarButton(string path)
    {
        var t = GameFixture.Ui.editableBar!.Transform;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name)!;
        }
        return t.GameObject.GetComponent<UiButton>()!;
    }

    [Fact]
    public void Hub_TheBarsCloseButton_GoesBackToTheStoredLook()
    {
        using var f = Hub(stars: 3, gems: 0, first: 1);
        var (gm, sofa) = OpenSofaBar(f);
        // Written after the bar has opened, so the look that comes back on closing cannot be one
        // remembered from the opening. Look 2 is just a preview and has to give way to 1.
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, "HubSofa"), 1);
        gm.PreviewEditableObject(2);
        FoldBanners(f);

        f.Host.Click(BarButton("Close"));

        Assert.Equal(1, Shown(sofa));
        Assert.False(GameFixture.Ui.editableBar!.ActiveSelf);
        Assert.Equal(GameState.EditItems, gm.CurrentState);
    }

    [Fact]
    public void Hub_TheEditUnlockSwitch_OffersTheFinishedItemsAgain_AndTurnedOffRebuildsTheSection()
    {
        using var f = Hub(stars: 3, gems: 0, first: 1, () =>
        {
            // The switch is expected once three edits are counted, so the count must be stored
            // before the scene loads.
            Prefs.SetInt(MakeoverKeys.Count, 3);
            Done("HubSofa", look: 2);
        });
        var gm = GameFixture.Game;
        var sofa = GameFixture.Room.sections[0].editableItems[0];
        var edit = GameFixture.Ui.editUnlockitem!;
        Assert.True(edit.ActiveInHierarchy, "no edit-unlock switch after three edits");
        Assert.False(sofa.editableButtons!.ActiveSelf);
        FoldBanners(f);

        f.Host.Click(edit.GetComponent<UiButton>()!);
        Assert.True(gm.toggle);
        Assert.True(sofa.editableButtons.ActiveSelf, "the finished sofa is not offered again");
        TapEditButton(f, sofa);
        f.Host.Click(BarButton("Slot1/Picture"));
        // Closing ends the switch's turn too: toggle falls back to false without another click on
        // the switch.
        f.Host.Click(BarButton("Close"));
        Assert.False(gm.toggle);
        Assert.Equal(0, Shown(sofa));

        // Toggle is false at this point, so the pair of clicks turns the switch on and off again.
        // Turning it off must hide the finished sofa's button and fill the room's list with the
        // first section's items again.
        f.Host.Click(edit.GetComponent<UiButton>()!);
        f.Host.Click(edit.GetComponent<UiButton>()!);
        Assert.False(gm.toggle);
        Assert.False(sofa.editableButtons.ActiveSelf);
        Assert.Equal(GameFixture.Room.sections[0].editableItems, GameFixture.Room.level_EditableItems);
    }

    [Fact]
    public void Hub_TheLastEditOfASection_OpensTheNext_AndTheHomeBarCountsTheItemsDoneInTheWholeHub()
    {
        // The sofa and the table are done, the lamp is unlocked, and this is the section's third edit.
        using var f = Hub(stars: 3, gems: 0, first: 1, () =>
        {
            Done("HubSofa", look: 1);
            Done("HubCoffeeTable", look: 1);
            Done("HubFloorLamp");
            Prefs.SetInt(MakeoverKeys.Count, 2);
        });
        var lamp = GameFixture.Room.sections[0].editableItems[2];
        FoldBanners(f);
        TapEditButton(f, lamp);

        f.Host.Click(BarButton("Slot0/Choose"));
        f.Host.RunSeconds(1.5f);

        // The index counts from zero, so this is the second section, and in spite of the key's
        // name the value 1 goes with it being open: the checks below find its items in the room's
        // list.
        Assert.Equal(1, GameFixture.Int("isSectionLocked1"));
        var all = GameFixture.Room.editableItemsDummyList.Count;
        // Three items are done, the two stored ones and the lamp, and they are divided by the
        // items of the whole hub rather than the section. In a hub of 12 the bar would stand at
        // 0.25.
        Assert.Equal(3f / all, GameFixture.Ui.homeprogressfiller!.FillAmount, 3);
        Assert.Equal("HubCounter", GameFixture.Game.vELT_ObjectsManager!.itemData!.itemName);
        Assert.Equal(GameFixture.Room.sections[1].editableItems, GameFixture.Room.level_EditableItems);
    }

    [Fact]
    public void Hub_StarUnlockSpendsOnce_ThenBuyingTakesTheExactPrice_AndTooFewGemsBuyNothing()
    {
        using var f = Hub(stars: 6, gems: 5, first: 0);
        var ui = GameFixture.Ui;
        var sofa = GameFixture.Game.vELT_ObjectsManager!;
        Assert.True(ui.starButton!.ActiveInHierarchy);
        FoldBanners(f);

        f.Host.Click(ui.starButton.GetComponent<UiButton>()!);
        // The second click follows at once, while the unlock is still under way, and must cost
        // nothing: 6 stars less one price of 3 leaves 3, where paying twice would leave 0.
        f.Host.Click(ui.starButton.GetComponent<UiButton>()!);
        Assert.Equal(3, VELT_Pref.TotalStars());
        f.Host.RunSeconds(2.2f);
        Assert.True(sofa.editableButtons!.ActiveInHierarchy);
        Assert.False(GameFixture.Game.starbtn);
        f.Host.RunSeconds(1f);
        Assert.True(TutorailState.instance!.stardemo!.ActiveSelf);
        // The hub was loaded with 0 here, so the star demo's appearance is what moved the stored
        // step on to 1.
        Assert.Equal(1, GameFixture.Int(MakeoverKeys.First));

        var demo = TutorailState.instance.stardemo;
        f.Host.Click(demo.GetComponentsInChildren<UiButton>().Single(b => b.Name == "GotIt"));
        f.Host.RunSeconds(1.5f);
        // Held for a few frames, so a physics step sees the pointer over the button.
        f.Host.Press(f.Host.ScreenPointOf(VELT_ObjectsManager.EditButtonOf(sofa)!));
        f.Host.Step(3);
        f.Host.Release();
        Assert.True(ui.editableBar!.ActiveInHierarchy);
        Assert.Equal(GameState.isEditing, GameFixture.Game.CurrentState);
        f.Host.Step();
        Assert.Equal("5", ui.buyItemButtons[1]!.GetComponentInChildren<UiText>()!.Text);
        // A price shows only over a look still to buy: not over the owned first look, nor the one a video unlocks.
        Assert.Equal([false, true, true, false], ui.itemPriceText.Take(4).Select(t => t!.Transform.Parent!.GameObject.ActiveInHierarchy));

        // Five gems pay for look 1 but not for look 2, so this tap has to bring the message and
        // leave the gems alone. Had it taken any, the purchase of look 1 further down would fail.
        f.Host.Click(ui.buyItemButtons[2]!.GetComponent<UiButton>()!);
        f.Host.Step(2);
        Assert.True(ui.notEnoughCoinsPanel!.ActiveInHierarchy);
        // The message and the gem offer after it open over the bar, where the tap was.
        Assert.True(DrawnOver(f, ui.notEnoughCoinsPanel, ui.editableBar));
        Assert.True(ui.editableBar.ActiveInHierarchy);
        // The message gives way to the gem shop by itself within this time. The shop must be
        // closed again before the next buy button can be reached.
        f.Host.RunSeconds(1.2f);
        Assert.True(ui.gemshop!.ActiveInHierarchy && DrawnOver(f, ui.gemshop, ui.editableBar));
        f.Host.Click(ui.gemshop.GetComponentsInChildren<UiButton>().First(b => b.Name == "Close"));

        // Exactly the price buys the look and puts it on in the same tap.
        f.Host.Click(ui.buyItemButtons[1]!.GetComponent<UiButton>()!);
        Assert.Equal(0, VELT_Pref.TotalGems());
        Assert.Equal(1, GameFixture.Int(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, "HubSofa", 1)));
        Assert.Equal(1, Shown(sofa));
        // The refused purchase must not have marked look 2 as owned.
        Assert.Equal(0, GameFixture.Int(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, "HubSofa", 2)));
    }

    [Fact]
    public void Hub_TheOpenBarLiesOverTheEditUnlockSwitch_SoATapThereDoesNotFlipIt()
    {
        using var f = Hub(stars: 3, gems: 0, first: 1);
        var (gm, _) = OpenSofaBar(f);
        var edit = GameFixture.Ui.editUnlockitem!;
        // Turned on by hand so that something lies under the bar to be hit. With the switch
        // hidden, the test would pass without proving anything.
        edit.SetActive(true);
        FoldBanners(f);

        f.Host.Click(edit.GetComponent<UiButton>()!);

        Assert.False(gm.toggle);
        Assert.True(GameFixture.Ui.editableBar!.ActiveSelf);
    }

    [Fact]
    public void Hub_CloseBar_FallsBackToTheFirstOwnedLook_WhichIsAlwaysTheOldOne()
    {
        using var f = Hub(stars: 3, gems: 0, first: 1);
        var (gm, sofa) = OpenSofaBar(f);
        // No look has been stored for the sofa in this test, so closing has nothing to return to
        // but look 0.
        gm.PreviewEditableObject(2);
        Assert.Equal(2, Shown(sofa));

        gm.CloseBar();

        Assert.Equal(0, Shown(sofa));
        // Shown stops at the first active look, so this is the check that look 2 was really turned
        // off.
        Assert.Single(sofa.editableItemsData.objects, v => v!.ActiveSelf);
        Assert.False(GameFixture.Ui.editableBar!.ActiveSelf);
        Assert.Equal(GameState.EditItems, gm.CurrentState);
        Assert.False(gm.toggle);
    }

    [Fact]
    public void Hub_AChosenLookIsStored_AndTheItemCountsAsFinished()
    {
        using var f = Hub(stars: 3, gems: 5, first: 1);
        var (gm, sofa) = OpenSofaBar(f);
        // Look 1 costs 5 gems, exactly what this hub starts with. Buying and choosing are called
        // one after the other here, where a tap on the buy button does both.
        gm.BuyObjectMethod(1);
        gm.SelectEditableObject(1);

        Assert.Equal(1, Shown(sofa));
        Assert.Equal(1, GameFixture.Int(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, "HubSofa")));
        Assert.Equal(1, GameFixture.Int(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, "HubSofa")));
        Assert.True(sofa.editableItemsData.isEditingDone);
        Assert.False(sofa.editableButtons!.ActiveSelf);
        Assert.True(GameFixture.Ui.playButtons!.ActiveSelf);
    }

    [Fact]
    public void Hub_TheBarPicturesEveryLook_AndAVideoLookIsUnlockedChosenAndStored_HalfASecondAfterTheVideo()
    {
        using var f = Hub(stars: 3, gems: 0, first: 1);
        var (gm, sofa) = OpenSofaBar(f);
        f.Host.Step();
        var slots = GameFixture.Ui.editableBar!.GetComponent<EditingBarSlots>()!;
        // Every slot has a picture, the first one too: the look the sofa has now.
        Assert.All(GameFixture.Ui.editableDisplayImages, slot => Assert.NotNull(slot!.Preview));
        Assert.Same(sofa.GetComponent<FirstLookPicture>()!.picture, GameFixture.Ui.editableDisplayImages[0]!.Preview);
        // The look in slot 3 is offered for a video in place of a price, so the two buttons
        // exclude each other.
        Assert.True(slots.videoOffers[3]!.ActiveSelf);
        Assert.False(slots.buyButtons[3]!.ActiveSelf);
        // With this set, the call below leads to the unlock without the test having to play or
        // close a video.
        gm.isDebuggingMode = true;

        gm.SelectEditableVideoObject(3);
        // The two waits bracket the half second: at 0.4 s the sofa still wears look 0, and at 0.6
        // s look 3 is on.
        f.Host.RunSeconds(0.4f);
        Assert.Equal(0, Shown(sofa));
        f.Host.RunSeconds(0.2f);

        Assert.Equal(3, Shown(sofa));
        Assert.Equal(3, GameFixture.Int(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, "HubSofa")));
        Assert.Equal(1, GameFixture.Int(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, "HubSofa", 3)));
        Assert.True(sofa.editableItemsData.isEditingDone);
        Assert.False(GameFixture.Ui.editableBar.ActiveSelf);
    }

    [Fact]
    public void Room_AVideoLook_MarksTheItemForTheVisit_AndChoosesTheLook()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Tutorial);
        var gm = GameFixture.Game;
        // Sets the stage directly, so the room's earlier work does not have to be played through
        // first.
        gm.CurrentState = GameState.EditItems;
        var sofa = GameFixture.Room.level_EditableItems[0];
        sofa.OpenEditablebar();
        gm.isDebuggingMode = true;

        gm.SelectEditableVideoObject(2);
        f.Host.RunSeconds(0.6f);

        // A room item is marked under its plain object name, unlike the hub's items, which use the
        // composed VELT_Pref keys.
        Assert.Equal(1, GameFixture.Int(sofa.Name));
        Assert.Equal(2, Shown(sofa));
        Assert.True(sofa.editableItemsData.isEditingDone);
    }

    [Fact]
    public void Room_AnItemEditedTwiceCountsOnce_AndItsBadgeTurnsIntoAStillTick()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Tutorial);
        var gm = GameFixture.Game;
        var room = GameFixture.Room;
        gm.CurrentState = GameState.EditItems;
        // This counter runs downwards, by one for each item finished, so it starts at the number
        // of items. Editing the same sofa twice must lower it by one, not two.
        gm.EditableItemsProgressCounter = room.level_EditableItems.Count;
        room.editableItemButtonParent!.SetActive(true);
        f.Host.Step(2);
        var sofa = room.level_EditableItems[0];

        sofa.OpenEditablebar();
        gm.SelectEditableObject(1);
        sofa.OpenEditablebar();
        gm.SelectEditableObject(2);

        Assert.Equal(room.level_EditableItems.Count - 1, gm.EditableItemsProgressCounter);
        Assert.Equal(2, Shown(sofa));
        var badge = sofa.editableItemsData.editableButtonImage!;
        Assert.Equal(Icons.Check, badge.GetComponent<EditBadge>()!.Picture);
        // A model squashed to no depth cannot be drawn: the tick rests at the badge's full size.
        Assert.Equal(new Vector3(EditBadge.Size), badge.Transform.LocalScale);
        Assert.True(badge.GetComponent<EditBadge>()!.Pulse!.IsPaused);
        f.Host.RunSeconds(2f);
        // Unlike the progress counter, editCount goes up with each edit, so the same sofa counts
        // twice here.
        Assert.Equal(2, gm.editCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void CompleteEditing_BringsTheBox_AndShowsTheBoxHandOnlyUntilABoxWasOpened(int tutorialHand, bool handShown)
    {
        using var f = new GameFixture();
        Prefs.SetInt(MakeoverKeys.TutorialHand, tutorialHand);
        f.Load(BuildList.Tutorial);
        var gm = GameFixture.Game;

        gm.CompleteEditingMethod();

        Assert.Equal(GameState.BoxOpenning, gm.CurrentState);
        Assert.True(GameFixture.Room.levelSpawnBoxes[0]!.ActiveSelf);
        // The waits bracket the two-second mark: at 1.9 s the hand is hidden in both cases, and at
        // 2.1 s it shows if no box had been opened before.
        f.Host.RunSeconds(1.9f);
        Assert.False(gm.boxhand!.ActiveSelf);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(handShown, gm.boxhand.ActiveSelf);
    }
}
