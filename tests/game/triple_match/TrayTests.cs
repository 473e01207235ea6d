/*
 * Taps goods in a match scene and checks how the tray answers: equal goods grouping, three of a
 * kind merging, a full tray losing the level, the tap cooldown, the combo timer and the end of a
 * level. Each test builds a fresh MatchFixture and then reads the scene through that class's
 * static members, so the fixture must exist before the tray, level or screen is touched. PickKinds
 * and Pick serve where the goods must have settled before the next check. A bare ItemClick
 * followed by counted frames serves where a good must still be in flight or a merge still running.
 */
using Platform;

namespace Game.Tests;

public class TrayTests
{
    /// <summary>A later level of many kinds, enough of each for every tray case.</summary>
    private const int WideLevel = 59;

    [Fact]
    public void EqualGoodsSitSideBySide_ThreeMergeIntoTheMiddle_AndTheRestSlidesBack()
    {
        using var f = new MatchFixture(MatchFixture.Played(WideLevel));
        var kinds = MatchFixture.KindsOnTable();
        var (a, b) = (kinds[0], kinds[1]);
        // The second A is tapped after B but goes in at index 1 beside its equal, which pushes B
        // from index 1 to index 2.
        f.PickKinds(a, b, a);
        Assert.Equal(new[] { a, a, b }, MatchFixture.TrayKinds);
        var tray = MatchFixture.Tray;
        Assert.Equal(tray.Slots[2].Transform.Position, tray.objectList[2].Transform.Position);

        // ItemComplete counts goods and not triples, so the merge below must raise it by 3. It is
        // read before the third A is tapped, as is the B that has to survive the merge.
        var before = MatchFixture.Level.ItemComplete;
        var lastB = tray.objectList[2];
        f.Pick(MatchFixture.OnTable(a)[0]);
        Assert.Equal(new[] { b }, MatchFixture.TrayKinds);
        // The same B object must have moved from index 2 to index 0, in the list and in its
        // position on the table.
        Assert.Same(lastB, tray.objectList[0]);
        Assert.Equal(tray.Slots[0].Transform.Position, lastB.Transform.Position);
        Assert.Equal(before + 3, MatchFixture.Level.ItemComplete);
        Assert.Equal("Combo X1", MatchFixture.Screen.ComboText!.Text);
        Assert.Equal("1", MatchFixture.Screen.CurrentStarText!.Text);
        Assert.True(f.Logged("Three Item Match"));
        Assert.True(tray.MatchEffect!.ActiveSelf);
    }

    [Fact]
    public void ASeventhNewKind_LosesTheLevel_ButASeventhThatCompletesATriple_DoesNot()
    {
        using (var f = new MatchFixture(MatchFixture.Played(WideLevel)))
        {
            var rim = GameObject.FindObjectOfType<TrayWarning>()!.GetComponent<MeshRenderer>()!;
            var kinds = MatchFixture.KindsOnTable();
            // Five different kinds leave two of the seven places free, which is enough for the rim
            // to start warning.
            f.PickKinds(kinds.Take(5).ToArray());
            var seen = new HashSet<Color>();
            // The warning shows as a colour that changes over time, so it is sampled for 20
            // frames; a steady rim would leave a single colour in the set.
            for (var i = 0; i < 20; i++)
            {
                f.Host.Step();
                seen.Add(rim.Color);
            }
            Assert.True(seen.Count > 1, "a tray short of full warns");
            // The sixth and seventh kinds fill the tray with no three alike, so nothing can merge
            // and the level is lost.
            f.PickKinds(kinds.Skip(5).Take(2).ToArray());
            Assert.True(f.Logged("Level Failed 1"));
            Assert.True(MatchFixture.Screen.LevelFailedPanel!.ActiveSelf);
            Assert.True(MatchFixture.Screen.isGamePause);
        }
        using (var f = new MatchFixture(MatchFixture.Played(WideLevel)))
        {
            var kinds = MatchFixture.KindsOnTable();
            // Six goods lie in the tray before the last tap: two of the first kind and one each of
            // four others. The seventh completes the triple, so 7 - 3 = 4 remain and the full tray
            // must not count as a loss.
            f.PickKinds(kinds[0], kinds[0], kinds[1], kinds[2], kinds[3], kinds[4], kinds[0]);
            Assert.Equal(4, MatchFixture.Tray.objectList.Count);
            Assert.False(MatchFixture.Screen.LevelFailedPanel!.ActiveSelf);
            Assert.False(f.Logged("Level Failed") || f.Logged("Level Failed 1"));
        }
    }

