/*
 * Alternates between counting play time and waiting out a refill, one step a frame. OnFrame
 * compares the stored play time with the stored allowance and either adds to it or calls Refill,
 * which resets both counters when its period is over.
 */
namespace Game;

/// <summary>
/// Meters play time: counts the seconds played, and once the allowance is used up lowers "CanPlay", lets the refill
/// period run and raises it again. Reports only through the log.
/// </summary>
public sealed class GameCoolDownKest : Component
{
    public const string TotalTimeInGameKey = "TotalTimeInGame";
    public const string RefilTimeKey = "RefilTime";
    public const string TimeInGameKey = "TimeInGame";
    public const string TimerKey = "timer";
    public const string CanPlayKey = "CanPlay";

    public float TotalTimeInGame = 3600f;
    public float RefilTime = 1800f;
    public float timer;
    public bool canRefill;
    public double lastRefillTime;
    public float TimeInGame;

    protected override void OnStarted()
    {
        // The comparisons read these two prefs and not the fields of the same names, so 10 s of
        // play and 3 s of refill apply.
        Prefs.SetFloat(TotalTimeInGameKey, 10f);
        Prefs.SetFloat(RefilTimeKey, 3f);
    }

    protected override void OnFrame()
    {
        if (Prefs.GetFloat(TimeInGameKey) >= Prefs.GetFloat(TotalTimeInGameKey))
        {
            canRefill = true;
            Prefs.SetInt(CanPlayKey, 0);
            Refill();
            Log.Info("Game Limit Exceed");
        }
        else
        {
            TimeInGame += Time.DeltaTime;
            Prefs.SetFloat(TimeInGameKey, TimeInGame);
        }
        // Whole hours are not cut at a day: 90,000 s shows as 25:00:00.
        var played = TimeSpan.FromSeconds(Prefs.GetFloat(TimeInGameKey));
        Log.Info($"{(int)played.TotalHours:D2}:{played.Minutes:D2}:{played.Seconds:D2}");
    }

    private void Refill()
    {
        if (!canRefill)
        {
            return;
        }
        timer += Time.DeltaTime;
        Prefs.SetFloat(TimerKey, timer);
        if (Prefs.GetFloat(TimerKey) >= Prefs.GetFloat(RefilTimeKey))
        {
            canRefill = false;
            // Field and pref are cleared together: the next frame writes the field back to the
            // pref, so an old total would bring the limit straight back.
            TimeInGame = 0;
            Prefs.SetFloat(TimeInGameKey, 0);
            timer = 0;
            Prefs.SetFloat(TimerKey, 0);
            Log.Info("You Can Play Again");
            Prefs.SetInt(CanPlayKey, 1);
        }
        Log.Info("You CanNot Play ");
    }
}
