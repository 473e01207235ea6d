using System.Globalization;

namespace Game;

/// <summary>
/// The four power-ups of the match screen: throw the last goods back, complete a triple, freeze the clock and
/// shuffle the table. Each use spends one stored use; with none left the button opens its get-more panel.
/// </summary>
public sealed partial class GamePlayUiKest
{
    /// <summary>Goods lie on this physics layer and collide with one another.</summary>
    public const int GoodsLayer = 6;

    public int PowerUpsPrice = 20;
    public GameObject? BackBoundry;
    public bool isPowerUps1Ready;
    public UiButton? PowerUps1Btn;
    public UiText? PowerUps1text;
    public GameObject? WatchVideoPanelPowerUps1;
    public GameObject? PowerUps1AdIcon;
    public AudioClip? PowerUp1Clip;
    public List<GameObject> CurrentItemgroup = new();
    public bool isPowerUps2Ready;
    public bool isPowerUps2Using;
    public UiButton? PowerUps2Btn;
    public UiText? PowerUps2text;
    public GameObject? WatchVideoPanelPowerUps2;
    public GameObject? PowerUps2AdIcon;
    public UiImage? PowerUps2ticket;
    public AudioClip? PowerUp2Clip;
    public int PowerUps2UnlockLevel;
    public GameObject? NEC;
    public UiButton? PowerUps3Btn;
    public UiText? PowerUps3text;
    public GameObject? WatchVideoPanelPowerUps3;
    public GameObject? PowerUps3AdIcon;
    public UiImage? PowerUps3ticket;
    public AudioClip? PowerUp3Clip;
    public int PowerUps3UnlockLevel;
    public UiText? PowerUps4text;
    public GameObject? WatchVideoPanelPowerUps4;
    public GameObject? PowerUps4AdIcon;
    public AudioClip? PowerUp4Clip;
    public int PowerUps4UnlockLevel;
    public GoodsObjectDragKest[] RemainingItem = [];

    private bool powerUps2HeldByFullTray;

    private readonly record struct PowerUpParts(string Key, UiText? Text, GameObject? Panel, GameObject? AdIcon);

    private PowerUpParts Parts(int index) => index switch
    {
        1 => new(MatchKeys.PowerUps(1), PowerUps1text, WatchVideoPanelPowerUps1, PowerUps1AdIcon),
        2 => new(MatchKeys.PowerUps(2), PowerUps2text, WatchVideoPanelPowerUps2, PowerUps2AdIcon),
        3 => new(MatchKeys.PowerUps(3), PowerUps3text, WatchVideoPanelPowerUps3, PowerUps3AdIcon),
        4 => new(MatchKeys.PowerUps(4), PowerUps4text, WatchVideoPanelPowerUps4, PowerUps4AdIcon),
        _ => throw new ArgumentOutOfRangeException(nameof(index), "power-ups are numbered 1 to 4"),
    };

    public void PowerUps1()
    {
        // A merge in progress owns its goods; throwing one back would count a triple that is not there, so the
        // throw-back waits, and a use refused for that is not spent. A throw-back still flying refuses a second
        // press the same way.
        var busy = isPowerUps1Ready || (GameManagerKest.instance.Live() is { } manager && (manager.isItemMoving || manager.ischecked));
        if (busy && Prefs.GetInt(MatchKeys.PowerUps(1)) > 0)
        {
            return;
        }
        Use(1, PowerUps1Scenario);
    }

    public void PowerUps2()
    {
        // The magnet still bringing its goods would ignore a second press, so that press keeps its use.
        if (isPowerUps2Ready && Prefs.GetInt(MatchKeys.PowerUps(2)) > 0)
        {
            return;
        }
        Use(2, PowerUps2Scenario);
    }

    public void PowerUps3() => Use(3, PowerUps3Scenario);

    public void PowerUps4() => Use(4, PowerUps4Scenario);