    [Fact]
    public void ATapWithinTheCooldown_IsIgnored_AndDoesNotRestartIt()
    {
        using var f = new MatchFixture(MatchFixture.Played(WideLevel));
        var goods = MatchFixture.OnTable(MatchFixture.KindsOnTable()[0]);
        goods[0].ItemClick();
        // The time of the accepted tap is kept to show that the rejected one leaves it unchanged.
        var first = MatchFixture.Tray.lastClickTime;
        f.Host.RunSeconds(0.3f);
        goods[1].ItemClick();
        Assert.Single(MatchFixture.Tray.objectList);
        Assert.Equal(first, MatchFixture.Tray.lastClickTime);
        // This makes 0.55 s since the accepted tap but only 0.25 s since the ignored one. The next
        // tap gets through only if the ignored tap did not restart the wait.
        f.Host.RunSeconds(0.25f);
        goods[1].ItemClick();
        Assert.Equal(2, MatchFixture.Tray.objectList.Count);
    }

    [Fact]
    public void AFourthOfAKindTappedWhileTheThirdFlies_Stays_AndCombosPastTheLastClipKeepPlaying()
    {
        using var f = new MatchFixture(MatchFixture.Played(WideLevel));
        var kind = MatchFixture.KindsOnTable(4)[0];
        // Nearest the tray first, so the third lands before the fourth.
        var goods = MatchFixture.OnTable(kind).OrderBy(g => System.Numerics.Vector3.Distance(g.Transform.Position, MatchFixture.Tray.Slots[0].Transform.Position)).ToList();
        f.Pick(goods[0]);
        f.Pick(goods[1]);
        // A combo count beyond the length of the clip array must still give a playable clip; an
        // index out of range would turn up in Failures at the end.
        MatchFixture.Tray.Combo = MatchFixture.Tray.GroupCompleteSound.Length + 3;
        goods[2].ItemClick();
        // Moving the last tap far into the past lifts the cooldown, so the fourth good can be
        // tapped one frame after the third, while that one is still flying.
        MatchFixture.Tray.lastClickTime = -9999f;
        f.Host.Step();
        goods[3].ItemClick();
        f.Host.RunSeconds(2f);
        Assert.Equal(new[] { kind }, MatchFixture.TrayKinds);
        // The merge must take the first three and leave the fourth, which then slides to the first
        // slot.
        Assert.Same(goods[3].GameObject, MatchFixture.Tray.objectList[0]);
        Assert.Equal(MatchFixture.Tray.Slots[0].Transform.Position, goods[3].Transform.Position);
        Assert.Empty(f.Failures);
    }

    [Fact]
    public void TheComboBarEmptiesInTenSeconds_AndATripleBeforeThatRaisesTheCombo()
    {
        using var f = new MatchFixture(MatchFixture.Played(WideLevel));
        // The first kind is cleared twice in this test, so six of it are needed on the table.
        var kinds = MatchFixture.KindsOnTable(6);
        f.PickKinds(kinds[0], kinds[0], kinds[0]);
        f.Host.RunSeconds(5f);
        f.PickKinds(kinds[1], kinds[1], kinds[1]);
        Assert.Equal("Combo X2", MatchFixture.Screen.ComboText!.Text);
        // Slightly more than the ten seconds, so that the bar is certain to be empty; the combo
        // then falls to 0 and the next triple counts as the first again.
        f.Host.RunSeconds(10.2f);
        Assert.Equal(0f, MatchFixture.Screen.ComboFiller!.FillAmount);
        Assert.Equal("Combo X0", MatchFixture.Screen.ComboText!.Text);
        f.PickKinds(kinds[0], kinds[0], kinds[0]);
        Assert.Equal("Combo X1", MatchFixture.Screen.ComboText!.Text);
    }

