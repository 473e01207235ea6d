using System.Collections;

namespace Game;

/// <summary>
/// The tray and the rule of the match game: tapped goods fly into the tray next to their equals, three landed
/// equals merge and vanish, the goods behind them slide back, triples in quick succession raise the combo, and the
/// level is lost when a seventh goods lands without a triple and won when every goods has been matched.
/// </summary>
public sealed partial class GameManagerKest : Component
{
    public const int TraySize = 7;

    public static GameManagerKest? instance;

    public float decreaseRate = 0.1f;
    public GameObject[] Slots = [];
    public List<GameObject> objectList = new();
    public int CurrentSlot;
    public Vector3 ItemtargetScale = new(0.5f);
    public int SameItemIndex;
    public GameObject[] ItemGroup = [];
    public GameObject? MatchEffect;
    public GameObject? confetti;
    public GameObject[] hideui = [];
    public float cooldownTime = 0.5f;
    public float lastClickTime = -9999f;
    public AudioSource? audioSource;
    public AudioClip? ObjectClickSound;
    public AudioClip[] GroupCompleteSound = [];
    public UiText? starsCountText;
    public UiText[] gemsCountText = [];
    public bool isItemMoving;
    public bool ischecked;
    public int CompleteGroupIndex;
    public int TotalNextItemAfterComplete;
    public int Combo;
    public List<GameObject> items = new();
    public GameObject[] resultArray = new GameObject[3];
    public int index;
    public int SlotIndexofCompleteGroup;

    private readonly HashSet<GameObject> merging = new();

    private static bool PowerUp2Running => GamePlayUiKest.instance is { } screen && screen != null && screen.isPowerUps2Ready;

    protected override void OnCreated() => instance = this;

    protected override void OnStarted()
    {
        UpdateCurrency();
        CheckSound();
    }

    protected override void OnFrame()
    {
        var screen = GamePlayUiKest.instance;
        if (screen == null || screen!.ComboFiller == null)
        {
            return;
        }
        var filler = screen.ComboFiller!;
        if (filler.FillAmount > 0)
        {
            filler.FillAmount = MathF.Max(0f, filler.FillAmount - decreaseRate * Time.DeltaTime);
        }
        else if (Combo != 0 || screen.ComboText == null || screen.ComboText!.Text.Length == 0)
        {
            Combo = 0;
            SetComboText(screen);
        }
    }

    /// <summary>Flies a tapped goods item into the tray and settles what its landing decides.</summary>
    public IEnumerator MoveItem(GameObject item, int id, int slot)
    {
        if (item == null)
        {
            yield break;
        }
        Play(ObjectClickSound);
        var goods = item.GetComponent<GoodsObjectDragKest>()!;
        // Whether power-up 2 sent this item is fixed at the tap, so a slow flight still ends the way it began.
        var byPowerUp = PowerUp2Running;
        if (isItemMoving || objectList.Count >= TraySize)
        {
            // No room: the item stays on the table and can be tapped again, so the level can still be finished.
            goods.isInteractable = true;
            yield return ClosingChecks(id, insert: false, byPowerUp, moved: false);
            yield break;
        }
        if (item.GetComponent<Rigidbody>() is { } body)
        {
            GameObject.Destroy(body);
        }
        var targetScale = item.Transform.LocalScale * 0.8f;
        var insert = IfAlreadyExist(id) && !byPowerUp;
        if (insert)
        {
            SameItemIndex = ItemIndex(id);
            MoveItemsForward();
            objectList.Insert(SameItemIndex + 1, item);
        }
        else
        {
            objectList.Add(item);
            CurrentSlot = objectList.Count - 1;
        }
        goods.isLanded = false;
        while (true)
        {
            if (item == null)
            {
                yield break;
            }
            var at = objectList.IndexOf(item);
            if (at < 0)
            {
                // Thrown back to the table while flying.
                yield break;
            }
            // The slot follows the item's place in the tray, which moves when others are inserted or removed.
            var target = SlotPosition(at);
            var t = item.Transform;
            if (Vector3.Distance(t.Position, target) <= 0.01f)
            {
                t.Position = target;
                break;
            }
            var dt = Time.DeltaTime;
            t.Position = Vector3.Lerp(t.Position, target, Math.Clamp(15f * dt, 0f, 1f));
            t.LocalScale = Vector3.Lerp(t.LocalScale, targetScale, Math.Clamp(5f * dt, 0f, 1f));
            yield return null;
        }
        item.Transform.Rotation = Quaternion.Identity;
        item.Transform.LocalScale = targetScale;
        item.GetComponent<AnimateItemKest>()?.StartAnimation();
        goods.isLanded = true;
        yield return ClosingChecks(id, insert, byPowerUp, moved: true);
    }

