namespace Game;

// Stand-ins for classes that sibling work lands; each goes when its real class reaches main.
public sealed class MaxAdManager : Component
{
    public static MaxAdManager? Instance;
    private static Action? rewardedAdDone;
    public static event Action? RewardedAdDoneEvent { add => rewardedAdDone += value; remove => rewardedAdDone -= value; }
    public bool isShowingAd;
    public bool disableallads_Ads4;
    public bool _togglepauseAd = true;
    public bool hideplacementintAd = true;
    public void GPInvokeBanner() { }
    public void ShowGamePlayInterstitial() { }
    public void ShowRewardedAd() { }
}

public sealed class TimerUI : Component
{
    public static TimerUI? instance;
    public bool adtimer;
    public void StopTimer() { }
}

public sealed class TutorailState : Component
{
    public static TutorailState? instance;
    public GameObject? starhandimage;
    public GameObject? tutorialBG;
    public GameObject? terrace;
}

public sealed class CharacterMovement : Component;
