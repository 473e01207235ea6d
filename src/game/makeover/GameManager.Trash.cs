using System.Collections;

namespace Game;

/// <summary>The trash-removal button: clears the whole floor at once, or earns more removals by ticket or video.</summary>
public sealed partial class GameManager
{
    /// <summary>Interface click sound of the trash button.</summary>
    private const int TrashButtonSound = 5;

    /// <summary>Removals one video or ticket buys.</summary>
    private const int TrashRemovalsPerReward = 2;

    /// <summary>Seconds after the button before its interstitial.</summary>
    private const float TrashAdDelaySeconds = 1.5f;

    public void TrashObjectOnClick()
    {
        // The last trash already in the box: the floor is clear while the stage changes, and a press then would
        // spend a removal or a ticket on nothing.
        if (rooms.Live() is { } room && room.trashObjects.Count == 0)
        {
            UIManager.instance.Live()?.trashremoveButton.Show(false);
            return;
        }
        if (UIManager.instance.Live() is { } ui)
        {
            ui.PlayButtonClickSound(TrashButtonSound);
        }
        if (Prefs.GetInt(VELT_Pref.trashObject) > 0)
        {
            VELT_Pref.SetTrashObject(-1);
            ChecktrashVideo();
            TrashDone();
            return;
        }
        if (VELT_Pref.TotalTickets() > 0)
        {
            VELT_Pref.RemoveTickets(1);
            StartRoutine(Trash_RewardDone());
        }
        else if (isDebuggingMode)
        {
            StartRoutine(Trash_RewardDone());
        }
        else
        {
            MaxAdManager.RewardedAdDoneEvent += TrashReward;
            if (MaxAdManager.Instance.Live() is { } ads)
            {
                ads.ShowRewardedAd();
            }
        }
    }

    /// <summary>Brings the button's number and signs up to date with the removals left.</summary>
    public void ChecktrashVideo()
    {
        if (UIManager.instance.Live() is not { } ui)
        {
            return;
        }
        var count = Prefs.GetInt(VELT_Pref.trashObject);
        ui.showticketicon.Show(false);
        ui.showtext.Show(count > 0);
        ui.showvideoicon.Show(count <= 0);
        if (ui.trashtxt != null)
        {
            ui.trashtxt.Text = UIManager.Decimal(count);
        }
    }

    /// <summary>Clears every piece of trash at once and moves on to the old items.</summary>
    public void TrashDone()
    {
        var room = rooms;
        if (room != null)
        {
            room.trashObjects.ShowAll(false);
            room.trashObjects.Clear();
            room.totalTrashCount = 0;
        }
        StartRoutine(Trash());
        particles.trashParticles.Live()?.Play();
        if (UIManager.instance.Live() is { } ui)
        {
            ui.trashremoveButton.Show(false);
        }
        if (!trashreward)
        {
            Invoke(delayAdd, TrashAdDelaySeconds);
        }
    }

    /// <summary>The switch to the removal stage after the trash went at once; it leaves the camera where it is.</summary>
    public IEnumerator Trash()
    {
        var ui = UIManager.instance;
        var info = ui != null ? ui.infoParent : null;
        if (info != null)
        {
            info.Transform.DoScale(0f, 1f).SetUpdate(true).OnComplete(() => info.SetActive(false));
        }
        yield return new WaitForSecondsRealtime(0.3f);
        CurrentState = GameState.RemoveItems;
        var room = rooms;
        if (room != null)
        {
            room.SetTrashBoxFlag("CloseBox", true);
        }
        if (ui != null)
        {
            ui.PlayPopUpSound(TrashDoneSound);
        }
        yield return new WaitForSecondsRealtime(1f);
        if (ui != null)
        {
            ui.fillerParent.Show(false);
            ui.ResetProgressBar();
        }
        yield return new WaitForSecondsRealtime(2f);
        if (room == null)
        {
            yield break;
        }
        room.trashBox.Show(false);
        room.removeItem.ShowAll(true);
        if (ui != null)
        {
            ui.fillerParent.Show(true);
            ui.ShowLevelProgressBar(room.removeItem.Count, room.totalRemovableCount, GameProgress.RemoveItems);
        }
    }

    /// <summary>Completion handler of the removals video.</summary>
    public void TrashReward() => StartRoutine(Trash_RewardDone());

    public IEnumerator Trash_RewardDone()
    {
        MaxAdManager.RewardedAdDoneEvent -= TrashReward;
        // Stored in the frame the ticket is spent or the video pays, so closing the app in the wait loses neither.
        trashreward = true;
        VELT_Pref.SetTrashObject(TrashRemovalsPerReward);
        yield return new WaitForSecondsRealtime(0.5f);
        ChecktrashVideo();
        VELT_ToastManager.Send(ToastMessages.TrashRemovalReward);
    }

    public void delayAdd()
    {
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.isShowingAd = true;
            ads.ShowGamePlayInterstitial();
        }
    }
}
