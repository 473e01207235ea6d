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

    /// <summary>A goods in the tray is this share of its size on the table.</summary>
    public const float TrayShrink = 0.8f;

    private static readonly EngineLocal<GameManagerKest> current = new();

    /// <summary>The match scene's controller; one per engine.</summary>
    public static GameManagerKest? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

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
    private int pendingMerges;

    private static bool PowerUp2Running => GamePlayUiKest.instance.Live() is { } screen && screen.isPowerUps2Ready;

    protected override void OnCreated() => instance = this;

    protected override void OnStarted()
    {
        UpdateCurrency();
        CheckSound();
    }

    protected override void OnFrame()
    {
        if (GamePlayUiKest.instance.Live() is not { } screen || screen.ComboFiller == null)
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
        var byPowerUp = PowerUp2Running;
        if (isItemMoving || objectList.Count >= TraySize)
        {
            // No room: the item stays on the table and can be tapped again, so the level can still be finished.
            goods.isInteractable = true;
            yield return ClosingChecks(id, insert: false, byPowerUp, moved: false);
            yield break;
        }
        if (item.GetComponent<Rigidbody>().Live() is { } body)
        {
            GameObject.Destroy(body);
        }
        var targetScale = (goods.TableScale == Vector3.Zero ? item.Transform.LocalScale : goods.TableScale) * TrayShrink;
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
        item.GetComponent<AnimateItemKest>().Live()?.StartAnimation();
        goods.isLanded = true;
        yield return ClosingChecks(id, insert, PowerUp2Running, moved: true);
    }

    private IEnumerator ClosingChecks(int id, bool insert, bool byPowerUp, bool moved)
    {
        if (insert)
        {
            if (TripleReady(id))
            {
                Log.Info("Three Item Match");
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
        if (Prefs.GetInt(MatchKeys.Tutorial) == 0 && LevelHandlerKest.instance.Live() is { } level)
        {
            level.ShowTutorialHand();
        }
    }

    /// <summary>
    /// Three landed goods of the kind that no merge holds yet. A triple may land while another merges (the magnet's
    /// taps skip the cooldown), so it is not held back until that merge ends: each triple merges on its own.
    /// </summary>
    private bool TripleReady(int id) => LandedCount(id) >= 3;

    private IEnumerator MergeTriple(int id)
    {
        ischecked = true;
        pendingMerges++;
        // Each merge keeps its own three; the shared group is set from them when they complete.
        var group = (GameObject[])SameItem(id).Clone();
        ItemGroup = group;
        foreach (var g in group)
        {
            merging.Add(g);
        }
        isItemMoving = true;
        var middle = SlotObject(SlotIndexofCompleteGroup);
        StartRoutine(AnimateFinalGroup(group[0], middle));
        yield return StartRoutine(AnimateFinalGroup(group[2], middle));
        ischecked = --pendingMerges > 0;
        Invoke(() => CompleteGroup(group), 0f);
    }

    /// <summary>Merges every triple the tray holds that no merge has taken yet.</summary>
    private void MergeLeftoverTriples()
    {
        foreach (var id in objectList.Where(IsLandedFree).Select(IdOf).Distinct().ToList())
        {
            if (TripleReady(id))
            {
                StartRoutine(MergeTriple(id));
            }
        }
    }

    private GameObject? SlotObject(int slot) => Slots.Length == 0 ? null : Slots[Math.Clamp(slot, 0, Slots.Length - 1)];

    private Vector3 SlotPosition(int slot) => SlotObject(slot).Live() is { } s ? s.Transform.Position : Transform.Position;

    private void Play(AudioClip? clip)
    {
        if (audioSource != null && clip is not null)
        {
            audioSource!.PlayOneShot(clip);
        }
    }
}