    private IEnumerator ClosingChecks(int id, bool insert, bool byPowerUp, bool moved)
    {
        if (insert)
        {
            if (TripleReady(id))
            {
                yield return MergeTriple(id);
            }
            if (!byPowerUp)
            {
                Invoke(CheckForLevelFailed, 0f);
            }
        }
        else
        {
            if (!byPowerUp && moved)
            {
                Invoke(CheckForLevelFailed1, 0f);
            }
            else if (byPowerUp && TripleReady(id))
            {
                yield return MergeTriple(id);
            }
        }
        if (Prefs.GetInt(MatchKeys.Tutorial) == 0 && LevelHandlerKest.instance is { } level && level != null)
        {
            level.ShowTutorialHand();
        }
    }

    private bool TripleReady(int id) => !ischecked && LandedCount(id) >= 3;

    private IEnumerator MergeTriple(int id)
    {
        ischecked = true;
        ItemGroup = (GameObject[])SameItem(id).Clone();
        foreach (var g in ItemGroup)
        {
            merging.Add(g);
        }
        Log.Info("Three Item Match");
        isItemMoving = true;
        var middle = SlotObject(SlotIndexofCompleteGroup);
        StartRoutine(AnimateFinalGroup(ItemGroup[0], middle));
        yield return StartRoutine(AnimateFinalGroup(ItemGroup[2], middle));
        ischecked = false;
        Invoke(CompleteGroup, 0f);
    }

    public IEnumerator AdditemToSlot(GameObject item, int id, int slot) => MoveItem(item, id, slot);

    public bool IfAlreadyExist(int id) => ItemIndex(id) >= 0;

    public int ItemIndex(int id)
    {
        for (var i = objectList.Count - 1; i >= 0; i--)
        {
            if (IdOf(objectList[i]) == id)
            {
                return i;
            }
        }
        return -1;
    }

    public bool CheckForGroupOfThree(int id) => objectList.Count(g => IdOf(g) == id) >= 3;

    private int LandedCount(int id) => objectList.Count(g => IsLandedFree(g) && IdOf(g) == id);

    private bool IsLandedFree(GameObject g) =>
        g != null && !merging.Contains(g) && g.GetComponent<GoodsObjectDragKest>() is { isLanded: true };

    private static int IdOf(GameObject g) => g != null && g.GetComponent<GoodsObjectDragKest>() is { } goods ? goods.ItemId : -1;

    /// <summary>
    /// The first three landed goods of a kind in tray order. A fourth of the kind still flying is left out, so it
    /// stays in the tray when the three merge.
    /// </summary>
    public GameObject[] SameItem(int id)
    {
        System.Array.Clear(resultArray);
        index = 0;
        foreach (var g in objectList)
        {
            if (index == resultArray.Length)
            {
                break;
            }
            if (IsLandedFree(g) && IdOf(g) == id)
            {
                if (index == 1)
                {
                    SlotIndexofCompleteGroup = objectList.IndexOf(g);
                }
                resultArray[index++] = g;
            }
        }
        index = 0;
        return resultArray;
    }

    public void MoveItemsForward()
    {
        for (var i = SameItemIndex + 1; i < objectList.Count; i++)
        {
            SlideTo(objectList[i], i + 1);
        }
    }

