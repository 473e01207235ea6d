/*
 * Plays the hub's renovation from stores prepared for one situation each and checks where the
 * player ends up and what a restart finds. Some tests let the built-in player act, others leave
 * the hub at a chosen moment or write a half-finished state. Preparing a store often takes two
 * starts: the first loads the hub to learn its sections and items, the second comes up on the
 * values written in between. Scene objects taken before a restart belong to the old host and have
 * to be fetched again.
 */
using Platform;

namespace Game.Tests;

public class HubPlayTests
{
    [Fact]
    public void Autoplay_FinishesTheFirstSection_AndARestartKeepsWhatWasDone()
    {
        using var f = new GameFixture(autoplay: true);
        // A returning player with a room behind them: the first run is over and the wallet can pay a section.
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Prefs.SetInt(MakeoverKeys.First, 1);
        VELT_Pref.AddGems(30);
        VELT_Pref.AddStars(9);
        f.Load(BuildList.Hub);

        Assert.True(f.Host.RunUntil(() => GameFixture.Int("isSectionLocked1") == 1, maxSeconds: 200f), "section 0 did not open the next one");
        Assert.Equal(1, GameFixture.Int(VELT_Pref.CurrentSection));
        var section = GameFixture.Room.sections[0];
        var removed = section.removeableItems.Select(i => i.itemData!.itemName).ToList();
        // Copies the index of each item's chosen look by name, because the restart below replaces
        // the section's objects and only names and numbers can be compared across it.
        var chosen = section.editableItems.ToDictionary(i => i.itemData!.itemName, i => GameFixture.Int(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, i.itemData!.itemName)));
        Assert.All(removed, n => Assert.Equal(1, GameFixture.Int(VELT_Pref.Key(VELT_Pref.isRemovedItem, n))));
        // At least one look beyond index 0 must be chosen, or the comparison after the restart
        // would cover nothing but first looks.
        Assert.Contains(chosen.Values, k => k > 0);
        // The 9 stars given at the start must all be spent by the time the next section opens.
        Assert.Equal(0, GameFixture.Int("totalStars"));

