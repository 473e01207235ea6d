using System.Collections;

namespace Game;

/// <summary>Shows the short ad loading overlay when its panel opens, if an ad could come.</summary>
public sealed class GamePlayAds : Component
{
    protected override void OnActivated()
    {
        if (Application.IsNetworkReachable)
        {
            StartRoutine(ShowLoading());
        }
    }

    private static IEnumerator ShowLoading()
    {
        var panel = GamePlayUiKest.instance.Live() is { } screen ? screen.AdsLoadingPanel : null;
        if (panel == null || SceneInfo.ActiveBuildIndex != AdsmanagerKest.MatchSceneIndex)
        {
            yield break;
        }
        panel!.SetActive(true);
        yield return new WaitForSeconds(1f);
        panel.SetActive(false);
    }
}
