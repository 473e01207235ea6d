namespace Game;

/// <summary>What a landing decides: a completed triple with its combo, a lost level, a won level and its pay.</summary>
public sealed partial class GameManagerKest
{
    public void CompleteGroup() => CompleteGroup(ItemGroup);

    /// <summary>Removes one merged triple; it counts once, whatever other merges run meanwhile.</summary>
    private void CompleteGroup(GameObject[] group)
    {
        if (!group.All(objectList.Contains))
        {
            return;
        }
        ItemGroup = group;
        SlotIndexofCompleteGroup = objectList.IndexOf(group[1]);
        Play(ObjectClickSound);
        if (GroupCompleteSound.Length > 0)
        {
            // Combos past the last clip keep the last, highest one.
            Play(GroupCompleteSound[Math.Min(Combo, GroupCompleteSound.Length - 1)]);
        }
        PlayMatchEffect();
        CompleteGroupIndex = objectList.IndexOf(ItemGroup[0]);
        TotalNextItemAfterComplete = objectList.Count - CompleteGroupIndex - 3;
        Log.Info("Total next Item " + TotalNextItemAfterComplete.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MoveItemsBackWard();
        var level = LevelHandlerKest.instance;
        foreach (var g in ItemGroup)
        {
            objectList.Remove(g);
            merging.Remove(g);
            if (level != null)
            {
                level!.AllItemsInLevel.Remove(g);
            }
            GameObject.Destroy(g);
        }
        if (level != null)
        {
            level!.ItemComplete += 3;
        }
        Combo++;
        if (GamePlayUiKest.instance.Live() is { } screen)
        {
            if (screen!.ComboFiller != null)
            {
                screen.ComboFiller!.FillAmount = 1f;
            }
            SetComboText(screen);
            if (screen.ComboText != null && screen.ComboText!.GetComponent<Animator>().Live() is { } animator)
            {
                animator.SetTrigger("Animate");
                Invoke(ResetComboAnimation, 0.3f);
            }
            // An emptied tray turns the throw-back off, so it cannot be spent on nothing.
            screen.CheckPowerUpsBtns();
            // Every triple drops a coin into the match's own purse.
            screen.CoinCollectVfx();
        }
        MergeLeftoverTriples();
        GameTasks.Forget(CheckForLevelComplete());
    }

    private void SetComboText(GamePlayUiKest screen)
    {
        if (screen.ComboText != null)
        {
            screen.ComboText!.Text = "Combo X" + Combo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void PlayMatchEffect()
    {
        if (MatchEffect == null)
        {
            return;
        }
        MatchEffect!.Transform.Position = SlotPosition(SlotIndexofCompleteGroup) + new Vector3(0, 0.3f, 0);
        if (MatchEffect.ActiveSelf && MatchEffect.GetComponent<ParticleEffect>().Live() is { } burst)
        {
            burst.Play();
        }
        MatchEffect.SetActive(true);
    }

    public void ResetComboAnimation()
    {
        if (GamePlayUiKest.instance.Live() is { } screen && screen.ComboText != null)
        {
            screen.ComboText!.GetComponent<Animator>().Live()?.ResetTrigger("Animate");
        }
    }

    public void ResetCheck() => ischecked = false;

    public void CheckForLevelFailed() => CheckFailed("Level Failed");

    public void CheckForLevelFailed1() => CheckFailed("Level Failed 1");

    private void CheckFailed(string line)
    {
        if (objectList.Count <= TraySize - 1)
        {
            return;
        }
        if (GamePlayUiKest.instance.Live() is { } screen)
        {
            screen.isGamePause = true;
            screen.LevelFailedPanel.Live()?.SetActive(true);
        }
        Log.Info(line);
    }

    /// <summary>When every goods is matched: stop the clock, count and pay the level, celebrate, then show the panel.</summary>
    public async Task CheckForLevelComplete()
    {
        // Won only with the table and the tray both empty.
        if (LevelHandlerKest.instance.Live() is not { } level || level.ItemComplete < level.TotalGroup * 3 || objectList.Count > 0)
        {
            return;
        }
        var screen = GamePlayUiKest.instance;
        if (screen != null)
        {
            screen!.isTimeFreeze = true;
        }
        if (Prefs.GetInt(MatchKeys.powertutorial) == 0)
        {
            Prefs.SetInt(MatchKeys.PowerUps(2), 1);
            Prefs.SetInt(MatchKeys.PowerUps(3), 1);
            Prefs.SetInt(MatchKeys.powertutorial, 1);
        }
        if (Prefs.GetInt(MatchKeys.Tutorial) != 0)
        {
            Prefs.SetInt(MatchKeys.CurrentLevel, Prefs.GetInt(MatchKeys.CurrentLevel) + 1);
        }
        Prefs.SetInt(VELT_Pref.CurrentRoomNumber, Prefs.GetInt(VELT_Pref.CurrentRoomNumber) + 1);
        // The pay is stored in the frame that counts the level, so a game that ends during the celebration keeps
        // a whole win; the wallet on the screen shows it with the panel.
        VELT_Pref.AddGems(8);
        VELT_Pref.AddStars(7);
        if (Prefs.GetInt(MatchKeys.Tutorial) == 0)
        {
            Prefs.SetInt(MatchKeys.Tutorial, 1);
        }
        foreach (var o in hideui)
        {
            o.Live()?.SetActive(false);
        }
        if (screen != null)
        {
            screen!.isGamePause = true;
        }
        confetti.Live()?.SetActive(true);
        await GameTasks.Delay(3000);
        if (this == null)
        {
            return;
        }
        if (screen != null)
        {
            screen!.LevelCompletePanel.Live()?.SetActive(true);
            screen._cameraSS.Live()?.SetActive(true);
        }
        UpdateCurrency();
    }

    public void UpdateCurrency()
    {
        var gems = VELT_Pref.TotalGems().ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var t in gemsCountText)
        {
            if (t != null)
            {
                t.Text = gems;
            }
        }
        if (starsCountText != null)
        {
            starsCountText!.Text = VELT_Pref.TotalStars().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
