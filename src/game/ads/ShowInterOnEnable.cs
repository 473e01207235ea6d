namespace Game;

/// <summary>Asks for a gameplay interstitial each time its panel opens.</summary>
public sealed class ShowInterOnEnable : Component
{
    protected override void OnActivated()
    {
        var ads = MaxAdManager.Instance;
        if (ads != null)
        {
            ads.ShowGamePlayInterstitial();
            ads.isShowingAd = true;
        }
    }
}
