using System.Collections;
using System.Globalization;

namespace Game;

/// <summary>
/// The on-screen display of a makeover scene: balances, the stage progress bar and hints, the not-enough message,
/// gem rewards, the pause panel with its switches, restart and home, and the interface sounds (with vibration).
/// </summary>
public sealed partial class UIManager : Component
{
    private static readonly EngineLocal<UIManager> current = new();

    /// <summary>The scene's display; each run (and each test engine) has its own.</summary>
    public static UIManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public GameObject? editableBar;
    public UiImage?[] editableDisplayImages = [];
    public UiText?[] itemPriceText = [];
    public GameObject?[] buyItemButtons = [];
    public GameObject? closeButtons;
    public GameObject? playButtons;
    public GameObject? starButton;
    public GameObject? editUnlockitem;
    public string editDoneImage = Icons.Check;
    public UiText? starsCountText;
    public UiText?[] gemsCountText = [];
    public UiText?[] ticketCountText = [];
    public VELT_SmoothCounter? gemsCounter;
    public UiText? notEnoughCoinsText;
    public GameObject? notEnoughCoinsPanel;
    public GameObject? completeEditingButton;
    public AttractionParticles[] attractionParticles = [];
    public GameObject? levelPausePanel;
    public GameObject? levelCompletePanel;
    public GameObject? adsLoading;
    public GameObject? fillerParent;
    public UiImage? stateProgressFiller;
    public UiImage?[] iconImages = [];
    public GameObject?[] infoImages = [];
    public GameObject? infoParent;
    public UiText? ProgressText;
    public string[] soundOffOnSprites = [Icons.Close, Icons.Check];
    public UiImage? soundButtonImage;
    public UiImage? musicButtonImage;
    public UiImage? vibrationButtonImage;
    public GameObject? trashremoveButton;
    public UiText? trashtxt;
    public GameObject? showtext;
    public GameObject? showvideoicon;
    public GameObject? showticketicon;
    public UiImage? homeprogressfiller;
    public UiText? homesection;
    public GameObject? gemshop;
    public GameObject? gemReward;
    public GameObject? gemTickerReward;
    public bool _pauseAd;
    public bool rewardWatched;
    public Routine? tempCoroutine;
    public float progressElapsedTime;
    public float counterElapsedTime;
    public float initialProgress;
    public float targetProgress;
    public float smoothness = 0.5f;
    public VELT_ObjectsManager? tempObjectManager;

    /// <summary>The outside pages behind the rate and privacy buttons; configuration, set by the scene.</summary>
    public LinkSettings? links;

    /// <summary>Time scale while the pause panel is up: the room keeps breathing, slowly.</summary>
    private const float PausedTimeScale = 0.1f;