    /// <summary>Slides every goods left in the tray to the slot it takes once the triple is gone.</summary>
    public void MoveItemsBackWard()
    {
        var next = 0;
        for (var i = 0; i < objectList.Count; i++)
        {
            var g = objectList[i];
            if (System.Array.IndexOf(ItemGroup, g) >= 0)
            {
                continue;
            }
            if (next != i)
            {
                Log.Info("Move Item BackWard " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                SlideTo(g, next);
            }
            next++;
        }
    }

    // Goods still flying follow their tray index on their own; only landed ones need the slide.
    private void SlideTo(GameObject g, int slot)
    {
        if (IsLandedFree(g))
        {
            StartRoutine(AnimateItem(g, SlotObject(slot)));
        }
    }

    public IEnumerator AnimateItem(GameObject? FirstPos, GameObject? SecondPos)
    {
        if (FirstPos == null || SecondPos == null)
        {
            yield break;
        }
        yield return FirstPos.Transform.DoMove(SecondPos.Transform.Position, 0.3f).SetEase(Ease.InOutQuad).WaitForCompletion();
        if (FirstPos != null && SecondPos != null)
        {
            FirstPos.Transform.Position = SecondPos.Transform.Position;
        }
    }

    public IEnumerator AnimateFinalGroup(GameObject? FirstPos, GameObject? SecondPos)
    {
        if (FirstPos == null || SecondPos == null)
        {
            isItemMoving = false;
            yield break;
        }
        yield return FirstPos.Transform.DoMove(SecondPos.Transform.Position, 0.3f).SetEase(Ease.InOutQuad).WaitForCompletion();
        isItemMoving = false;
        if (FirstPos != null && SecondPos != null)
        {
            FirstPos.Transform.Position = SecondPos.Transform.Position;
        }
    }

    public void CompleteGroup()
    {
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
        var screen = GamePlayUiKest.instance;
        if (screen != null)
        {
            if (screen!.ComboFiller != null)
            {
                screen.ComboFiller!.FillAmount = 1f;
            }
            SetComboText(screen);
            if (screen.ComboText != null && screen.ComboText!.GetComponent<Animator>() is { } animator)
            {
                animator.SetTrigger("Animate");
                Invoke(ResetComboAnimation, 0.3f);
            }
            // An emptied tray turns the throw-back off, so it cannot be spent on nothing.
            screen.CheckPowerUpsBtns();
            // Every triple drops a coin into the match's own purse.
            screen.CoinCollectVfx();
        }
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
        if (MatchEffect.ActiveSelf && MatchEffect.GetComponent<ParticleEffect>() is { } burst)
        {
            burst.Play();
        }
        MatchEffect.SetActive(true);
    }

    public void ResetComboAnimation()
    {
        if (GamePlayUiKest.instance is { } screen && screen != null && screen.ComboText != null)
        {
            screen.ComboText!.GetComponent<Animator>()?.ResetTrigger("Animate");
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
        if (GamePlayUiKest.instance is { } screen && screen != null)
        {
            screen.isGamePause = true;
            screen.LevelFailedPanel?.SetActive(true);
        }
        Log.Info(line);
    }

    /// <summary>When every goods is matched: stop the clock, count the level, celebrate, then pay and show the panel.</summary>
    public async Task CheckForLevelComplete()
    {
        var level = LevelHandlerKest.instance;
        if (level == null || level!.ItemComplete < level.TotalGroup * 3)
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
        foreach (var o in hideui)
        {
            o?.SetActive(false);
        }
        if (screen != null)
        {
            screen!.isGamePause = true;
        }
        confetti?.SetActive(true);
        await GameTasks.Delay(3000);
        // The reward is the player's even if the screen went away meanwhile.
        VELT_Pref.AddGems(8);
        VELT_Pref.AddStars(7);
        if (Prefs.GetInt(MatchKeys.Tutorial) == 0)
        {
            Prefs.SetInt(MatchKeys.Tutorial, 1);
        }
        if (this == null)
        {
            return;
        }
        if (screen != null)
        {
            screen!.LevelCompletePanel?.SetActive(true);
            screen._cameraSS?.SetActive(true);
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

    private GameObject? SlotObject(int slot) => Slots.Length == 0 ? null : Slots[Math.Clamp(slot, 0, Slots.Length - 1)];

    private Vector3 SlotPosition(int slot) => SlotObject(slot) is { } s ? s.Transform.Position : Transform.Position;

    private void Play(AudioClip? clip)
    {
        if (audioSource != null && clip is not null)
        {
            audioSource!.PlayOneShot(clip);
        }
    }
}
