/*
 * Adds one stored use of a power-up in Prefs, paid for with gems in BuyPowerUps or given through
 * Grant, which the four GivePowerUps methods share. Both look up the key and widgets with Parts,
 * which throws outside 1 to 4, and store the count before touching the widgets.
 */
namespace Game;

/// <summary>More uses of the power-ups: bought with gems, earned by a video, or granted.</summary>
public sealed partial class GamePlayUiKest
{
    public void BuyPowerUps(int index)
    {
        // At the default price of 20, 19 gems only show NEC for 1.5 seconds, while exactly 20 buy.
        if (VELT_Pref.TotalGems() < PowerUpsPrice)
        {
            NEC.Live()?.SetActive(true);
            Invoke(OffNEC, 1.5f);
            return;
        }
        VELT_Pref.RemoveGems(PowerUpsPrice);
        if (GameManagerKest.instance.Live() is { } manager)
        {
            manager.UpdateCurrency();
        }
        var p = Parts(index);
        Prefs.SetInt(p.Key, Prefs.GetInt(p.Key) + 1);
        p.Panel.Live()?.SetActive(false);
        p.AdIcon.Live()?.SetActive(false);
        p.Text.Live()?.GameObject.SetActive(true);
        // Must follow the stored increase: with a count still at zero it would hide the text of
        // power-up 2 or 3 again.
        SetPowerUps();
    }

    public void OffNEC() => NEC.Live()?.SetActive(false);

    public void WatchVideoPowerUps1()
    {
    }

    public void WatchVideoPowerUps2() => WatchVideo(GivePowerUps2);

    public void WatchVideoPowerUps3() => WatchVideo(GivePowerUps3);

    public void WatchVideoPowerUps4()
    {
    }

    public void GivePowerUps1() => Grant(1, hideOffer: true, toast: false);

    public void GivePowerUps2()
    {
        // Unsubscribes first, so a later rewarded ad does not grant this again.
        MaxAdManager.RewardedAdDoneEvent -= GivePowerUps2;
        Grant(2, hideOffer: true, toast: true);
    }

    public void GivePowerUps3()
    {
        MaxAdManager.RewardedAdDoneEvent -= GivePowerUps3;
        Grant(3, hideOffer: true, toast: true);
    }

    public void GivePowerUps4() => Grant(4, hideOffer: false, toast: false);

    private void Grant(int index, bool hideOffer, bool toast)
    {
        var p = Parts(index);
        var count = Prefs.GetInt(p.Key) + 1;
        Prefs.SetInt(p.Key, count);
        // The use is already stored, so a destroyed screen loses only the widget updates and the
        // toast.
        if (this == null)
        {
            return;
        }
        SetText(p.Text, "X" + Count(count));
        p.Panel.Live()?.SetActive(false);
        p.AdIcon.Live()?.SetActive(false);
        if (toast)
        {
            p.Text.Live()?.GameObject.SetActive(true);
        }
        if (hideOffer && GetComponent<AdsmanagerKest>().Live() is { } ads && ads.EightySecAdPanel != null)
        {
            ads.EightySecAdPanel!.SetActive(false);
        }
        if (toast)
        {
            VELT_ToastManager.Send(ToastMessages.PowerReward);
        }
    }
}