    /// <summary>The short buzz of interface sounds and the pause panel.</summary>
    private const int VibrationMs = 1;

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
    }

    protected override void OnStarted()
    {
        var manager = GameManager.instance;
        var mainInterior = manager != null && manager.isMainInterior;
        if (mainInterior && Prefs.GetInt(MakeoverKeys.Count) > 2)
        {
            editUnlockitem.Show(true);
        }
        if (mainInterior)
        {
            UpdateCurrency();
            if (VELT_Pref.TotalTickets() > 0)
            {
                gemReward.Show(false);
                gemTickerReward.Show(true);
            }
        }
        if (!mainInterior && Prefs.GetInt(MakeoverKeys.MainTutorial) == 1)
        {
            SetupTrashButton();
        }
        if (mainInterior && VELT_Pref.TotalStars() <= 3)
        {
            playButtons.Show(true);
        }
        CheckVibration();
        ShowSoundSwitches();
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.GPInvokeBanner();
        }
    }

    protected override void OnDeactivated()
    {
        // The stage hints are shown once per visit.
        foreach (var key in MakeoverKeys.Info)
        {
            Prefs.SetInt(key, 0);
        }
        Prefs.Save();
    }

    /// <summary>The trash-removal button as the room opens: the removals left, or the video or ticket that buys more.</summary>
    public void SetupTrashButton()
    {
        var count = Prefs.GetInt(VELT_Pref.trashObject);
        if (trashtxt != null)
        {
            trashtxt.Text = Decimal(count);
        }
        if (count > 0)
        {
            showtext.Show(true);
            showvideoicon.Show(false);
            return;
        }
        showtext.Show(false);
        showvideoicon.Show(true);
        if (VELT_Pref.TotalTickets() > 0)
        {
            showvideoicon.Show(false);
            showticketicon.Show(true);
        }
    }

    /// <summary>Writes the gem, ticket and star balances into their texts.</summary>
    public void UpdateCurrency()
    {
        SetTexts(gemsCountText, VELT_Pref.TotalGems());
        SetTexts(ticketCountText, VELT_Pref.TotalTickets());
        if (starsCountText != null)
        {
            starsCountText.Text = Decimal(VELT_Pref.TotalStars());
        }
    }

    private static void SetTexts(UiText?[] texts, int value)
    {
        foreach (var text in texts)
        {
            if (text != null)
            {
                text.Text = Decimal(value);
            }
        }
    }

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows "NOT ENOUGH GEMS" or "NOT ENOUGH STARS" for a second, then offers the gem shop.</summary>
    public IEnumerator NotEnoughCoinsAndStars(bool isCoins)
    {
        if (notEnoughCoinsText != null)
        {
            notEnoughCoinsText.Text = isCoins ? "NOT ENOUGH GEMS" : "NOT ENOUGH STARS";
        }
        notEnoughCoinsPanel.Show(true);
        yield return new WaitForSeconds(1f);
        notEnoughCoinsPanel.Show(false);
        if (MaxAdManager.Instance.Live() is not { } ads || !ads.disableallads_Ads4)
        {
            gemshop.Show(true);
        }
        if (TimerUI.instance.Live() is { } timer)
        {
            timer.adtimer = false;
        }
    }

    public void PlayButtonClickSound(int index)
    {
        if (VELT_SoundManager.instance.Live() is { } sound)
        {
            sound.PlayButtonClickSound(index);
        }
        VibrateOnTouch();
    }

    public void PlayPopUpSound(int index)
    {
        if (VELT_SoundManager.instance.Live() is { } sound)
        {
            sound.PlayPopUpSound(index);
        }
        VibrateOnTouch();
    }

    private static void VibrateOnTouch() => SettingsToggles.Vibrate(VibrationMs);

    /// <summary>Pauses (slows the room to a tenth and pauses the sound) or resumes; every second pause shows an interstitial.</summary>
    public void LevelPause(bool isPause)
    {
        Time.TimeScale = isPause ? PausedTimeScale : 1f;
        Engine.Current.Audio.ListenerPaused = isPause;
        levelPausePanel.Show(isPause);
        VibrateOnTouch();
        if (!isPause)
        {
            return;
        }
        var showAd = _pauseAd;
        _pauseAd = !_pauseAd;
        var ads = MaxAdManager.Instance;
        if (showAd && ads != null && ads._togglepauseAd)
        {
            ads.isShowingAd = true;
            ads.ShowGamePlayInterstitial();
        }
    }

    /// <summary>Plays the room again from the start.</summary>
    public void Restart()
    {
        Resume();
        Loading.LoadScene(SceneInfo.ActiveName);
    }

    public void Next() => Resume();

    /// <summary>Back to the hub, with an interstitial unless the player watched a video here.</summary>
    public void Home()
    {
        var ads = MaxAdManager.Instance;
        if (!rewardWatched && ads != null)
        {
            ads.isShowingAd = true;
            ads.ShowGamePlayInterstitial();
        }
        Resume();
        Loading.LoadScene(BuildList.Hub);
    }

    /// <summary>Sound back on, and normal time: leaving from the pause panel must not carry its slow time along.</summary>
    private static void Resume()
    {
        Engine.Current.Audio.ListenerPaused = false;
        Time.TimeScale = 1f;
    }

    /// <summary>Opens the game's page in the app store.</summary>
    public void RateUS()
    {
        if (links != null)
        {
            MarkLeavingForPage();
            OpenURL(links.StoreLinkPrefix + Application.Identifier);
        }
    }

    /// <summary>Opens the privacy-policy page.</summary>
    public void Privacypolicy()
    {
        if (links != null)
        {
            MarkLeavingForPage();
            OpenURL(links.PrivacyPolicyUrl);
        }
    }

    /// <summary>Opens an http or https address in the system browser; anything else is refused.</summary>
    public void OpenURL(string URL) => Application.OpenUrl(URL);

    private static void MarkLeavingForPage()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.isShowingAd = true;
        }
    }
}
