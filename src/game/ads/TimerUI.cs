using System.Globalization;

namespace Game;

/// <summary>
/// The hub's timed interstitial: counts down the remote interval in game time, shows the seconds left and a
/// warning for the last five, and asks for a gameplay interstitial when it reaches zero.
/// </summary>
public sealed class TimerUI : Component
{
    /// <summary>The interval when the remote text is missing, not a number or below a second.</summary>
    public const float DefaultInterval = 80f;

    private static readonly EngineLocal<TimerUI> first = new();

    public float myTime;
    public float ingameadTimer;
    public UiText? timertxt;
    public GameObject? ingamead;
    public int add;
    public bool adtimer;

    // The text last written and the number it shows, so the label is rebuilt only when the second changes.
    private UiText? shownText;
    private int shownSeconds;

    /// <summary>The first timer made in this run.</summary>
    public static TimerUI? instance
    {
        get => first.Value;
        set => first.Value = value;
    }

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
    }

    protected override void OnActivated()
    {
        myTime = ingameadTimer = Interval();
        add = 0;
    }

    protected override void OnFrame()
    {
        var ads = MaxAdManager.Instance;
        var game = GameManager.instance;
        if (ads == null || ads.disableallads_Ads4 || game == null || !game.isMainInterior || !adtimer)
        {
            return;
        }
        var seconds = (int)myTime % 60;
        if (timertxt != null && (timertxt != shownText || seconds != shownSeconds))
        {
            timertxt.Text = "Ads In " + seconds.ToString(CultureInfo.InvariantCulture);
            shownText = timertxt;
            shownSeconds = seconds;
        }
        myTime -= Time.DeltaTime;
        if (ingamead != null)
        {
            ingamead.SetActive(myTime <= 5f);
        }
        if (myTime <= 0f && add == 0)
        {
            add = 1;
            ads.ShowGamePlayInterstitial();
            myTime = ingameadTimer;
            add = 0;
        }
    }

    public void StartTimer()
    {
        adtimer = true;
        SetCameraControl(true);
    }

    public void StopTimer()
    {
        adtimer = false;
        SetCameraControl(false);
    }

    private static void SetCameraControl(bool on)
    {
        if (GameManager.instance.Live() is { } game && game.smoothcamera != null)
        {
            game.smoothcamera.Enabled = on;
        }
    }

    /// <summary>
    /// The remote interval; one that is not a finite number of at least a second would ask for an ad every frame
    /// or stop the count for good, so it counts as missing.
    /// </summary>
    private static float Interval()
    {
        var text = MaxAdManager.Instance.Live()?._gamePlayAdTimeString;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds >= 1f)
        {
            return seconds;
        }
        Log.Warning($"The ad interval \"{text}\" is not a number of seconds of at least 1; counting {DefaultInterval.ToString(CultureInfo.InvariantCulture)} s.");
        return DefaultInterval;
    }
}
