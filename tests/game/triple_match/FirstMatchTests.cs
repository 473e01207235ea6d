/*
 * Plays the tutorial from an empty store through real taps and follows it into the first generated
 * level. The hand points at one goods item at a time, and only that item accepts a tap, so the
 * steps must be taken in index order with time between them for the next hand to appear.
 * MatchFixture looks up the current level and screen, which are replaced on the way to the next
 * level; references kept from before belong to the tutorial.
 */
using Platform;

namespace Game.Tests;

public class FirstMatchTests
{
    [Fact]
    public void TappingTheSixHandItemsInOrder_WinsTheTutorial_AndTheNextStartIsLevelOne()
    {
        using var f = new MatchFixture();
        var level = MatchFixture.Level;
        var screen = MatchFixture.Screen;
        f.Host.RunSeconds(0.6f);
        // A goods item the hand does not point at cannot be tapped yet.
        f.Tap(level.TutoriaItems[2].GetComponent<GoodsObjectDragKest>()!);
        Assert.Empty(MatchFixture.Tray.objectList);
        for (var step = 0; step < 6; step++)
        {
            Assert.True(level.TutorialHand[step].ActiveSelf);
            f.Tap(level.TutoriaItems[step].GetComponent<GoodsObjectDragKest>()!);
            // Leaves time for the goods to reach the tray and the next hand to show, which the
            // next round asserts first.
            f.Host.RunSeconds(0.6f);
        }
        Assert.All(level.TutorialHand, h => Assert.False(h.ActiveSelf));
        // These hold before the complete panel opens: the clock is frozen, one of each power-up is
        // granted, and the level number is still 0 because the tutorial does not count as a level.
        Assert.True(screen.isTimeFreeze);
        Assert.Equal(1, Prefs.GetInt(MatchKeys.powertutorial));
        Assert.Equal((1, 1), (Prefs.GetInt(MatchKeys.PowerUps(2)), Prefs.GetInt(MatchKeys.PowerUps(3))));
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.CurrentRoomNumber));
        Assert.Equal(0, Prefs.GetInt(MatchKeys.CurrentLevel));

        Assert.True(f.Host.RunUntil(() => screen.LevelCompletePanel!.ActiveSelf, 3.5f));
        Assert.Equal(1, Prefs.GetInt(MatchKeys.Tutorial));
        Assert.Equal((8, 7), (VELT_Pref.TotalGems(), VELT_Pref.TotalStars()));
        Assert.True(screen._cameraSS!.ActiveSelf);

        // The reward popup is closed before the panel's own button is used.
        f.Host.Click(screen._cameraSS!.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Claim"));
        Assert.False(screen._cameraSS!.ActiveSelf);
        f.Host.Click(screen.LevelCompletePanel!.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Next Level"));
        // Comparing with the old level shows that a new one has replaced it, and the goods count
        // that it has been filled; the screen is checked for null as it may not exist yet in
        // between.
        Assert.True(f.Host.RunUntil(() => MatchFixture.Level != level && MatchFixture.Screen != null && MatchFixture.Level.AllItemsInLevel.Count > 0, 3f));
        Assert.Equal(0, MatchFixture.Level.CurrentLevel);
        Assert.Equal("LEVEL 1", MatchFixture.Screen.CurrentLevelText!.Text);
        Assert.True(MatchFixture.Screen.PowerUps2Btn!.GameObject.ActiveSelf);
        Assert.Equal("1", MatchFixture.Screen.PowerUps2text!.Text);
    }

    [Fact]
    public void OnceItsGoodsIsTaken_TheHandStaysOffTheFlight_UntilTheNextStepPointsAtTheNextGoods()
    {
        using var f = new MatchFixture();
        var level = MatchFixture.Level;
        f.Host.RunSeconds(0.6f);
        var apple = level.TutoriaItems[0];
        var hand = level.TutorialHand[0].GetComponent<UiRect>()!;
        Assert.True(hand.GameObject.ActiveSelf);
        f.Host.Tap(apple);
        // Frame by frame while the goods flies to the tray under the first caption: no hand rides with it.
        var flying = 0;
        // The cap of 300 frames ends the loop if the caption never goes; the range check below
        // then fails at 300, and also fails if no flight was seen.
        while (level.TutorialInstruction[0].ActiveSelf && flying < 300)
        {
            f.Host.Step();
            flying++;
            Assert.False(hand.GameObject.ActiveSelf, $"frame {flying}: the hand follows the taken goods");
        }
        Assert.InRange(flying, 2, 299);
        Assert.True(level.TutorialHand[1].ActiveSelf);
        f.Host.Step();
        var next = level.TutorialHand[1].GetComponent<UiRect>()!.ScreenRect;
        var goods = f.Host.ScreenPointOf(level.TutoriaItems[1]);
        // The goods' centre may lie up to 60 pixels beside the hand: a hand spanning 200 to 260
        // accepts 140 to 320.
        Assert.InRange(goods.X, next.X - 60, next.XMax + 60);
    }
}
