namespace Game;

/// <summary>Asks for a gameplay interstitial each time its panel opens.</summary>
public sealed class ShowInterOnEnable : Component
{
    protected override void OnActivated()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.ShowGamePlayInterstitial();
            ads.isShowingAd = true;
        }
    }
}
