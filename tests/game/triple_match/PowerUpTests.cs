/*
 * Plays the match's four power-ups, throw-back, magnet, freeze and shuffle, alone and overlapping,
 * and checks the tray, the table, the stored uses and the buttons. Stocked fills the store before
 * the scene starts; a test then picks goods, sets off a power-up through its button or its
 * handler, and runs frames up to the moment it inspects. Calling the handler goes past the button,
 * so it shows what the handler itself refuses. The tests of random play rest on one sum: goods
 * matched plus goods still in the level equal the number at the start.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class PowerUpTests
{
    /// <summary>
    /// A level with enough variety for these tests: one picks from five kinds with at least three
    /// goods each, another needs two kinds with at least six.
    /// </summary>
    private const int WideLevel = 19;

    /// <summary>
    /// Returns an action rather than writing at once, because the fixture runs it after the game's
    /// setup and before the match scene loads. Power-ups are numbered from 1 to 4 in the store.
    /// </summary>
    private static Action Stocked(int each, int gems = 0) => () =>
    {
        MatchFixture.Played(WideLevel)();
        for (var i = 1; i <= 4; i++)
        {
            Prefs.SetInt(MatchKeys.PowerUps(i), each);
        }
        VELT_Pref.AddGems(gems);
    };

    [Fact]
    public void ThrowBack_SendsTheLastGoodsToTheTable_TwiceItsTraySize_AndTappableAgain()
    {
        using var f = new MatchFixture(Stocked(1));
        var kinds = MatchFixture.KindsOnTable();
        // Three different kinds cannot merge, so all three stay in the tray and the last one
        // picked lies at index 2.
        f.PickKinds(kinds[0], kinds[1], kinds[2]);
        var screen = MatchFixture.Screen;
        var last = MatchFixture.Tray.objectList[2];
        var traySize = last.Transform.LocalScale;
        f.Host.Click(screen.PowerUps1Btn!);
        // These checks come before the flight is over: the goods has left the list and the use is
        // spent at once, while the boundary and the goods' collider are still off. Both are on
        // again after 0.55 seconds.
        Assert.Equal(2, MatchFixture.Tray.objectList.Count);
        Assert.False(screen.BackBoundry!.ActiveSelf);
        Assert.False(last.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0, Prefs.GetInt(MatchKeys.PowerUps(1)));
        Assert.Equal("X0", screen.PowerUps1text!.Text);
        Assert.True(screen.PowerUps1AdIcon!.ActiveSelf);
        f.Host.RunSeconds(0.55f);
        Assert.True(screen.BackBoundry!.ActiveSelf);
        Assert.True(last.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(traySize * 2, last.Transform.LocalScale);
        var goods = last.GetComponent<GoodsObjectDragKest>()!;
        Assert.True(goods.isInteractable);
        f.Host.RunSeconds(3f);
        Assert.InRange(last.Transform.Position.Z, MatchFixture.Level.Felt.Min.Z, MatchFixture.Level.Felt.Max.Z);
        // Picking it again proves that it can really be tapped, beyond what its flag says.
        f.Pick(goods);
        Assert.Equal(3, MatchFixture.Tray.objectList.Count);
    }

    /// <summary>Thrown back, tapped again and thrown back again, a goods keeps one tray size and one table size.</summary>
    [Fact]
    public void AGoodsThrownBackAgainAndAgain_DoesNotGrow()
    {
        using var f = new MatchFixture(Stocked(3));
        var goods = MatchFixture.OnTable(MatchFixture.KindsOnTable()[0])[0];
        var sizes = new List<(Vector3 Tray, Vector3 Table)>();
        for (var round = 0; round < 3; round++)
        {
            f.Pick(goods);
            var tray = goods.Transform.LocalScale;
            f.Host.Click(MatchFixture.Screen.PowerUps1Btn!);
            f.Host.RunSeconds(3f);
            sizes.Add((tray, goods.Transform.LocalScale));
        }

        // Each round must give the same pair of sizes. With a tray size of 1 that is (1, 2) every
        // time; if the doubled size were carried into the tray, the next round would give (2, 4).
        Assert.All(sizes, s => Assert.Equal(sizes[0], s));
        Assert.Equal(sizes[0].Tray * 2, sizes[0].Table);
    }

    [Fact]
    public void Magnet_OnAnEmptyTray_BringsAWholeTriple_AndOnAPairOnlyTheMissingOne()
    {
        using var f = new MatchFixture(Stocked(2));
        var screen = MatchFixture.Screen;
        var level = MatchFixture.Level;
        screen.PowerUps2();
        // The three goods are in the list as soon as the handler returns; the 1.5 seconds that
        // follow cover their flight and merge.
        Assert.Equal(3, MatchFixture.Tray.objectList.Count);
        Assert.Single(MatchFixture.TrayKinds.Distinct());
        f.Host.RunSeconds(1.5f);
        Assert.Empty(MatchFixture.Tray.objectList);
        Assert.Equal(3, level.ItemComplete);
        Assert.False(screen.PowerUps1Btn!.Interactable);
        // The magnet's own triples are not announced as a match the player made.
        Assert.False(f.Logged("Three Item Match"));

        var kinds = MatchFixture.KindsOnTable();
        // Five goods are in the tray, three singles and a pair. The magnet adds the one missing
        // from the pair, that triple merges, and the three singles remain; with the first triple
        // this makes 6 goods matched.
        f.PickKinds(kinds[0], kinds[1], kinds[2], kinds[3], kinds[3]);
        screen.PowerUps2();
        f.Host.RunSeconds(1.5f);
        Assert.Equal(new[] { kinds[0], kinds[1], kinds[2] }, MatchFixture.TrayKinds);
        Assert.Equal(6, level.ItemComplete);
        Assert.False(screen.LevelFailedPanel!.ActiveSelf);
        Assert.False(screen.isPowerUps2Ready);
    }

    /// <summary>
    /// A tap while the magnet runs skips the cooldown, so a second triple can land while the magnet's merges, or in
    /// the frame one ends: each triple still merges once, and each goods counts once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(16)]
    public void ATripleLandingWhileTheMagnetsMerges_MergesToo_AndEachGoodsCountsOnce(int tapAfterFrames)
    {
        using var f = new MatchFixture(Stocked(2));
        var kinds = MatchFixture.KindsOnTable(4);
        var (a, b) = (kinds[0], kinds[1]);
        f.PickKinds(a, b, a);
        // The second goods of kind a is placed beside the first, ahead of b, so the tray order
        // differs from the order of picking.
        Assert.Equal(new[] { a, a, b }, MatchFixture.TrayKinds);
        var level = MatchFixture.Level;
        var before = level.ItemComplete;
        var goods = level.AllItemsInLevel.Count;

        MatchFixture.Screen.PowerUps2();
        // With 0 the tap comes before any frame has run; the larger values move it further into
        // the magnet's flight and merge.
        f.Host.Step(tapAfterFrames);
        MatchFixture.OnTable(a)[0].ItemClick();
        f.Host.RunSeconds(3f);

        Assert.Empty(MatchFixture.Tray.objectList);
        // The tray started with two of a and one of b. The magnet brings two more b and the tap
        // brings the third a, so two triples make the 6 and nothing is left over.
        Assert.Equal(before + 6, level.ItemComplete);
        Assert.Equal(goods - 6, level.AllItemsInLevel.Count);
        Assert.False(MatchFixture.Screen.LevelFailedPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomTapsAndMagnets_CountEveryGoodsOnce_AndWinOnlyOnAnEmptyTray(int seed)
    {
        using var f = new MatchFixture(Stocked(40));
        var level = MatchFixture.Level;
        var screen = MatchFixture.Screen;
        var total = level.AllItemsInLevel.Count;
        // A fixed seed repeats the same choices, so a failing run can be played again.
        var random = new Random(seed);
        for (var frame = 0; frame < 3000 && !screen.LevelCompletePanel!.ActiveSelf; frame++)
        {
            // Taps of a kind already in the tray, often while the magnet runs (they skip the cooldown then).
            if (random.Next(3) == 0 && MatchFixture.Tray.objectList.Count < 5)
            {
                var table = GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable).ToList();
                var kinds = MatchFixture.TrayKinds;
                // Takes the first goods whose kind is already in the tray, or else a random one.
                // On an empty table the default is null and the tap is skipped.
                var pick = table.Where(g => kinds.Contains(g.ItemId)).DefaultIfEmpty(table.Count > 0 ? table[random.Next(table.Count)] : null).First();
                pick?.ItemClick();
            }
            if (random.Next(30) == 0 && !screen.isPowerUps2Ready)
            {
                screen.PowerUps2();
            }
            f.Host.Step();
            // Checked after each frame, so a goods counted twice, or dropped without being
            // counted, fails in the frame where it happens.
            Assert.Equal(total, level.ItemComplete + level.AllItemsInLevel.Count);
            // Active confetti is taken as the sign of a win, which may come only once the tray is
            // empty.
            Assert.True(!MatchFixture.Tray.confetti!.ActiveSelf || MatchFixture.Tray.objectList.Count == 0, "won with goods in the tray");
        }
        // Random play may also lose or run out of time. What fails here is a level that has
        // reached none of its three ends when the loop stops.
        Assert.True(screen.LevelCompletePanel!.ActiveSelf || screen.LevelFailedPanel!.ActiveSelf || screen.TimeOverPanel!.ActiveSelf);
    }

    /// <summary>
    /// Taps and all four power-ups pressed through their buttons at random moments, overlapping one another: every
    /// goods is on the table, in the tray or matched, never two of these, and nothing fails.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void PowerUpsPressedOverEachOther_KeepEveryGoodsInOnePlace(int seed)
    {
        using var f = new MatchFixture(Stocked(40));
        var level = MatchFixture.Level;
        var screen = MatchFixture.Screen;
        var tray = MatchFixture.Tray;
        var total = level.AllItemsInLevel.Count;
        // The first three buttons are fields of the screen; the shuffle button is found by its
        // name.
        var buttons = new[] { screen.PowerUps1Btn!, screen.PowerUps2Btn!, screen.PowerUps3Btn!, GameObject.FindObjectsOfType<UiButton>().Single(b => b.Name == MatchHud.ShuffleButton) };
        var random = new Random(seed);
        for (var step = 0; step < 400 && !screen.LevelCompletePanel!.ActiveSelf && !screen.LevelFailedPanel!.ActiveSelf; step++)
        {
            if (random.Next(3) == 0)
            {
                f.Host.Click(buttons[random.Next(buttons.Length)]);
            }
            else
            {
                var table = GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable).ToList();
                if (table.Count > 0)
                {
                    table[random.Next(table.Count)].ItemClick();
                }
            }
            // Runs 1 to 19 frames, as the upper bound is excluded, so the next press can fall at
            // many points of a running power-up.
            f.Host.Step(random.Next(1, 20));
            var onTable = GameObject.FindObjectsOfType<GoodsObjectDragKest>().Count(g => g.isInteractable);
            Assert.DoesNotContain(tray.objectList, g => g.GetComponent<GoodsObjectDragKest>()!.isInteractable);
            Assert.Equal(total, level.ItemComplete + level.AllItemsInLevel.Count);
            // Interactable goods count as on the table and listed ones as in the tray. Together
            // they must make up all goods left in the level, even while some are still in flight.
            Assert.Equal(level.AllItemsInLevel.Count, onTable + tray.objectList.Count);
        }
        // The engine catches exceptions thrown in game code and logs them, so they would not fail
        // the test unless the log is read.
        Assert.Empty(f.Failures);
    }

    [Fact]
    public void TheMagnetIsOffWhileTheTrayHoldsSix_AndBackOnceItHasRoom()
    {
        using var f = new MatchFixture(Stocked(1));
        var screen = MatchFixture.Screen;
        var kinds = MatchFixture.KindsOnTable();
        // Four singles and a pair fill six slots. The pick after this completes the pair, and 7 -
        // 3 leaves the four singles.
        f.PickKinds(kinds[0], kinds[1], kinds[2], kinds[3], kinds[4], kinds[4]);
        Assert.False(screen.PowerUps2Btn!.Interactable);
        f.Pick(MatchFixture.OnTable(kinds[4])[0]);
        Assert.Equal(4, MatchFixture.Tray.objectList.Count);
        Assert.True(screen.PowerUps2Btn!.Interactable);
    }

    [Fact]
    public void TheMagnetsSecondUse_WorksOnItsOwnKind_NotOnGoodsLeftOverFromTheFirst()
    {
        using var f = new MatchFixture(Stocked(2));
        var screen = MatchFixture.Screen;
        var kinds = MatchFixture.KindsOnTable(6);
        var (x, y) = (kinds[0], kinds[1]);
        // With one x in the tray the magnet brings two more, so the first use ends with a whole
        // triple gone and the tray empty.
        f.Pick(MatchFixture.OnTable(x)[0]);
        screen.PowerUps2();
        f.Host.RunSeconds(1.5f);
        Assert.Empty(MatchFixture.Tray.objectList);
        var xLeft = MatchFixture.OnTable(x).Count;

        f.Pick(MatchFixture.OnTable(y)[0]);
        screen.PowerUps2();
        f.Host.RunSeconds(1.5f);

        // Kept from the first use, the list would start with goods of the first kind and tap those instead.
        Assert.Empty(MatchFixture.Tray.objectList);
        Assert.Equal(xLeft, MatchFixture.OnTable(x).Count);
    }

    [Fact]
    public void ATripleThatEmptiesTheTray_TurnsTheThrowBackOff()
    {
        using var f = new MatchFixture(Stocked(1));
        var kind = MatchFixture.KindsOnTable()[0];
        // Each pick runs 1.1 seconds, so the merge is over before the checks.
        f.PickKinds(kind, kind, kind);

        // Left on, a press would spend the use on an empty tray.
        Assert.Empty(MatchFixture.Tray.objectList);
        Assert.False(MatchFixture.Screen.PowerUps1Btn!.Interactable);
    }

    [Fact]
    public void ThrowBack_DuringAMerge_IsRefused_WithoutSpendingTheUse()
    {
        using var f = new MatchFixture(Stocked(1));
        var kind = MatchFixture.KindsOnTable()[0];
        f.PickKinds(kind, kind);
        // The third goods is tapped without Pick, which would run on past the merge; this way the
        // wait below can stop while the merge is going on.
        MatchFixture.OnTable(kind)[0].ItemClick();
        Assert.True(f.Host.RunUntil(() => MatchFixture.Tray.isItemMoving, 2f));

        MatchFixture.Screen.PowerUps1();

        Assert.Equal(1, Prefs.GetInt(MatchKeys.PowerUps(1)));
        f.Host.RunSeconds(1f);
        // The refused throw-back must not disturb the merge either: it still finishes and counts
        // its three goods.
        Assert.Empty(MatchFixture.Tray.objectList);
        Assert.Equal(3, MatchFixture.Level.ItemComplete);
    }

    /// <summary>A second press while the throw-back or the magnet still runs does nothing and costs nothing.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void APowerUpPressedAgainWhileItRuns_KeepsTheSecondUse(int index)
    {
        using var f = new MatchFixture(Stocked(2));
        var kinds = MatchFixture.KindsOnTable();
        f.PickKinds(kinds[0], kinds[1], kinds[2]);
        var screen = MatchFixture.Screen;
        var button = index == 1 ? screen.PowerUps1Btn! : screen.PowerUps2Btn!;

        f.Host.Click(button);
        f.Host.Click(button);

        // One of the two uses is spent, so the second click cost nothing.
        Assert.Equal(1, Prefs.GetInt(MatchKeys.PowerUps(index)));
        Assert.Equal("X1", (index == 1 ? screen.PowerUps1text : screen.PowerUps2text)!.Text);
        f.Host.RunSeconds(1.5f);
        // Both power-ups end at two goods by different ways: the throw-back takes one of three
        // away, while the magnet adds two to a single and the triple merges, 3 + 2 - 3.
        Assert.Equal(2, MatchFixture.Tray.objectList.Count);
        Assert.False(index == 1 ? screen.isPowerUps1Ready : screen.isPowerUps2Ready);
        // The first use is over, so the next press works again.
        f.Host.Click(button);
        Assert.Equal(0, Prefs.GetInt(MatchKeys.PowerUps(index)));
    }

    [Fact]
    public void AFreezeEndingAfterTheLevelIsWon_LeavesTheClockStopped()
    {
        // Stocked would start the wide level, so this store is set up by hand: level 0 with a
        // single freeze.
        using var f = new MatchFixture(() =>
        {
            MatchFixture.Played(0)();
            Prefs.SetInt(MatchKeys.PowerUps(3), 1);
        });
        var level = MatchFixture.Level;
        var screen = MatchFixture.Screen;
        // Clears the level by whole triples until just one is left, so the freeze can begin
        // shortly before the win.
        while (level.AllItemsInLevel.Count > 3)
        {
            var kind = level.AllItemsInLevel[0].GetComponent<GoodsObjectDragKest>()!.ItemId;
            f.PickKinds(kind, kind, kind);
        }
        screen.PowerUps3();
        var last = level.AllItemsInLevel[0].GetComponent<GoodsObjectDragKest>()!.ItemId;
        f.PickKinds(last, last, last);
        Assert.True(screen.isTimeFreeze);
        var clock = level.CurrentTime;

        // The last three picks took about 3.3 seconds, so these 8 carry the run past the freeze's
        // ten.
        f.Host.RunSeconds(8f);

        // Cleared by the freeze's end, the clock would run on under the completion panel and could run out there.
        Assert.True(screen.isTimeFreeze);
        Assert.Equal(clock, level.CurrentTime);
        Assert.True(screen.LevelCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void Freeze_StopsTheClockForTenSeconds_WithItsButtonOff()
    {
        using var f = new MatchFixture(Stocked(2));
        var screen = MatchFixture.Screen;
        var level = MatchFixture.Level;
        f.Host.Click(screen.PowerUps3Btn!);
        var left = level.CurrentTime;
        Assert.True(screen.TimeFreezePanel!.ActiveSelf);
        Assert.False(screen.PowerUps3Btn!.Interactable);
        // The button is off now, so this click must neither spend the second use nor start another
        // freeze.
        f.Host.Click(screen.PowerUps3Btn!);
        Assert.Equal(1, Prefs.GetInt(MatchKeys.PowerUps(3)));
        // The two runs stand on either side of ten seconds: at 9.8 the clock has not moved, and at
        // 10.2 it is running again.
        f.Host.RunSeconds(9.8f);
        Assert.Equal(left, level.CurrentTime);
        f.Host.RunSeconds(0.4f);
        Assert.False(screen.isTimeFreeze);
        Assert.False(screen.TimeFreezePanel!.ActiveSelf);
        Assert.True(screen.PowerUps3Btn!.Interactable);
        Assert.True(level.CurrentTime < left);
    }

    [Fact]
    public void Shuffle_ExchangesThePlacesOfTheGoodsOnTheTable_AndKeepsThemColliding()
    {
        using var f = new MatchFixture(Stocked(1));
        // Lets the scattered goods come to rest before their places are noted.
        f.Host.RunSeconds(4f);
        var kinds = MatchFixture.KindsOnTable();
        f.PickKinds(kinds[0]);
        var table = GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable).ToList();
        var before = table.ToDictionary(g => g, g => g.Transform.Position);
        var inTray = MatchFixture.Tray.objectList[0].Transform.Position;
        MatchFixture.Screen.PowerUps4();
        var after = table.ToDictionary(g => g, g => g.Transform.Position);
        // Sorted, the places before and after must be the same set, so goods only traded places
        // and none was moved to a new spot.
        Assert.Equal(before.Values.OrderBy(p => p.X).ThenBy(p => p.Z), after.Values.OrderBy(p => p.X).ThenBy(p => p.Z));
        // An exchange can leave some goods where they were, so only more than half have to move.
        Assert.True(table.Count(g => before[g] != after[g]) > table.Count / 2);
        Assert.Equal(inTray, MatchFixture.Tray.objectList[0].Transform.Position);
        Assert.False(Physics.GetIgnoreLayerCollision(GamePlayUiKest.GoodsLayer, GamePlayUiKest.GoodsLayer));
        // The shuffle's list holds just the goods on the table; the one in the tray is left out,
        // as its unchanged position also shows.
        Assert.Equal(MatchFixture.Screen.RemainingItem.Length, table.Count);
    }

    [Fact]
    public void WithNoUsesLeft_TheButtonOpensItsPanel_WhereGemsBuyOne()
    {
        using var f = new MatchFixture(Stocked(0, gems: 25));
        var screen = MatchFixture.Screen;
        f.Host.Click(screen.PowerUps3Btn!);
        Assert.True(screen.WatchVideoPanelPowerUps3!.ActiveSelf);
        Assert.False(screen.isTimeFreeze);
        Assert.True(screen.isGamePause);
        Assert.False(screen.PowerUps3text!.GameObject.ActiveSelf);

        screen.BuyPowerUps(3);
        // One use costs 20 of the 25 gems. The 5 left are too few for the next purchase, which
        // must open the NEC panel and change neither uses nor gems.
        Assert.Equal((1, 5), (Prefs.GetInt(MatchKeys.PowerUps(3)), VELT_Pref.TotalGems()));
        Assert.False(screen.WatchVideoPanelPowerUps3!.ActiveSelf);
        Assert.False(screen.isGamePause);
        Assert.True(screen.PowerUps3text!.GameObject.ActiveSelf);
        Assert.Equal("1", screen.PowerUps3text!.Text);
        Assert.Equal("5", MatchFixture.Tray.gemsCountText[0].Text);

        screen.BuyPowerUps(1);
        Assert.True(screen.NEC!.ActiveSelf);
        Assert.Equal((0, 5), (Prefs.GetInt(MatchKeys.PowerUps(1)), VELT_Pref.TotalGems()));
        // The two runs bracket the panel's closing, which has to fall between 1.45 and 1.55
        // seconds.
        f.Host.RunSeconds(1.45f);
        Assert.True(screen.NEC!.ActiveSelf);
        f.Host.RunSeconds(0.1f);
        Assert.False(screen.NEC!.ActiveSelf);
    }

    [Fact]
    public void AVideoUse_IsAskedForOnlyOnline_AndItsRewardShowsTheCount()
    {
        using var f = new MatchFixture(Stocked(0));
        var screen = MatchFixture.Screen;
        // Held once and read twice: the same history is empty after the offline request and has
        // one entry after the online one.
        var shown = f.Host.Engine.Sdk.FullScreen.History;
        // The video is loaded before the network goes, so being offline is the only thing that
        // holds the first request back.
        Assert.True(f.Host.RunUntil(() => MaxAdManager.Instance!.IsRewardReady(), 20f));
        f.Host.Engine.Services.NetworkReachable = false;
        screen.WatchVideoPowerUps3();
        f.Host.RunSeconds(8f);
        Assert.Empty(shown);

        f.Host.Engine.Services.NetworkReachable = true;
        screen.WatchVideoPowerUps3();
        Assert.True(f.Host.RunUntil(() => Prefs.GetInt(MatchKeys.PowerUps(3)) == 1, 20f));
        Assert.Single(shown);
        Assert.Equal("X1", screen.PowerUps3text!.Text);
        Assert.True(screen.PowerUps3text!.GameObject.ActiveSelf);
        Assert.False(screen.PowerUps3AdIcon!.ActiveSelf);
        Assert.Contains(ToastMessages.PowerReward, f.Host.Engine.Ui.ToastHistory);
    }
}
