namespace Game;

/// <summary>A second rewarded-ad trigger a designer can bind to a button.</summary>
public sealed class RewardSecEvent : Component
{
    public void ShowSecondReward()
    {
        MaxAdManager.RewardedAdDoneEvent += OnRewardDone;
        MaxAdManager.Instance.Live()?.ShowRewardedAd();
    }

    public void OnRewardDone()
    {
        MaxAdManager.RewardedAdDoneEvent -= OnRewardDone;
        Log.Info("Rewarded Done ha bhai");
    }
}
