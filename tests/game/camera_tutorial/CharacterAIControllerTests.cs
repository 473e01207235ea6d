/*
 * Checks the walker that finds its way with a navigation agent, both to a given goal and to random
 * points. Make builds a floor, a destination point and a walker with agent, animator and
 * controller. The tests call SetDestination and then read the agent's destination, the position or
 * the walking flag.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class CharacterAIControllerTests
{
    private static (HeadlessHost Host, CharacterAIController Ai, Transform Point) Make()
    {
        CharacterAIController? ai = null;
        Transform? point = null;
        var host = SceneHost.With(() =>
        {
            // The floor spans six units around the origin, so walkable x and z run from -3 to 3.
            SceneKit.Empty("Floor").AddComponent<NavSurface>().Size = new Vector2(6, 6);
            point = SceneKit.Empty("Destination").Transform;
            var walker = SceneKit.Empty("Walker");
            walker.AddComponent<NavAgent>();
            walker.AddComponent<Animator>();
            ai = walker.AddComponent<CharacterAIController>();
            ai.destinationPoint = point;
            ai.randomRadius = 2f;
        });
        return (host, ai!, point!);
    }

    [Fact]
    public void SetDestination_LeavesRandomMode_MovesThePoint_AndWalksThereAnimated()
    {
        var (host, ai, point) = Make();
        using var _ = host;
        // Random mode is switched on first so that the call can be seen to leave it.
        ai.useRandomMode = true;
        var goal = SceneKit.Empty("Goal", null, new Vector3(2, 0, 1)).Transform;
        ai.SetDestination(goal);
        Assert.False(ai.useRandomMode);
        Assert.Equal(goal.Position, point.Position);
        host.Step(3);
        Assert.True(ai.animator!.GetBool(CharacterAIController.WalkingFlag));
        host.RunSeconds(3);
        Assert.True(Vector3.Distance(ai.Transform.Position, goal.Position) < 0.1f);
        // The walking flag is given two more frames to drop after the arrival.
        host.Step(2);
        Assert.False(ai.animator.GetBool(CharacterAIController.WalkingFlag));
    }

    [Fact]
    public void RandomMode_PicksWalkablePointsNearTheDestinationPoint()
    {
        var (host, ai, point) = Make();
        using var _ = host;
        // Near the corner a radius of 2 reaches out to 4.5, past the floor's edge at 3, so points
        // off the floor must not be chosen.
        point.Position = new Vector3(2.5f, 0, 2.5f);
        ai.useRandomMode = true;
        for (var i = 0; i < 20; i++)
        {
            // In random mode no goal is needed; each call picks a new point.
            ai.SetDestination(null);
            var d = ai.navMeshAgent!.Destination;
            Assert.InRange(d.X, -3f, 3f);
            Assert.InRange(d.Z, -3f, 3f);
            Assert.True(Vector2.Distance(new Vector2(d.X, d.Z), new Vector2(2.5f, 2.5f)) <= 2f + 1e-4f);
        }
    }
}
