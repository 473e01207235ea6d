/*
 * Checks the play allowance, which counts time in play up to a limit, then blocks play until a
 * refill time has passed and starts again from zero. The tests read its state from the stored keys
 * and the log while the host runs.
 */
using Platform;

namespace Game.Tests;

public class GameCoolDownKestTests
{
    [Fact]
    public void TenSecondsOfPlay_ThenThreeOfRefill_OverAndOver()
    {
        using var f = new MatchFixture(MatchFixture.Played(0));
        Assert.Equal((10f, 3f), (Prefs.GetFloat(GameCoolDownKest.TotalTimeInGameKey), Prefs.GetFloat(GameCoolDownKest.RefilTimeKey)));
        f.Host.RunSeconds(5f);
        Assert.True(f.Logged("00:00:05"));
        Assert.False(f.Logged("Game Limit Exceed"));
        // Together with the first 5 seconds this makes 10.1, just past the allowance of 10.
        f.Host.RunSeconds(5.1f);
        Assert.True(f.Logged("Game Limit Exceed"));
        Assert.True(f.Logged("You CanNot Play "));
        Assert.Equal(0, Prefs.GetInt(GameCoolDownKest.CanPlayKey));
        Assert.True(f.Host.RunUntil(() => Prefs.GetInt(GameCoolDownKest.CanPlayKey) == 1, 3.1f));
        Assert.True(f.Logged("You Can Play Again"));
        Assert.Equal((0f, 0f), (Prefs.GetFloat(GameCoolDownKest.TimeInGameKey), Prefs.GetFloat(GameCoolDownKest.TimerKey)));
    }

    [Fact]
    public void AStartWithTheAllowanceSpent_RefillsFromTheFirstFrame()
    {
        // The setup action stores 50 seconds already played, five times the allowance, so no play
        // time is needed to trigger the refill.
        using var f = new MatchFixture(() =>
        {
            MatchFixture.Played(0)();
            Prefs.SetFloat(GameCoolDownKest.TimeInGameKey, 50f);
        });
        var meter = GameObject.FindObjectOfType<GameCoolDownKest>()!;
        Assert.True(meter.canRefill);
        Assert.Equal(0, Prefs.GetInt(GameCoolDownKest.CanPlayKey));
        Assert.True(f.Logged("00:00:50"));
    }
}
