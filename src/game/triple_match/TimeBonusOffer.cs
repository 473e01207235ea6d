namespace Game;

/// <summary>
/// The +30 s video button beside the timer: it appears once the clock runs low and goes for good once the bonus
/// has been added or the level is won.
/// </summary>
public sealed class TimeBonusOffer : Component
{
    /// <summary>Seconds left below which the offer shows.</summary>
    public float ShowBelow = 30f;

    public AdsmanagerKest? Ads;

    protected override void OnFrame()
    {
        var level = LevelHandlerKest.instance;
        var button = Ads.Live()?.ingameAdBonusTimeBtn;
        if (Ads == null || button == null || level == null)
        {
            return;
        }
        // A won level's clock stands still; extra time for it would be a video watched for nothing.
        var show = !Ads!.isbonusTimeAdded && !level!.IsComplete && level.CurrentTime > 0 && level.CurrentTime < ShowBelow;
        if (button!.ActiveSelf != show)
        {
            button.SetActive(show);
        }
    }

    public void WatchVideo() => GamePlayUiKest.WatchVideo(Grant);

    private void Grant()
    {
        MaxAdManager.RewardedAdDoneEvent -= Grant;
        if (Ads != null)
        {
            Ads!.AddTime();
        }
    }
}
