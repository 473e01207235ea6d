/*
 * Holds the match screen's state behind the static instance, which OnCreated sets so that the
 * level handler, the goods and the reward pop-up can reach it. OnStarted then fills the captions
 * and counters from stored preferences. While playing, LevelHandlerKest writes TimerText and, at
 * zero, raises isGamePause and TimeOverPanel; GiveMoreTime undoes both when a rewarded video ends.
 * The coin balance lives in the preferences, and ShowCoins copies it to the label after a change
 * made here.
 */
using System.Globalization;

namespace Game;

/// <summary>
/// The match screen: its captions and counters at start, the flags that halt taps and stop the clock, the panels
/// that end a level and the buttons that leave it. The power-ups are in the other half of this class.
/// </summary>
public sealed partial class GamePlayUiKest : Component
{
    /// <summary>The track the sound manager plays on the match screen.</summary>
    public const int MatchTrack = 3;

    private static readonly EngineLocal<GamePlayUiKest> current = new();

    /// <summary>The match screen's interface; one per engine.</summary>
    public static GamePlayUiKest? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public GameObject? LevelFailedPanel;
    public GameObject? LevelCompletePanel;
    public GameObject? RewardPanel;
    public GameObject? PausePanel;
    public GameObject? TimeOverPanel;
    public GameObject? TimeFreezePanel;
    public GameObject? FreeRewardUI;
    public GameObject? AdsLoadingPanel;
    public AudioSource? audioSource;
    public AudioClip? buttonClickSound;
    public GameObject? _cameraSS;
    /// <summary>
    /// GoodsObjectDragKest.ItemClick ignores taps while this is set; the countdown in
    /// LevelHandlerKest.OnFrame tests isTimeFreeze instead.
    /// </summary>
    public bool isGamePause;
    public bool isTimeFreeze;
    public GameObject[] Stars = [];
    public AudioClip? StarCollectClip;
    public Transform? TotalStarPos;
    public UiImage? ComboFiller;
    public UiText? ComboText;
    public UiText? TimerText;
    public UiText? CurrentStarText;
    public UiText? CurrentLevelText;

    protected override void OnCreated() => instance = this;

    protected override void OnStarted()
    {
        CheckPowerUpsBtns();
        if (Prefs.GetInt(MatchKeys.powertutorial) == 0)
        {
            PowerUps2Btn.Live()?.GameObject.SetActive(false);
            PowerUps3Btn.Live()?.GameObject.SetActive(false);
        }
        SetPowerUps();
        ShowCoins();
        if (CurrentLevelText != null)
        {
            // The stored level counts from zero, so 0 reads "LEVEL 1"; a Tutorial value of 0 means
            // the tutorial is still to be played.
            CurrentLevelText!.Text = Prefs.GetInt(MatchKeys.Tutorial) != 0
                ? "LEVEL " + (Prefs.GetInt(MatchKeys.CurrentLevel) + 1).ToString(CultureInfo.InvariantCulture)
                : "Tutorial";
        }
        if (VELT_SoundManager.instance != null)
        {
            VELT_SoundManager.instance.PlayBGM(MatchTrack);
        }
        Haptics.Init();
    }

    public void Pause()
    {
        isGamePause = true;
        PausePanel.Live()?.SetActive(true);
    }

    public void Resume()
    {
        isGamePause = false;
        PausePanel.Live()?.SetActive(false);
    }

    public void Restart() => Loading.LoadScene(SceneInfo.ActiveName);

    public void Next() => Loading.LoadScene(BuildList.Hub);

    public void Home()
    {
        if (MaxAdManager.Instance != null)
        {
            MaxAdManager.Instance.isShowingAd = true;
            MaxAdManager.Instance.ShowGamePlayInterstitial();
        }
        // Requested straight after the ad call, without waiting for the ad to end.
        Loading.LoadScene(BuildList.Hub);
    }

    public void ClickVfx()
    {
        // A missing sound key counts as on, so clicks are heard until another value is stored.
        if (Prefs.GetInt(MatchKeys.sound, 1) == 1 && audioSource != null && buttonClickSound is not null)
        {
            audioSource!.PlayOneShot(buttonClickSound);
        }
    }

    public void WatchVideoToGetMoreTime() => WatchVideo(GiveMoreTime);

    public void GiveMoreTime()
    {
        // Leaves the static event first, or the next rewarded video would grant this time again.
        MaxAdManager.RewardedAdDoneEvent -= GiveMoreTime;
        // The static event can outlive the scene, so a call that reaches a destroyed screen ends
        // here, already unsubscribed.
        if (this == null)
        {
            return;
        }
        isGamePause = false;
        TimeOverPanel.Live()?.SetActive(false);
        if (LevelHandlerKest.instance.Live() is { } level)
        {
            // Sets the clock instead of adding to it. The value must be above zero, or the next
            // LevelHandlerKest.OnFrame would pause the game and show TimeOverPanel again.
            level.CurrentTime = 60f;
        }
        VELT_ToastManager.Send(ToastMessages.ExtraSeconds);
    }

    public void WatchVideoToGetCoins()
    {
    }

    public void GiveCoins()
    {
        Prefs.SetInt(MatchKeys.Coins, Prefs.GetInt(MatchKeys.Coins) + 100);
        ShowCoins();
    }

    /// <summary>
    /// Pays as well as plays: each call adds one coin to the stored balance, so 41 becomes 42.
    /// </summary>
    public void CoinCollectVfx()
    {
        Prefs.SetInt(MatchKeys.Coins, Prefs.GetInt(MatchKeys.Coins) + 1);
        ShowCoins();
        if (audioSource != null && StarCollectClip is not null)
        {
            audioSource!.PlayOneShot(StarCollectClip);
        }
    }

    private void ShowCoins()
    {
        if (CurrentStarText != null)
        {
            CurrentStarText!.Text = Prefs.GetInt(MatchKeys.Coins).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Asks for a rewarded video whose end runs <paramref name="reward"/>; only with network access.</summary>
    public static void WatchVideo(Action reward)
    {
        if (!Application.IsNetworkReachable)
        {
            return;
        }
        // Registered once however often the button is pressed, so one video grants one reward.
        MaxAdManager.RewardedAdDoneEvent -= reward;
        // Removal matches on target and method, so pass a method such as GiveMoreTime, not a fresh
        // capturing lambda; the reward must unsubscribe itself when it runs.
        MaxAdManager.RewardedAdDoneEvent += reward;
        MaxAdManager.Instance.Live()?.ShowRewardedAd();
    }
}
