namespace Game;

/// <summary>A goods item: its kind, whether it may be tapped, and the tap that sends it to the tray.</summary>
public sealed class GoodsObjectDragKest : Component
{
    /// <summary>Goods with equal ids match.</summary>
    public int ItemId;

    public bool isInteractable;

    /// <summary>Resting in its tray slot (not flying there, not thrown back); only landed goods form a triple.</summary>
    public bool isLanded;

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
