/*
 * Grants the time bonus and hides panels after a delay. AddTime gives the level its 30 seconds
 * only in the match scene with a live level handler, but sets its flags and tTime in either case.
 */
using System.Collections;

namespace Game;

/// <summary>The match screen's ad offers: the power-up offer panel and the 30 s time bonus.</summary>
public sealed class AdsmanagerKest : Component
{
    public const int MatchSceneIndex = 4;

    public GameObject? FifteenSecAdPanel;
    public GameObject? EightySecAdPanel;
    public GameObject? ingameADContinueBtn;
    public GameObject? ingameAdBonusTimeBtn;
    public float tTime;
    public float AdTime;
    public bool isContinueTimeButton;
    public bool isbonusTimeAdded;
    public bool isOnTimeAdDone;
    public bool isOnTimeAdDoneMulti;

    public void AddTime()
    {
        if (SceneInfo.ActiveBuildIndex == MatchSceneIndex && LevelHandlerKest.instance.Live() is { } level)
        {
            level.CurrentTime += 30f;
        }
        isContinueTimeButton = false;
        isbonusTimeAdded = true;
        tTime = -15f;
    }

    public IEnumerator DisableObj(GameObject? obj, float time)
    {
        // Waits in real time, so a paused game clock does not hold it up; the object is looked at
        // only afterwards.
        yield return new WaitForSecondsRealtime(time);
        obj.Live()?.SetActive(false);
    }

    public void BonusTime()
    {
    }

    public void CrossbtnAd()
    {
    }
}
