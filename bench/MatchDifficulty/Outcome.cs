using Game;
using Platform;

namespace MatchDifficulty;

/// <summary>How one play of a level ended.</summary>
public readonly record struct Outcome(bool Won, float TimeLeft, float Used, int PowerUps)
{
    /// <summary>Extra simulated seconds past the level's time before a stuck play counts as lost.</summary>
    private const float Slack = 30f;

    /// <summary>The seed of one play: each level and play of a run has its own, and a run's seed picks them all.</summary>
    public static int Seed(int runSeed, int level, int play) => runSeed * 100_003 + level * 1_009 + play;

    /// <summary>Plays configured level <paramref name="level"/> (from 0) once with a fresh store and a casual player.</summary>
    public static Outcome Of(int level, int seed, float timeScale)
    {
        var player = new CasualPlayer(seed);
        using var host = Start(level, seed, player);
        var handler = LevelHandlerKest.instance!;
        var screen = GamePlayUiKest.instance!;
        handler.CurrentTime *= timeScale;
        var start = handler.CurrentTime;
        var timeLeft = 0f;
        bool Over()
        {
            if (handler.IsComplete)
            {
                timeLeft = handler.CurrentTime;
                return true;
            }
            return Shown(screen.LevelFailedPanel) || Shown(screen.TimeOverPanel);
        }
        host.RunUntil(Over, handler.CurrentTime + Slack);
        return new Outcome(handler.IsComplete, timeLeft, start - (handler.IsComplete ? timeLeft : handler.CurrentTime), player.PowerUpsUsed);
    }

    /// <summary>
    /// The match at configured level <paramref name="level"/> (from 0) on a fresh store, as every play starts it, with
    /// <paramref name="player"/> at the controls when one is given.
    /// </summary>
    internal static HeadlessHost Start(int level, int seed, CasualPlayer? player)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = seed });
        var bot = player is null ? null : new AutoplayBot(host.Engine);
        host.Engine.Autoplay = bot;
        GameSetup.Configure(host.Engine);
        if (bot is not null && player is not null)
        {
            bot.Register(BuildList.Match, player.Play);
        }
        // A player past the tutorial with one of each power-up, as the first won levels leave them.
        Prefs.SetInt(MatchKeys.Tutorial, 1);
        Prefs.SetInt(MatchKeys.powertutorial, 1);
        Prefs.SetInt(MatchKeys.CurrentLevel, level);
        for (var k = 1; k <= 4; k++)
        {
            Prefs.SetInt(MatchKeys.PowerUps(k), 1);
        }
        host.LoadScene(BuildList.Match);
        return host;
    }

    private static bool Shown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;
}
