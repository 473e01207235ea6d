using System.Collections;

namespace Game;

/// <summary>The match screen's own way home and its two gem offers.</summary>
public sealed partial class GameManagerKest
{
    public const int GemOfferReward = 15;

    public GameObject? gemReward;
    public bool rewardWatched;

    public void Home()
    {
        // A player who has just watched a video for gems is not shown another ad on the way out.
        if (!rewardWatched && MaxAdManager.Instance != null)
        {
            MaxAdManager.Instance.isShowingAd = true;
            MaxAdManager.Instance.ShowGamePlayInterstitial();
        }
        Engine.Current.Audio.ListenerPaused = false;
        Loading.LoadScene(BuildList.Hub);
    }

    public void Gems_reward() => AskForGems(DelayReward);

    public void FreeGems_reward() => AskForGems(FreeDelayReward);

    private void AskForGems(Action handler)
    {
        rewardWatched = true;
        MaxAdManager.RewardedAdDoneEvent -= handler;
        MaxAdManager.RewardedAdDoneEvent += handler;
        MaxAdManager.Instance.Live()?.ShowRewardedAd();
    }

    public void DelayReward()
    {
        MaxAdManager.RewardedAdDoneEvent -= DelayReward;
        GrantGems(Gems_RewardDone());
    }

    public void FreeDelayReward()
    {
        MaxAdManager.RewardedAdDoneEvent -= FreeDelayReward;
        GrantGems(FreeGems_RewardDone());
    }

    private void GrantGems(IEnumerator routine)
    {
        if (this == null || !GameObject.ActiveInHierarchy)
        {
            // The screen is hidden; the player still gets what the video earned.
            VELT_Pref.AddGems(GemOfferReward);
            return;
        }
        StartRoutine(routine);
    }

    public IEnumerator Gems_RewardDone() => GemsRewardDone(gemReward);

    public IEnumerator FreeGems_RewardDone() =>
        GemsRewardDone(GamePlayUiKest.instance.Live() is { } screen ? screen.FreeRewardUI : null);

    private IEnumerator GemsRewardDone(GameObject? offer)
    {
        // Stored the moment the video pays, so closing the app in the wait loses nothing.
        VELT_Pref.AddGems(GemOfferReward);
        yield return new WaitForSecondsRealtime(0.5f);
        UpdateCurrency();
        offer.Live()?.SetActive(false);
        VELT_ToastManager.Send(ToastMessages.MatchGemsReward);
    }
}
