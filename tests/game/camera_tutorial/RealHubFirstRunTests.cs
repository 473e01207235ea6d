/*
 * Runs the first run in the full hub scene, where FirstRunTests uses a fixture of its own.
 * GameFixture starts the game and loads the hub; the tests then step the host until a state is
 * reached, and read the result from the scene or from the stored ints. They cover the whole run by
 * autoplay, taps during the arrival, a restart between the talks, and where the girl appears and
 * faces.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>The first run in the game's own hub, with its makeover controller, display and built-in player.</summary>
public sealed class RealHubFirstRunTests
{
    /// <summary>
    /// Looked up at each use, because a restart within a test brings a new scene and the dialogue
    /// must be the current one.
    /// </summary>
    private static DialogueSystem Dialogue => DialogueSystem.instance!;

    private static bool PanelOpen => Dialogue.dialoguePanel!.ActiveInHierarchy;

    [Fact]
    public void FromAnEmptyStore_TheBuiltInPlayerPlaysTheFirstRunIntoTheTutorialRoom()
    {
        using var f = new GameFixture(autoplay: true);
        f.Load(BuildList.Hub);
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Tutorial, 120f));
        Assert.Equal(2, GameFixture.Int(TutorailState.chrtutorialKey));
        Assert.Equal(2, GameFixture.Int(DialogueSystem.currentListIndexKey));
    }

    [Fact]
    public void DuringTheArrival_TapsWhereTheOldThingsStandLeaveThemBe()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        var aim = GameFixture.Game.vELT_DragAndDrop!.MainCamera!;
        var old = GameFixture.Room.sections[0].removeableItems;
        foreach (var item in old)
        {
            // Aims a little above the item's origin, through the same camera that the drag and
            // drop uses.
            var p = aim.WorldToScreenPoint(item.Transform.Position + new Vector3(0, 0.4f, 0));
            f.Host.Tap(new Vector2(p.X, p.Y));
            f.Host.RunSeconds(1);
        }
        Assert.All(old, i => Assert.Equal(0, GameFixture.Int(VELT_Pref.Key(VELT_Pref.isRemovedItem, i.itemData!.itemName!))));
    }

    [Fact]
    public void ClosedDuringTheSecondWalk_TheHubResumesWithTheSecondList()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        Assert.True(f.Host.RunUntil(() => PanelOpen, 30f));
        // Kept across the restart below, where the lines read are compared with these by content.
        var lists = Dialogue.allDialogues;
        Assert.Equal(lists[0].dialogues, FirstRunFixture.ReadList(f.Host, Dialogue));
        f.Host.Step(5);
        Assert.Equal(1, GameFixture.Int(TutorailState.chrtutorialKey));

        f.Start();
        f.Load(BuildList.Hub);
        Assert.False(TutorailState.instance!.tutorialcar!.ActiveInHierarchy);
        Assert.True(f.Host.RunUntil(() => PanelOpen, 30f));
        Assert.Equal(lists[1].dialogues, FirstRunFixture.ReadList(f.Host, Dialogue));
        Assert.True(f.Host.RunUntil(() => SceneInfo.ActiveName == BuildList.Tutorial, 10f));
    }

    [Fact]
    public void TheGirl_StepsOutOfTheCarWhereTheSparklesBurst()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        var arrival = TutorailState.instance!.tutorialcar!.GetComponent<MainSceneTutorail>()!;
        var girl = arrival._girl!;
        // Stops as soon as she is shown, so her position is taken before the walk can carry her
        // off.
        Assert.True(f.Host.RunUntil(() => girl.ActiveInHierarchy, 10f));

        // The hub's start has already put her on her section's spot inside the house; the arrival brings her out.
        var pop = arrival.girlpopparticle!.Transform.Position;
        var at = girl.Transform.Position;
        // Measured on the ground only; a difference in height between her and the sparkles does
        // not count.
        Assert.True(new Vector2(pop.X - at.X, pop.Z - at.Z).Length() < 0.05f, $"she appeared at {at}, the sparkles at {pop}");
    }

    [Fact]
    public void OnHerWalkFromTheCar_SheFacesTheWaySheGoes()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Hub);
        var girl = TutorailState.instance!.tutorialcar!.GetComponent<MainSceneTutorail>()!._girl!;
        var walker = girl.GetComponent<CharacterMovement>()!;
        Assert.True(f.Host.RunUntil(() => walker.isMoving, 15f));
        // Gives her 20 steps to turn before her way is measured over the next 5.
        f.Host.Step(20);
        var from = girl.Transform.Position;
        f.Host.Step(5);

        // The walk itself only moves her; left to it she would glide there sideways.
        var way = Vector3.Normalize((girl.Transform.Position - from) with { Y = 0 });
        // Above 0.9 is within about 26 degrees of the way she moves.
        Assert.True(Vector3.Dot(way, girl.Transform.Forward) > 0.9f, $"walking along {way} she faces {girl.Transform.Forward}");
    }
}
