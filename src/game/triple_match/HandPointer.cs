namespace Game;

/// <summary>
/// Keeps a tutorial hand on the screen point of the goods it points at, bobbing so the eye finds it. Once the goods
/// is taken from the table the hand goes, so it never rides along into the tray: the next step shows the next hand.
/// </summary>
public sealed class HandPointer : Component
{
    public GoodsObjectDragKest? Goods;

    /// <summary>Where the fingertip sits relative to the target's screen point, in reference pixels.</summary>
    public Vector2 Offset = new(24, -12);

    protected override void OnLateFrame()
    {
        if (Goods.Live() is not { isInteractable: true } goods)
        {
            GameObject.SetActive(false);
            return;
        }
        var camera = Camera.Main;
        var rect = GetComponent<UiRect>();
        if (camera == null || rect == null)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(goods.Transform.Position);
        var k = Canvas.ScaleFactor;
        var bob = 18f * MathF.Sin(Time.RealtimeSinceStartup * 6f);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(screen.X / k, screen.Y / k) + Offset + new Vector2(0, bob);
    }
}
