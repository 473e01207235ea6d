namespace Game;

/// <summary>Shows the medium rectangle while its panel is open, and the in-game banner again when it closes.</summary>
public sealed class ShowMRec : Component
{
    protected override void OnActivated()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.GPInvokeBanner();
            ads.ShowMRec();
        }
    }

    protected override void OnDeactivated()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.GPInvokeBanner();
            ads.HideMRec();
        }
    }
}
