namespace Game;

/// <summary>Moves interface objects onto one another on screen, whatever their anchors.</summary>
public static class UiPlacement
{
    /// <summary>Centres <paramref name="go"/> on <paramref name="onto"/>; either without a layout leaves it be.</summary>
    public static void MoveOnto(GameObject go, GameObject? onto)
    {
        var target = onto != null ? onto.GetComponent<UiRect>() : null;
        if (target != null)
        {
            MoveTo(go, target.ScreenRect.Center);
        }
    }

    /// <summary>Centres <paramref name="go"/> on a screen point (pixels).</summary>
    public static void MoveTo(GameObject go, Vector2 screenPoint)
    {
        var rect = go.GetComponent<UiRect>();
        if (rect == null)
        {
            return;
        }
        var k = Canvas.ScaleFactor;
        if (k > 0f)
        {
            rect.AnchoredPosition += (screenPoint - rect.ScreenRect.Center) / k;
        }
    }
}
