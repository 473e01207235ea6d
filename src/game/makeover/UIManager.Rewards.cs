using System.Collections;

namespace Game;

/// <summary>The gem rewards: the gem video, the main interior's larger gem video and the ticket exchange.</summary>
public sealed partial class UIManager
{
    private const int VideoGems = 15;
    private const int HubVideoGems = 25;
    private const int ExchangeTickets = 3;
    private const int ExchangeGems = 25;

    /// <summary>Seconds until the main interior's gem video is offered again.</summary>
    private const float GemVideoCooldown = 25f;

    /// <summary>Index of the gem effect among <see cref="attractionParticles"/>.</summary>
    private const int GemEffect = 1;

    /// <summary>The gem video button: 15 gems for a rewarded video.</summary>
    public void Gems_reward()
    {
        rewardWatched = true;
        MaxAdManager.RewardedAdDoneEvent += DelayReward;
        ShowRewardedAd();
    }

    public void DelayReward()
    {
        if (!StillHere(DelayReward))
        {
            return;
        }
        StartRoutine(Gems_RewardDone());
    }

    public IEnumerator Gems_RewardDone()
    {
        MaxAdManager.RewardedAdDoneEvent -= DelayReward;
        // Stored the moment the video pays, so leaving the scene or closing the app in the wait loses nothing.
        VELT_Pref.AddGems(VideoGems);
        yield return new WaitForSecondsRealtime(0.5f);
        ShowGemBalance();
        gemReward.Show(false);
        VELT_ToastManager.Send(ToastMessages.MakeoverGemsReward);
    }

    /// <summary>The main interior's gem video: 25 gems, offered again 25 s later.</summary>
    public void RewardGem()
    {
        MaxAdManager.RewardedAdDoneEvent += MainInteriorGemReward;
        ShowRewardedAd();
    }

    public void MainInteriorGemReward()
    {
        if (!StillHere(MainInteriorGemReward))
        {
            return;
        }
        StartRoutine(delaygemparticle());
    }

    public IEnumerator delaygemparticle()
    {
        MaxAdManager.RewardedAdDoneEvent -= MainInteriorGemReward;
        // Stored before the gems fly; the counter counts up when they land.
        VELT_Pref.AddGems(HubVideoGems);
        gemReward.Show(false);
        FlyGems();
        Invoke(delayEnable, GemVideoCooldown);
        yield return new WaitForSecondsRealtime(2.5f);
        ShowGemBalance();
        VELT_ToastManager.Send(ToastMessages.LargeGemsReward);
    }

    public void delayEnable() => gemReward.Show(true);

    /// <summary>The ticket button: 3 tickets for 25 gems, or the gem shop when there are too few tickets.</summary>
    public void UseTicket()
    {
        if (VELT_Pref.TotalTickets() > ExchangeTickets - 1)
        {
            SetTicketButtonInteractable(false);
            StartRoutine(TicketExchange());
            return;
        }
        gemshop.Show(true);
        if (TimerUI.instance.Live() is { } timer)
        {
            timer.StopTimer();
        }
    }

    private IEnumerator TicketExchange()
    {
        FlyGems();
        yield return new WaitForSecondsRealtime(2.5f);
        VELT_Pref.RemoveTickets(ExchangeTickets);
        UpdateCurrency();
        VELT_Pref.AddGems(ExchangeGems);
        ShowGemBalance();
        SetTicketButtonInteractable(true);
        Log.Error("Total Tickets " + Decimal(VELT_Pref.TotalTickets()));
        if (VELT_Pref.TotalTickets() < ExchangeTickets)
        {
            gemReward.Show(true);
            gemTickerReward.Show(false);
        }
    }

    private void SetTicketButtonInteractable(bool interactable)
    {
        var button = gemTickerReward != null ? gemTickerReward.GetComponent<UiButton>() : null;
        if (button != null)
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>Gems fly from the gem video button to the first gem counter.</summary>
    private void FlyGems()
    {
        if (attractionParticles.Length > GemEffect)
        {
            var to = gemsCountText.Length > 0 && gemsCountText[0] != null ? gemsCountText[0]!.GameObject : null;
            attractionParticles[GemEffect].Launch(gemReward, to);
        }
    }

    /// <summary>Counts the gem number up to the new balance.</summary>
    private void ShowGemBalance()
    {
        if (gemsCounter != null)
        {
            gemsCounter.SetCounter(VELT_Pref.TotalGems());
        }
    }

    /// <summary>
    /// A reward handler whose display has closed (the player left the scene before the ad ended) takes itself off
    /// the notification and grants nothing here.
    /// </summary>
    private bool StillHere(Action handler)
    {
        if (Exists && GameObject.ActiveInHierarchy)
        {
            return true;
        }
        MaxAdManager.RewardedAdDoneEvent -= handler;
        return false;
    }

    private static void ShowRewardedAd()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.ShowRewardedAd();
        }
    }
}