    private void Use(int index, Func<Task> scenario)
    {
        var p = Parts(index);
        var count = Prefs.GetInt(p.Key);
        if (count <= 0)
        {
            p.Panel.Live()?.SetActive(true);
            return;
        }
        count--;
        Prefs.SetInt(p.Key, count);
        SetText(p.Text, "X" + Count(count));
        GameTasks.Forget(scenario());
        if (count == 0)
        {
            p.AdIcon.Live()?.SetActive(true);
            if (index is 2 or 3)
            {
                p.Text.Live()?.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Throws the tray's last goods back onto the table.</summary>
    public async Task PowerUps1Scenario()
    {
        var manager = GameManagerKest.instance;
        var level = LevelHandlerKest.instance;
        if (isPowerUps1Ready || manager == null || manager!.objectList.Count == 0 || level == null)
        {
            isPowerUps1Ready = false;
            CheckPowerUpsBtns();
            return;
        }
        isPowerUps1Ready = true;
        var item = manager.objectList[^1];
        var body = item.GetComponent<Rigidbody>().Live() ?? item.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        Play(PowerUp1Clip);
        item.Transform.DoKill();
        item.GetComponent<AnimateItemKest>().Live()?.StopAnimation();
        var pivot = level!.ItemPivot[GameRandom.Range(0, level.ItemPivot.Length)].Position;
        item.Transform.LookAt(new Vector3(pivot.X, item.Transform.Position.Y, pivot.Z));
        BackBoundry.Live()?.SetActive(false);
        var collider = item.GetComponent<BoxCollider>();
        if (collider != null)
        {
            collider.Enabled = false;
        }
        body.AddForce(5f * (item.Transform.Forward + Vector3.UnitY), ForceMode.VelocityChange);
        manager.objectList.Remove(item);
        // Twice its tray size, reckoned from its size on the table: caught in flight or thrown back again, it
        // still returns at the same size.
        var grown = item.Transform.LocalScale * 2f;
        if (item.GetComponent<GoodsObjectDragKest>().Live() is { } goods)
        {
            goods.isInteractable = true;
            goods.isLanded = false;
            if (goods.TableScale != Vector3.Zero)
            {
                grown = goods.TableScale * (GameManagerKest.TrayShrink * 2f);
            }
        }
        item.Transform.DoScale(grown, 0.3f).SetEase(Ease.OutBack);
        await GameTasks.Delay(500);
        if (collider != null)
        {
            collider.Enabled = true;
        }
        if (this == null)
        {
            return;
        }
        BackBoundry.Live()?.SetActive(true);
        isPowerUps1Ready = false;
        CheckPowerUpsBtns();
    }

    /// <summary>Taps three goods of one kind at once: the tray's last kind, or a random one when the tray is empty.</summary>
    public async Task PowerUps2Scenario()
    {
        var manager = GameManagerKest.instance;
        var level = LevelHandlerKest.instance;
        if (isPowerUps2Ready || manager == null || level == null)
        {
            return;
        }
        var tray = manager!.objectList;
        var pool = level!.AllItemsInLevel;
        if (tray.Count == 0 && pool.Count == 0)
        {
            return;
        }
        isPowerUps2Ready = true;
        Play(PowerUp2Clip);
        var source = tray.Count == 0 ? pool[GameRandom.Range(0, pool.Count)] : tray[^1];
        var kind = source.GetComponent<GoodsObjectDragKest>()!.ItemId;
        // Goods left over from an earlier use would be of another kind; each use works on its own kind only.
        CurrentItemgroup.Clear();
        CurrentItemgroup.AddRange(pool.Where(g => g.GetComponent<GoodsObjectDragKest>().Live()?.ItemId == kind));
        for (var tap = 0; tap < 3 && CurrentItemgroup.Count > 0; tap++)
        {
            // Goods of the kind already in the tray count towards the triple, so no fourth is sent after them.
            if (tray.Count(g => g.GetComponent<GoodsObjectDragKest>().Live()?.ItemId == kind) >= 3)
            {
                break;
            }
            CurrentItemgroup[0].GetComponent<GoodsObjectDragKest>().Live()?.ItemClick();
            CurrentItemgroup.RemoveAt(0);
        }
        await GameTasks.Delay(500);
        if (this == null)
        {
            return;
        }
        isPowerUps2Ready = false;
        await GameTasks.Delay(400);
        if (this != null)
        {
            CheckPowerUpsBtns();
        }
    }

    /// <summary>Stops the countdown for ten seconds.</summary>
    public async Task PowerUps3Scenario()
    {
        Play(PowerUp3Clip);
        TimeFreezePanel.Live()?.SetActive(true);
        isTimeFreeze = true;
        SetInteractable(PowerUps3Btn, false);
        await GameTasks.Delay(10000);
        if (this == null)
        {
            return;
        }
        // A level won during the freeze keeps its clock stopped.
        isTimeFreeze = LevelHandlerKest.instance.Live() is { } level && level.IsComplete;
        TimeFreezePanel.Live()?.SetActive(false);
        SetInteractable(PowerUps3Btn, true);
    }

    /// <summary>Exchanges the places of the goods still on the table.</summary>
    public Task PowerUps4Scenario()
    {
        RemainingItem = GameObject.FindObjectsOfType<GoodsObjectDragKest>().Where(g => g.isInteractable).ToArray();
        Physics.IgnoreLayerCollision(GoodsLayer, GoodsLayer, true);
        var n = RemainingItem.Length;
        while (n > 1)
        {
            var k = GameRandom.Range(0, n);
            n--;
            var a = RemainingItem[k].Transform;
            var b = RemainingItem[n].Transform;
            (a.Position, b.Position) = (b.Position, a.Position);
        }
        Play(PowerUp4Clip);
        Physics.IgnoreLayerCollision(GoodsLayer, GoodsLayer, false);
        return Task.CompletedTask;
    }

    public void SetPowerUps()
    {
        for (var index = 1; index <= 4; index++)
        {
            var p = Parts(index);
            var count = Prefs.GetInt(p.Key);
            SetText(p.Text, Count(count));
            p.AdIcon.Live()?.SetActive(count <= 0);
            if (index is 2 or 3 && count <= 0)
            {
                p.Text.Live()?.GameObject.SetActive(false);
            }
        }
    }

    public void CheckPowerUpsBtns()
    {
        var filled = GameManagerKest.instance.Live() is { } manager ? manager.objectList.Count : 0;
        SetInteractable(PowerUps1Btn, filled >= 1);
        if (filled >= 6)
        {
            SetInteractable(PowerUps2Btn, false);
            powerUps2HeldByFullTray = true;
        }
        else if (Prefs.GetInt(MatchKeys.isPowerups2Unlock) != 0 || powerUps2HeldByFullTray)
        {
            // A tray that was nearly full only holds the magnet back until it has room again.
            SetInteractable(PowerUps2Btn, true);
            powerUps2HeldByFullTray = false;
        }
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text!.Text = value;
        }
    }

    private static void SetInteractable(UiButton? button, bool value)
    {
        if (button != null)
        {
            button!.Interactable = value;
        }
    }

    private void Play(AudioClip? clip)
    {
        if (audioSource != null && clip is not null)
        {
            audioSource!.PlayOneShot(clip);
        }
    }
}
