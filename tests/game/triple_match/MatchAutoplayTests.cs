/*
 * Lets the autoplay bot play from an empty store through the tutorial and one generated level, and
 * checks that it then returns to the hub.
 */
using Platform;

namespace Game.Tests;

public class MatchAutoplayTests
{
    [Fact]
    public void FromAnEmptyStore_TheBotWinsTheTutorial_ThenAGeneratedLevel_ThenGoesHomeToTheNextRoom()
    {
        using var f = new MatchFixture(autoplay: true);
        // The tutorial leaves CurrentLevel at 0, so reaching 1 needs a generated level to be won
        // as well.
        var won = f.Host.RunUntil(() => Prefs.GetInt(MatchKeys.CurrentLevel) >= 1, 400f);
        // On failure the message shows the stuck state and the last 30 log lines, without the
        // clock readings and allowance messages that would crowd them out.
        Assert.True(won, $"CurrentLevel {Prefs.GetInt(MatchKeys.CurrentLevel)}, Tutorial {Prefs.GetInt(MatchKeys.Tutorial)}, complete {MatchFixture.Screen.LevelCompletePanel!.ActiveSelf} popup {MatchFixture.Screen._cameraSS!.ActiveSelf} pause {MatchFixture.Screen.isGamePause} scene {f.Host.Engine.Scenes.Active.Name}, log: {string.Join("\n", f.Host.Engine.Log.Lines.Where(l => !l.Text.Contains(':') && !l.Text.StartsWith("You Can") && !l.Text.StartsWith("Game Limit")).TakeLast(30).Select(l => l.Text))}");
        Assert.Equal(1, Prefs.GetInt(MatchKeys.Tutorial));
        Assert.Equal(2, Prefs.GetInt(VELT_Pref.CurrentRoomNumber));

        // The play order goes on with a room, so the way on from this win is home.
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name == BuildList.Hub, 30f));
    }
}