        f.Start();
        f.Load(BuildList.Hub);
        var again = GameFixture.Room.sections[0];
        Assert.All(again.removeableItems, i => Assert.False(i.GameObject.ActiveInHierarchy));
        Assert.All(again.editableItems, i =>
        {
            // FindIndex gives -1 when no look is active, which matches no stored choice; the
            // Single check then rules out a second look showing on top of the right one.
            var shown = Array.FindIndex(i.editableItemsData.objects, v => v!.ActiveSelf);
            Assert.Equal(chosen[i.itemData!.itemName], shown);
            Assert.Single(i.editableItemsData.objects, v => v!.ActiveSelf);
        });
    }

    [Fact]
    public void Autoplay_ClosesTheStarDemoAndTheGemOffer_AndGoesToARoomForStars()
    {
        using var f = new GameFixture(autoplay: true);
        // Straight after the tutorial room: the star demonstration is still to come and the stars pay one unlock.
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        // MakeoverKeys.First is left unset here, unlike in the test above. The check at the end
        // expects the player to have brought it to 1.
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        VELT_Pref.AddGems(8);
        VELT_Pref.AddStars(7);
        f.Load(BuildList.Hub);

        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name != BuildList.Hub, maxSeconds: 300f), "the player stayed in the hub");
        Assert.Equal(1, GameFixture.Int(MakeoverKeys.First));
        // Of the 7 stars fewer than 3 may be left, so the player must have spent some before
        // leaving.
        Assert.True(GameFixture.Int("totalStars") < 3);
    }

    /// <summary>A hub whose every section is renovated, with stars left, started again for the built-in player.</summary>
    private static GameFixture FinishedHubWithStarsToSpare()
    {
        // The first start has no player, so nothing is played while the sections are read and the
        // store is filled. The second start brings the player in on the finished hub.
        var f = new GameFixture();
        f.Load(BuildList.Hub);
        StoreRenovated(GameFixture.Room.sections, lastLeft: false);
        VELT_Pref.AddStars(6);
        f.Start(autoplay: true);
        f.Load(BuildList.Hub);
        return f;
    }

    [Fact]
    public void FinishedHub_WithStarsToSpare_ShowsThePlayButton_AndThePlayerTakesIt()
    {
        using var f = FinishedHubWithStarsToSpare();
        Assert.True(GameFixture.Ui.playButtons!.ActiveInHierarchy);
        Assert.Equal(1f, GameFixture.Ui.homeprogressfiller!.FillAmount);
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name != BuildList.Hub, maxSeconds: 120f), "the player stayed in the finished hub");
    }

    [Fact]
    public void FinishedHub_ThePlayerStepsOntoTheTerraceOnce_ThenGoesOnToARoom()
    {
        using var f = FinishedHubWithStarsToSpare();
        // Reads the scene on each call. The failure message is built after the wait has ended, so
        // it names the scene where the player really stopped.
        string Active() => f.Host.Engine.Scenes.Active.Name;

        Assert.True(f.Host.RunUntil(() => Active() == BuildList.Terrace, maxSeconds: 120f), $"the player went to {Active()}, not the terrace");
        Assert.True(f.Host.RunUntil(() => Active() == BuildList.Hub, maxSeconds: 120f), "the player stayed on the terrace");
        Assert.True(f.Host.RunUntil(() => Active() != BuildList.Hub, maxSeconds: 120f), "the player stayed in the finished hub");
        // Leaving the hub a second time must lead to somewhere other than the terrace, which shows
        // that the visit is not repeated.
        Assert.NotEqual(BuildList.Terrace, Active());
    }

    [Fact]
    public void FinishingTheLastSection_WithStarsToSpare_ThePlayerGoesOnToARoom()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        // Counted before the restart. The store starts at the last section's index, one below this
        // count, and finishing that section must raise the stored number to the count itself.
        var sections = GameFixture.Room.sections.Length;
        StoreRenovated(GameFixture.Room.sections, lastLeft: true);
        VELT_Pref.AddStars(6);
        VELT_Pref.AddGems(100);

        f.Start(autoplay: true);
        f.Load(BuildList.Hub);
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name != BuildList.Hub, maxSeconds: 300f), "the player stayed in the hub");
        Assert.Equal(sections, GameFixture.Int(VELT_Pref.CurrentSection));
    }

    /// <summary>
    /// Confirms the last open edit of section 0 and leaves the hub 0.3, 0.9 or 3 seconds later.
    /// Whatever the delay, the next start must find section 1 open.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(900)]
    [InlineData(3000)]
    public void LeavingTheHubJustAfterASectionsLastEdit_StillOpensTheNextSection(int leaveAfterMs)
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        var first = GameFixture.Room.sections[0];
        var last = first.editableItems[^1];
        foreach (var old in first.removeableItems)
        {
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.isRemovedItem, old.itemData!.itemName), 1);
        }
        // Each item has its star unlock stored, but the last one lacks its second mark, so exactly
        // one edit is left to confirm.
        foreach (var item in first.editableItems)
        {
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableBoughtFromStars, item.itemData!.itemName), 1);
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, item.itemData!.itemName), item == last ? 0 : 1);
        }
        // The edit count is one short of the section's items, in step with the marks above; the
        // confirmed edit completes it.
        Prefs.SetInt(MakeoverKeys.Count, first.editableItems.Count - 1);
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Prefs.SetInt(MakeoverKeys.First, 1);

        f.Start();
        f.Load(BuildList.Hub);
        // Makes sure the prepared store took effect: the hub is in its editing stage and has no
        // old item left to remove.
        Assert.Equal((GameState.EditItems, 0), (GameFixture.Game.CurrentState, GameFixture.Room.removeItem.Count));
        // The player confirms the look of the section's last item.
        GameFixture.Game.vELT_ObjectsManager = GameFixture.Room.sections[0].editableItems[^1];
        // Item and stage are set by hand before the close call, so the test depends on neither the
        // camera's movement nor a tap on the edit button.
        GameFixture.Game.CurrentState = GameState.isEditing;
        GameFixture.Game.CloseEditableBar();
        f.Host.RunSeconds(leaveAfterMs / 1000f);
        f.Load(BuildList.Terrace);
        f.Host.RunSeconds(2f);

        f.Start();
        f.Load(BuildList.Hub);
        // Section 1 is open, it is the current one, and the edit count starts again at 0.
        Assert.Equal((1, 1, 0), (GameFixture.Int("isSectionLocked1"), GameFixture.Int(VELT_Pref.CurrentSection), GameFixture.Int(MakeoverKeys.Count)));
        Assert.Contains(GameFixture.Room.sections[1].removeableItems, i => i.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ASectionLeftFinishedWithTheNextOneClosed_OpensTheNextOneAtTheNextStart()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        // What an older version left when the game ended in the second after a section's last edit.
        StoreRenovated(GameFixture.Room.sections.Take(1).ToArray(), lastLeft: false);
        // Given one section, StoreRenovated computes open = 1 and so marks section 1 open and
        // current. These two lines take just that back, leaving section 0 finished and the next
        // one closed.
        Prefs.SetInt("isSectionLocked1", 0);
        Prefs.SetInt(VELT_Pref.CurrentSection, 0);

        f.Start();
        f.Load(BuildList.Hub);
        Assert.Equal((1, 1, 0), (GameFixture.Int("isSectionLocked1"), GameFixture.Int(VELT_Pref.CurrentSection), GameFixture.Int(MakeoverKeys.Count)));
        Assert.Contains(GameFixture.Room.sections[1].removeableItems, i => i.GameObject.ActiveInHierarchy);
        // The start may open just the one section that was due, not the one after it.
        Assert.Equal(0, GameFixture.Int("isSectionLocked2"));
    }

    /// <summary>A returning player who renovated every section, or all but the last item of the last one.</summary>
    private static void StoreRenovated(Sections[] sections, bool lastLeft)
    {
        // With three sections and the last item left, open is 2: flags 0 to 2 are set and section
        // 2 is current. With all done it is 3, one past the last index, and that flag is written
        // too.
        var open = lastLeft ? sections.Length - 1 : sections.Length;
        for (var i = 0; i <= open; i++)
        {
            Prefs.SetInt(VELT_Pref.Key(VELT_Pref.isSectionLocked, i), 1);
        }
        var last = sections[^1].editableItems[^1];
        foreach (var section in sections)
        {
            foreach (var old in section.removeableItems)
            {
                Prefs.SetInt(VELT_Pref.Key(VELT_Pref.isRemovedItem, old.itemData!.itemName), 1);
            }
            // When one item is to be left, only the last item of the last section is passed over;
            // the old items of that section still count as removed.
            foreach (var item in section.editableItems.Where(i => !lastLeft || i != last))
            {
                Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableBoughtFromStars, item.itemData!.itemName), 1);
                Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, item.itemData!.itemName), 1);
            }
        }
        // Must agree with the flags written above: the current section is the highest one marked
        // open.
        Prefs.SetInt(VELT_Pref.CurrentSection, open);
        // The edits of the open section so far.
        Prefs.SetInt(MakeoverKeys.Count, lastLeft ? sections[^1].editableItems.Count - 1 : 0);
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Prefs.SetInt(MakeoverKeys.First, 1);
    }
}
