namespace Game;

/// <summary>A goods item: its kind, whether it may be tapped, and the tap that sends it to the tray.</summary>
public sealed class GoodsObjectDragKest : Component
{
    /// <summary>Goods with equal ids match.</summary>
    public int ItemId;

    public bool isInteractable;

    /// <summary>Resting in its tray slot (not flying there, not thrown back); only landed goods form a triple.</summary>
    public bool isLanded;

    /// <summary>
    /// Its size on the table before it first went to the tray; the tray and the throw-back size it from this, so a
    /// goods thrown back and tapped again keeps the size of its kind instead of growing with every return.
    /// </summary>
    public Vector3 TableScale { get; private set; }

    protected override void OnCreated()
    {
        // In the tutorial the hand steps make goods tappable one by one.
        isInteractable = Prefs.GetInt(MatchKeys.Tutorial) != 0;
    }

    protected override void OnMouseDown() => ItemClick();

    public void ItemClick()
    {
        if (GameManagerKest.instance.Live() is not { } manager)
        {
            return;
        }
        var screen = GamePlayUiKest.instance;
        var powerUp2 = screen != null && screen.isPowerUps2Ready;
        var now = Time.GameTime;
        if (now - manager.lastClickTime < manager.cooldownTime && !powerUp2)
        {
            return;
        }
        if (isInteractable && !manager.isItemMoving && !(screen != null && screen.isGamePause))
        {
            isInteractable = false;
            if (TableScale == Vector3.Zero)
            {
                TableScale = Transform.LocalScale;
            }
            manager.StartRoutine(manager.MoveItem(GameObject, ItemId, manager.objectList.Count));
            if (screen != null)
            {
                screen.CheckPowerUpsBtns();
            }
            if (Prefs.GetInt(MatchKeys.Virations, 1) == 1)
            {
                Haptics.Vibrate(1);
            }
        }
        manager.lastClickTime = now;
    }
}
