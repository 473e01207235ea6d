namespace Game;

/// <summary>Halts taps on the table while the panel it sits on is shown.</summary>
public sealed class GamePauseKest : Component
{
    protected override void OnActivated() => Set(true);

    protected override void OnDeactivated() => Set(false);

    private static void Set(bool paused)
    {
        if (SceneInfo.ActiveBuildIndex == AdsmanagerKest.MatchSceneIndex && GamePlayUiKest.instance.Live() is { } screen)
        {
            screen.isGamePause = paused;
        }
    }
}
