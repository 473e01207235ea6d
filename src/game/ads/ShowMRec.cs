namespace Game;

/// <summary>Shows the medium rectangle while its panel is open, and the in-game banner again when it closes.</summary>
public sealed class ShowMRec : Component
{
    protected override void OnActivated()
    {
        var ads = MaxAdManager.Instance;
        if (ads != null)
        {
            ads.GPInvokeBanner();
            ads.ShowMRec();
        }
    }

    protected override void OnDeactivated()
    {
        var ads = MaxAdManager.Instance;
        if (ads != null)
        {
            ads.GPInvokeBanner();
            ads.HideMRec();
        }
    }
}
