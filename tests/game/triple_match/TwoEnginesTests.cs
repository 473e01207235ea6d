/*
 * Checks that state reached through static members belongs to one engine, so that two can live in
 * the same process. Creating a host makes its engine the current one, and MakeCurrent switches
 * between them afterwards.
 */
using Platform;

namespace Game.Tests;

public class TwoEnginesTests
{
    [Fact]
    public void Two_match_scenes_in_one_process_keep_their_own_singletons()
    {
        using var first = new MatchFixture(MatchFixture.Played());
        using var second = new MatchFixture(MatchFixture.Played(2));

        foreach (var host in new[] { first.Host, second.Host })
        {
            // Both the static instance and FindObjectOfType are read through the current engine,
            // so the switch must come before the comparisons.
            host.Engine.MakeCurrent();
            Assert.Same(GameObject.FindObjectOfType<GameManagerKest>(), GameManagerKest.instance);
            Assert.Same(GameObject.FindObjectOfType<LevelHandlerKest>(), LevelHandlerKest.instance);
            Assert.Same(GameObject.FindObjectOfType<GamePlayUiKest>(), GamePlayUiKest.instance);
            Assert.Same(GameObject.FindObjectOfType<VELT_SoundManager>(), VELT_SoundManager.instance);
        }
        first.Host.Engine.MakeCurrent();
        // The fixtures were started on levels 0 and 2, so a shared singleton would give the same
        // number twice.
        Assert.Equal(0, LevelHandlerKest.instance!.CurrentLevel);
        second.Host.Engine.MakeCurrent();
        Assert.Equal(2, LevelHandlerKest.instance!.CurrentLevel);
    }

    [Fact]
    public void The_placement_grid_of_one_engine_is_not_seen_by_another()
    {
        using var first = SceneHost.With(() => { });
        var taken = SceneKit.Empty("Placed");
        VELT_DragAndDrop.occupiedGridPositions[taken] = [new(1, 0, 1)];
        // Starting the second host switches to its engine, so the grid read next must be empty
        // although the first still holds an entry.
        using var second = SceneHost.With(() => { });
        Assert.Empty(VELT_DragAndDrop.occupiedGridPositions);
        first.Engine.MakeCurrent();
        Assert.Single(VELT_DragAndDrop.occupiedGridPositions);
    }
}
