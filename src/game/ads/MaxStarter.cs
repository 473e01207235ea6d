namespace Game;

/// <summary>The start-up scene's hand-over: asks for the first banner and an app-open ad, then moves on a second later.</summary>
public sealed class MaxStarter : Component
{
    public string GameScene = BuildList.AdsTesting;

    /// <summary>The wait before the hand-over, in seconds.</summary>
    private const float HandOverDelay = 1f;

    private float startedAt = -1f;

    /// <summary>How far the wait for the hand-over has come, 0 to 1 (the start-up screen's bar shows it).</summary>
    public float Progress => startedAt < 0 ? 0f : Math.Clamp((Time.GameTime - startedAt) / HandOverDelay, 0f, 1f);

    protected override void OnStarted()
    {
        ShowBanner();
        ShowAppOpen();
        startedAt = Time.GameTime;
        Invoke(LoadNextScene, HandOverDelay);
    }

    public void ShowBanner() => MaxAdManager.Instance.Live()?.ShowBanner();

    public void ShowAppOpen() => MaxAdManager.Instance.Live()?.ShowAppOpen();

    public void LoadNextScene() => Loading.LoadScene(GameScene);
}
