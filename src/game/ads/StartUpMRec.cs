namespace Game;

/// <summary>Asks for an app-open ad a while after its object appears; hiding the object does not call it off.</summary>
public sealed class StartUpMRec : Component
{
    public const float AppOpenDelay = 8f;

    protected override void OnActivated() => Invoke(ShowAppOpen, AppOpenDelay);

    public void ShowAppOpen() => MaxAdManager.Instance.Live()?.ShowAppOpen();

    public void ShowStartUpMRec() => MaxAdManager.Instance.Live()?.ShowMRec();
}
