/*
 * Covers a character with two walks that can run at once, and the dialogue that one of them opens
 * on arrival. MoveToPoint starts the first, tracked by isMoving; setting isChrMoving afterwards
 * adds the second, which also turns her and goes on to the spot. The stored tutorial stage and the
 * dialogue's list index decide whether the panel opens, so tests set them before the walk starts.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class CharacterMovementTests
{
    /// <summary>
    /// Only carries the pieces; the test that receives it must dispose the host.
    /// </summary>
    private sealed record Scene(HeadlessHost Host, CharacterMovement Walker, Transform Spot, DialogueSystem Dialogue);

    // A walker at the origin facing +z, a spot to walk to, and a dialogue of one one-line list.
    private static Scene Make(Vector3 spot)
    {
        CharacterMovement? walker = null;
        Transform? target = null;
        DialogueSystem? dialogue = null;
        var host = SceneHost.With(() =>
        {
            var go = SceneKit.Empty("Walker");
            go.AddComponent<Animator>();
            walker = go.AddComponent<CharacterMovement>();
            target = SceneKit.Empty("Spot", null, spot).Transform;
            dialogue = new GameObject("Dialogue").AddComponent<DialogueSystem>();
            dialogue.dialoguePanel = new GameObject("Panel");
            dialogue.allDialogues = [new DialogueList { dialogues = ["Hello!"] }];
        });
        return new Scene(host, walker!, target!, dialogue!);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)] // an editing spot after the first run
    [InlineData(0, 1, false)] // every list already said
    public void WalkA_StopsWithinHalfAUnit_AndOpensTheNextListOnlyDuringTheFirstRun(int stage, int nextList, bool opens)
    {
        var (host, walker, spot, dialogue) = Make(new Vector3(3, 0, 0));
        using var _ = host;
        Prefs.SetInt(TutorailState.chrtutorialKey, stage);
        // Only one list exists, so index 0 still has something to say and index 1 is already past
        // the end.
        dialogue.currentListIndex = nextList;
        walker.MoveToPoint(spot);
        Assert.True(walker.animator!.GetBool(CharacterMovement.WalkingFlag));

        Assert.True(host.RunUntil(() => !walker.isMoving, 5f));
        // The lower limit shows that this walk halts as soon as it is within half a unit instead
        // of going on to the spot.
        Assert.InRange(Vector3.Distance(walker.Transform.Position, spot.Position), 0.45f, 0.5f);
        Assert.False(walker.animator.GetBool(CharacterMovement.WalkingFlag));
        Assert.Equal(opens, dialogue.dialoguePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void WalkB_TurnsOnTheWay_AndEndsOnTheSpotFacingAlongTheWalk()
    {
        var (host, walker, spot, _) = Make(new Vector3(0, 0, -3));
        using var __ = host;
        // Stage 2 lies after the first run, so no dialogue opens when the first walk arrives.
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        walker.MoveToPoint(spot);
        // Set after MoveToPoint, which supplies the spot that this walk heads for too.
        walker.isChrMoving = true;
        host.Step();
        // Both walks step her in the same frame.
        Assert.Equal(2 * walker.speed * HeadlessHost.FrameSeconds, walker.Transform.Position.Length(), 3);
        host.Step(10);
        var forward = walker.Transform.Forward;
        // The walk leads to -z while she started facing +z. After a few frames she must face
        // neither, which shows a gradual turn.
        Assert.True(forward.Z < 0.99f && forward.Z > -0.99f, $"turning, facing {forward}");

        Assert.True(host.RunUntil(() => !walker.isChrMoving, 5f));
        Assert.False(walker.isMoving);
        Assert.False(walker.animator!.GetBool(CharacterMovement.WalkingFlag));
        // Unlike the first walk, which stops about half a unit away, this one must come within a
        // tenth.
        Assert.True(Vector3.Distance(walker.Transform.Position, spot.Position) < 0.1f);
        Assert.Equal(-1f, walker.Transform.Forward.Z, 3);
    }

    [Fact]
    public void WalkB_OnTheGirl_TurnsHerAtItsOwnRotationSpeed()
    {
        CharacterMovement? walker = null;
        Transform? spot = null;
        using var host = SceneHost.With(() =>
        {
            walker = GirlModel.Build("Girl", null, Vector3.Zero).AddComponent<CharacterMovement>();
            spot = SceneKit.Empty("Spot", null, new Vector3(3, 0, 0)).Transform;
        });
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        // Taken before the walk, as the turn of a single frame is measured against it.
        var before = walker!.Transform.Rotation;
        walker.MoveToPoint(spot!);
        walker.isChrMoving = true;
        host.Step();
        // A quarter turn to the spot, of which one frame takes the share rotationSpeed × frame time.
        Assert.Equal(90f * walker.rotationSpeed * HeadlessHost.FrameSeconds, MathUtil.Angle(before, walker.Transform.Rotation), 1);
    }

    [Fact]
    public void WalkB_StartingOnTheSpot_KeepsHerFacing()
    {
        var (host, walker, spot, _) = Make(Vector3.Zero);
        using var __ = host;
        // She starts on the spot, so the walk has no direction to face. Turning her to 90 degrees
        // first makes a reset to the default facing show up.
        walker.Transform.EulerAngles = new Vector3(0, 90, 0);
        var facing = walker.Transform.Rotation;
        walker.MoveToPoint(spot);
        walker.isChrMoving = true;
        host.Step();
        Assert.False(walker.isChrMoving);
        Assert.Equal(facing, walker.Transform.Rotation);
    }

    [Fact]
    public void NextPressedWithNoListLeft_ChangesNothing()
    {
        var (host, _, _, dialogue) = Make(Vector3.Zero);
        using var __ = host;
        // Index 1 equals the number of lists, so neither call may read a list, move the index on
        // or open the panel.
        dialogue.currentListIndex = 1;
        dialogue.OnNextButtonClick();
        dialogue.StartNextDialogueList();
        Assert.Equal(1, dialogue.currentListIndex);
        Assert.False(dialogue.dialoguePanel!.ActiveInHierarchy);
    }
}
