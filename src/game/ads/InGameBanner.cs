namespace Game;

/// <summary>Asks for the in-game banner when its scene starts, as the games' own managers do.</summary>
public sealed class InGameBanner : Component
{
    protected override void OnStarted() => MaxAdManager.Instance.Live()?.GPInvokeBanner();
}
