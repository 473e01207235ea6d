/*
 * Checks when a RemovableCue is on show over an old item. In the hub the test itself presses the
 * first section's items one by one; in a room the built-in player brings the game to the removal
 * stage. Both tests read the cue through Cued.
 */
using Platform;

namespace Game.Tests;

public class RemovableCueTests
{
    /// <summary>
    /// A missing cue and a hidden one both count as unmarked, as does a cue that is active itself
    /// under an inactive parent.
    /// </summary>
    private static bool Cued(VELT_ObjectsManager item) =>
        item.GetComponentInChildren<RemovableCue>(includeInactive: true) is { GameObject.ActiveInHierarchy: true };

    [Fact]
    public void TheCueMarksOnlyTheOpenSectionsOldItems_AndLeavesWithEachOneTaken()
    {
        using var f = new GameFixture();
        // Stored before the load, so that the hub finds these values when it starts.
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        Prefs.SetInt(MakeoverKeys.First, 1);
        f.Load(BuildList.Hub);
        f.Host.RunSeconds(2f);
        var sections = GameFixture.Room.sections;
        Assert.All(sections.Skip(1).SelectMany(s => s.removeableItems), i => Assert.False(Cued(i), $"{i.Name} of a locked section is marked"));

        // Works on a copy, so the section's own list is not shortened here. Each pass checks all
        // the items still left: with three items, that is three, then two, then one.
        var left = sections[0].removeableItems.ToList();
        while (left.Count > 0)
        {
            Assert.All(left, i => Assert.True(Cued(i), $"{i.Name} waits to be taken but is not marked"));
            var taken = left[0];
            f.Host.Press(f.Host.ScreenPointOf(taken.GetComponentInChildren<BoxCollider>()!.Bounds.Center));
            f.Host.Step(3);
            f.Host.Release();
            Assert.True(f.Host.RunUntil(() => GameFixture.Int(VELT_Pref.Key(VELT_Pref.isRemovedItem, taken.itemData!.itemName)) == 1, maxSeconds: 5f), $"tapping {taken.Name} did not take it");
            Assert.False(Cued(taken), $"{taken.Name} was taken but is still marked");
            left.RemoveAt(0);
            f.Host.RunSeconds(1.5f);
        }
        // No input is sent for this: taking the last old item has to bring the editing stage by
        // itself.
        Assert.Equal(GameState.EditItems, GameFixture.Game.CurrentState);
        Assert.All(sections.SelectMany(s => s.removeableItems), i => Assert.False(Cued(i), $"{i.Name} is marked in the editing stage"));
    }

    [Fact]
    public void InARoom_EveryOldThingIsMarked_OnceTheRemovalStageStarts()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Tutorial, () => GameManager.instance is { CurrentState: GameState.RemoveItems }, maxSeconds: 120f);
        // The trash box leaves first; then the old things can be tapped.
        Assert.True(f.Host.RunUntil(() => GameFixture.Room.removeItem.All(h => h.ActiveInHierarchy), 5f));
        f.Host.Step();
        // The list holds child objects, and the manager sits on the parent of each, hence the step
        // up.
        var old = GameFixture.Room.removeItem.Select(h => h.Transform.Parent!.GameObject.GetComponent<VELT_ObjectsManager>()!).ToList();
        Assert.NotEmpty(old);
        Assert.All(old, i => Assert.True(Cued(i), $"{i.Name} can be taken away but is not marked"));
    }
}
