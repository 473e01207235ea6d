namespace Platform;

/// <summary>A rewarded ad of the second network; the reward callback runs during the ad once its countdown ends.</summary>
public sealed class NetworkRewardedAd : NetworkFullScreenAd
{
    internal NetworkRewardedAd(SdkServices sdk, AdCreative creative, long micros, ResponseInfo response)
        : base(sdk, AdFormat.Rewarded, creative, micros, response)
    {
    }

    public void Show(Action<AdReward> onUserEarnedReward) => ShowAd(() => onUserEarnedReward(new AdReward("coins", 1)));
}
