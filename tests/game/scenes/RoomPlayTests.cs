/*
 * Plays whole rooms on autoplay and judges the outcome: stored totals, what stands in the finished
 * room, the guidance shown on the way and the step to the next room. PlayRoomUntil takes a
 * condition to poll, and several tests also use it as a hook to resize the window, reset a pref or
 * call WatchGuidance. WatchGuidance fills two sets owned by the test, one of faults and one of
 * what was seen, which the test judges after the run. WorldBox and Sunk supply the geometry for
 * checking placed things.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class RoomPlayTests
{
    /// <summary>Every room of the shipped content.</summary>
    public static TheoryData<string> Rooms => new(GameContent.Of(ContentLocator.Find()).Makeover.Rooms.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Autoplay_PlaysARoomFromAnEmptyStore_ToItsCompletion(string scene)
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(scene, () => GameManager.instance is { CurrentState: GameState.Complete } && UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true }, maxSeconds: 400f);

        // The store began empty, so these numbers are what a single play leaves behind, the same
        // for each room.
        Assert.Equal(8, GameFixture.Int("totalGems"));
        Assert.Equal(7, GameFixture.Int("totalStars"));
        Assert.Equal(1, GameFixture.Int("CurrentRoomNumber"));
        Assert.Equal(1, GameFixture.Int("MainTutorial"));
        Assert.Equal(1, GameFixture.Int("trashObject"));
        Assert.All(GameFixture.Room.level_EditableItems, i => Assert.True(i.editableItemsData.isEditingDone));
        Assert.Equal(GameFixture.Room.SpawnBox!.totalPlacementItemCount, GameFixture.Room.SpawnBox.levelPlacementPrefabs.Count);
        Assert.Equal("100%", GameFixture.Ui.ProgressText!.Text);

        // Every new thing stands where the player can see it, none inside another, and the emptied box has gone.
        f.Host.RunSeconds(1f);
        var box = GameFixture.Room.SpawnBox.Transform;
        // Either state counts as gone: switched off, or shrunk to less than 0.01 high. A box with
        // no enabled renderer passes too, since WorldBox then returns a zero size.
        Assert.True(!box.GameObject.ActiveInHierarchy || WorldBox(box.GameObject).Size.Y < 0.01f, "the empty delivery box stayed in the finished room");
        var placed = GameObject.FindObjectsOfType<VELT_ObjectsManager>().Where(o => o.isItem && o.isPlaced).ToList();
        Assert.Equal(GameFixture.Room.SpawnBox.totalPlacementItemCount, placed.Count);
        var boxes = placed.Select(o => (o.Name, b: WorldBox(o.GameObject))).ToList();
        // A width of zero means WorldBox found no enabled renderer; the lower bound lets a thing
        // dip at most 0.05 below height zero.
        Assert.All(boxes, p => Assert.True(p.b.Size.X > 0.01f && p.b.Min.Y > -0.05f, $"{p.Name} is not on view: {p.b.Min} .. {p.b.Max}"));
        // Skipping the first i + 1 entries compares each pair once and no thing with itself: three
        // things give 1/2, 1/3 and 2/3.
        var inside = boxes.SelectMany((a, i) => boxes.Skip(i + 1).Where(b => Sunk(a.b, b.b)).Select(b => a.Name + " / " + b.Name)).ToList();
        Assert.Empty(inside);
    }

    [Theory]
    [InlineData(BuildList.Kitchen, 1.1f)]
    [InlineData(BuildList.Bedroom, 1.3f)]
    public void Autoplay_FinishesARoom_WhileTheWindowKeepsChangingSize(string scene, float every)
    {
        using var f = new GameFixture(autoplay: true);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Vector2[] sizes = [new(432, 960), new(1240, 600), new(720, 1280), new(900, 700), new(540, 960)];
        var resized = 0;
        var next = every;
        f.PlayRoomUntil(scene, () =>
        {
            // Resizes land mid-drag too, where the player's aim no longer meets the room under the finger.
            if (Time.RealtimeSinceStartup > next)
            {
                // Adding the interval to the last due time, not to the present, keeps the schedule
                // from drifting: 1.1, 2.2, 3.3 and so on. After a long frame the following polls
                // catch up, one resize each.
                next += every;
                // The remainder wraps the index, so the sixth resize uses the first size again.
                f.Host.Engine.Input.ScreenSize = sizes[resized++ % sizes.Length];
            }
            return GameManager.instance is { CurrentState: GameState.Complete } && UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true };
        }, maxSeconds: 300f);
        Assert.Equal("100%", GameFixture.Ui.ProgressText!.Text);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Autoplay_WheneverAHandOrAStageHintShows_ThePlayerCanDoWhatItSays(string scene)
    {
        using var f = new GameFixture(autoplay: true);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>();
        f.PlayRoomUntil(scene, () =>
        {
            // Guidance is sampled at each poll, before the end is tested, so the last poll is
            // checked too. The sets drop repeats, which keeps a fault that lasts many frames to
            // one entry as long as its text stays the same.
            WatchGuidance(faults, seen);
            return UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true };
        }, maxSeconds: 400f);
        // Goes on watching for 120 steps after the card appears, to catch guidance that lingers or
        // comes late over a finished room.
        for (var i = 0; i < 120; i++)
        {
            f.Host.Step();
            WatchGuidance(faults, seen);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Without these two checks a run that showed no guidance would pass with an empty fault
        // list.
        Assert.Contains("Box Hand", seen);
        Assert.All(new[] { "hint 1", "hint 3", "hint 4", "hint " + StageHint.NextFromTheBox }, h => Assert.True(seen.Contains(h), $"{h} never showed; seen: {string.Join(", ", seen)}"));
    }

    [Fact]
    public void TheDrawerHand_ThatKeepsComingBack_PointsOnlyWhileSomethingWaits_AndGoesWithTheLastItem()
    {
        // A player who never seems to find the cupboard: the game keeps pointing at it after every placement.
        using var f = new GameFixture(autoplay: true);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>();
        f.PlayRoomUntil(BuildList.Kitchen, () =>
        {
            // Cleared at each poll, so whatever the game stores under this key lasts only until
            // the next one.
            Platform.Prefs.SetInt(MakeoverKeys.DrawerHand, 0);
            WatchGuidance(faults, seen);
            return UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true };
        }, maxSeconds: 400f);

        // Proves the hand did appear; otherwise the empty fault list would say nothing.
        Assert.Contains("Drawer Hand", seen);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Notes every hand and stage hint on show, and each one that asks for what the player cannot do at this moment.</summary>
    private static void WatchGuidance(SortedSet<string> faults, HashSet<string> seen)
    {
        // Polling can start before a game or its room exists, and there is nothing to judge until
        // both do.
        var gm = GameManager.instance;
        var room = gm?.rooms;
        if (gm == null || room == null)
        {
            return;
        }
        var box = room.SpawnBox;
        var waiting = room.finalLevelPlacementItems.Count > 0;
        foreach (var hand in GameObject.FindObjectsOfType<WorldAnchor>().Where(a => a.GameObject.ActiveInHierarchy))
        {
            seen.Add(hand.Name);
            // A hand with a name not listed here is always a fault, so a new kind of hand needs
            // its own rule in this switch.
            var can = hand.Name switch
            {
                // The box takes taps while it is in the room and its flaps or its new things are still to come.
                "Box Hand" => gm.CurrentState == GameState.BoxOpenning && box != null && box.GameObject.ActiveInHierarchy && !box.isSpawnedAllItems,
                // A drawer is worth opening while something new still waits to be put away.
                "Drawer Hand" => gm.CurrentState == GameState.StartPlacemest && waiting,
                _ => false,
            };
            if (!can)
            {
                faults.Add($"{hand.Name} shows in stage {gm.CurrentState} (items waiting: {waiting}, box shown: {box?.GameObject.ActiveInHierarchy}, box emptied: {box?.isSpawnedAllItems})");
            }
        }
        var ui = UIManager.instance;
        // The card is judged only at full scale; while it is smaller than that, neither its hint
        // nor what it covers is checked.
        if (ui == null || ui.infoParent == null || !ui.infoParent.ActiveInHierarchy || ui.infoParent.Transform.LocalScale.X < 0.999f)
        {
            return;
        }
        // The stage hint: only its own stage's, and only once that stage's work is in the room.
        var hint = Array.FindIndex(ui.infoImages, h => h != null && h.ActiveSelf);
        // With no image active the index is -1. That is recorded as "hint -1" and still has to
        // match the hint of the current stage below.
        seen.Add("hint " + hint);
        // An empty list counts as ready for hints 1 and 4, but not for NextFromTheBox, which needs
        // an unplaced item and none on the box. With one item placed and another neither placed
        // nor on the box, both 4 and NextFromTheBox are ready. Hints without a rule pass here and
        // are held only to their stage.
        var ready = hint switch
        {
            1 => room.removeItem.Count == 0 || room.removeItem.Any(i => i.ActiveInHierarchy),
            // The box takes taps once it has slid into its place.
            3 => box != null && box.GameObject.ActiveInHierarchy && box.tempCoroutine == null,
            // A drag needs a thing on the box; a tap on the box for the next needs none there and more to come.
            4 => room.finalLevelPlacementItems.Count == 0 || room.finalLevelPlacementItems.Any(i => i.GetComponent<VELT_ObjectsManager>() is { isObjectIsOnSpawnerBox: true } or { isPlaced: true }),
            StageHint.NextFromTheBox => room.finalLevelPlacementItems.Any(i => i.GetComponent<VELT_ObjectsManager>() is { isPlaced: false })
                && !room.finalLevelPlacementItems.Any(i => i.GetComponent<VELT_ObjectsManager>() is { isObjectIsOnSpawnerBox: true }),
            _ => true,
        };
        // NextFromTheBox is a second hint of the placement stage, so it is swapped for that
        // stage's own hint before the comparison; without this it would be compared under its own
        // number.
        var stage = hint == StageHint.NextFromTheBox ? StageHint.HintOf(GameState.StartPlacemest) : hint;
        if (stage != StageHint.HintOf(gm.CurrentState) || !ready)
        {
            faults.Add($"hint {hint} shows in stage {gm.CurrentState} (its work in the room: {ready}) " + string.Join(";", room.finalLevelPlacementItems.Select(i => i.Name + (i.GetComponent<VELT_ObjectsManager>() is { } o ? $" p{o.isPlaced} w{o.isObjectIsOnSpawnerBox} at {i.Transform.Position}" : ""))));
        }

        // Nor may it hide a marker the player needs: the drops over old things, the badges over things to restyle.
        var card = ui.infoParent.GetComponent<UiRect>()!.ScreenRect;
        var markers = GameObject.FindObjectsOfType<RemovableCue>().Select(c => c.GameObject)
            .Concat(GameObject.FindObjectsOfType<EditBadge>().Select(b => b.GameObject))
            .Where(m => m.ActiveInHierarchy);
        foreach (var marker in markers)
        {
            // Only the marker's own position is tested, so a marker whose edge alone lies under
            // the card is not reported.
            var p = Camera.Main!.WorldToScreenPoint(marker.Transform.Position);
            if (card.Contains(new System.Numerics.Vector2(p.X, p.Y)))
            {
                faults.Add($"hint {hint} hides the {marker.Name} of {marker.Transform.Parent?.Parent?.Name}");
            }
        }
    }

    /// <summary>The world box of what an object shows.</summary>
    private static Bounds WorldBox(GameObject go)
    {
        // The limits start inside out, so the first corner replaces both. If no enabled renderer
        // is found they stay that way, which the return line recognises by min.X > max.X.
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled))
        {
            var m = r.Transform.LocalToWorldMatrix;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i pick a corner of a unit cube centred on the origin: i =
                // 5 gives (0.5, -0.5, 0.5). This takes each mesh to fill such a cube before its
                // matrix is applied. For a turned object the result is the upright box around it.
                var p = System.Numerics.Vector3.Transform(new System.Numerics.Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
                min = System.Numerics.Vector3.Min(min, p);
                max = System.Numerics.Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? new Bounds(System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero) : Bounds.FromMinMax(min, max);
    }

    /// <summary>Two things share floor space and height by more than a hair: one stands inside the other.</summary>
    private static bool Sunk(Bounds a, Bounds b)
    {
        // Overlap must exceed this on all three axes, so things that merely touch do not count. If
        // a ends at X 1 and b starts at 0.97, 0.97 + 0.04 is not below 1 and they are apart; with
        // b starting at 0.9 they overlap on X.
        const float hair = 0.04f;
        return a.Min.X + hair < b.Max.X && b.Min.X + hair < a.Max.X
            && a.Min.Z + hair < b.Max.Z && b.Min.Z + hair < a.Max.Z
            && a.Min.Y + hair < b.Max.Y && b.Min.Y + hair < a.Max.Y;
    }

    [Fact]
    public void Autoplay_SpendsATrashRemoval_WhenTheReturningPlayerHasOne()
    {
        using var f = new GameFixture(autoplay: true);
        Platform.Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        // Both prefs are set before the load, so the room opens with them already in the store.
        VELT_Pref.SetTrashObject(1);
        f.Load(BuildList.Bedroom);

        // The short limit is what tells one removal of all the trash from clearing it piece by
        // piece.
        Assert.True(f.Host.RunUntil(() => GameFixture.Room.trashObjects.Count == 0, maxSeconds: 5f), "the trash went piece by piece, not at once");
        Assert.Equal(0, GameFixture.Int("trashObject"));
        Assert.True(f.Host.RunUntil(() => GameManager.instance is { CurrentState: GameState.Complete }, maxSeconds: 400f));
        // Checked again at the end, because a first play from an empty store finishes with 1 here;
        // this play must not earn the removal back.
        Assert.Equal(0, GameFixture.Int("trashObject"));
    }

    [Fact]
    public void CompletionCard_NextRoom_LoadsTheRoomThePlayOrderComesTo()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Bedroom, () => UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true }, maxSeconds: 400f);
        // The number is read once the room is complete, when it already points at the next room:
        // the first test finds 1 after one play from an empty store. It is taken before the click,
        // while the finished room is still loaded.
        var next = GameFixture.Game.roomsNames[GameFixture.Int(VELT_Pref.CurrentRoomNumber)];
        // Single also fails the test if the card has no such button or more than one.
        var button = GameFixture.Ui.levelCompletePanel!.GetComponentsInChildren<UiButton>().Single(b => b.Name == "Next Room");

        f.Host.Click(button);

        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name == next, maxSeconds: 10f), $"still in {f.Host.Engine.Scenes.Active.Name}, not {next}");
    }
}