    [Fact]
    public void TheLastTriple_StopsTheClockAndStoresThePayWithTheCounters_AtOnce_AndShowsItThreeSecondsLater()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        var level = MatchFixture.Level;
        var screen = MatchFixture.Screen;
        // Clears the level a triple at a time until one triple is left. The tray is empty after
        // each round, so the level can't be lost on the way.
        while (level.AllItemsInLevel.Count > 3)
        {
            var kind = level.AllItemsInLevel[0].GetComponent<GoodsObjectDragKest>()!.ItemId;
            f.PickKinds(kind, kind, kind);
        }
        var last = level.AllItemsInLevel[0].GetComponent<GoodsObjectDragKest>()!.ItemId;
        f.PickKinds(last, last);
        // The last good is tapped without waiting for it to settle, so that RunUntil can stop in
        // the very frame that freezes the time. The checks that follow describe that frame.
        MatchFixture.OnTable(last)[0].ItemClick();
        Assert.True(f.Host.RunUntil(() => screen.isTimeFreeze, 2f));
        var clock = screen.TimerText!.Text;
        Assert.Equal(1, Prefs.GetInt(MatchKeys.CurrentLevel));
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.CurrentRoomNumber));
        Assert.True(MatchFixture.Tray.confetti!.ActiveSelf);
        Assert.True(screen.isGamePause);
        Assert.False(screen.LevelCompletePanel!.ActiveSelf);
        // What the level earns is stored in the frame that counts it; the wallet shows it with the panel.
        Assert.Equal((8, 7), (VELT_Pref.TotalGems(), VELT_Pref.TotalStars()));
        Assert.Equal("0", MatchFixture.Tray.starsCountText!.Text);

        // 2.9 s and then 0.2 s more put the two checks on either side of the three-second delay.
        f.Host.RunSeconds(2.9f);
        Assert.False(screen.LevelCompletePanel!.ActiveSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(screen.LevelCompletePanel!.ActiveSelf);
        Assert.Equal("7", MatchFixture.Tray.starsCountText!.Text);
        // The clock text was taken when the time froze, so equality shows that it did not run on
        // during the delay.
        Assert.Equal(clock, screen.TimerText!.Text);
        Assert.All(MatchFixture.Tray.hideui, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void AGoodsTappedDuringAMerge_StaysOnTheTable_AndCanBeTappedOnceTheMergeIsOver()
    {
        using var f = new MatchFixture(MatchFixture.Played(WideLevel));
        var kinds = MatchFixture.KindsOnTable();
        f.PickKinds(kinds[0], kinds[0]);
        MatchFixture.OnTable(kinds[0])[0].ItemClick();
        Assert.True(f.Host.RunUntil(() => MatchFixture.Tray.isItemMoving, 2f));
        var other = MatchFixture.OnTable(kinds[1])[0];
        var lying = other.Transform.Position;
        // With the cooldown lifted, the running merge is the only thing left that this test
        // expects to turn the tap away.
        MatchFixture.Tray.lastClickTime = -9999f;

        other.ItemClick();
        f.Host.Step();

        // Left untappable it would lie on the table for good, and the level could never be cleared.
        Assert.True(other.isInteractable);
        Assert.Equal(lying, other.Transform.Position);
        f.Host.RunSeconds(1f);
        f.Pick(other);
        Assert.Equal(new[] { kinds[1] }, MatchFixture.TrayKinds);
    }

    [Fact]
    public void AGoodsStillFlying_WhenAnEqualOfAnEarlierKindIsSlottedInFrontOfIt_LandsInItsNewSlot()
    {
        using var f = new MatchFixture(MatchFixture.Played(WideLevel));
        var kinds = MatchFixture.KindsOnTable();
        var (a, b) = (kinds[0], kinds[1]);
        f.PickKinds(a);
        var flying = MatchFixture.OnTable(b)[0];
        // B sets off for index 1, behind the settled A. The second A, tapped one frame later,
        // takes index 1, so B has to change course for index 2 in mid-flight.
        flying.ItemClick();
        f.Host.Step();
        MatchFixture.Tray.lastClickTime = -9999f;
        MatchFixture.OnTable(a)[0].ItemClick();
        f.Host.RunSeconds(1.5f);

        // Flown to the slot it was sent to at the tap, it would sit on the second A.
        var tray = MatchFixture.Tray;
        Assert.Equal(new[] { a, a, b }, MatchFixture.TrayKinds);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(tray.Slots[i].Transform.Position, tray.objectList[i].Transform.Position);
        }
    }
}
