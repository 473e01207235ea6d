namespace Game;

/// <summary>The start-up scene's hand-over: asks for the first banner and an app-open ad, then moves on a second later.</summary>
public sealed class MaxStarter : Component
{
    public string GameScene = BuildList.AdsTesting;

    protected override void OnStarted()
    {
        ShowBanner();
        ShowAppOpen();
        Invoke(LoadNextScene, 1f);
    }

    public void ShowBanner() => MaxAdManager.Instance.Live()?.ShowBanner();

    public void ShowAppOpen() => MaxAdManager.Instance.Live()?.ShowAppOpen();

    public void LoadNextScene() => Loading.LoadScene(GameScene);
}
