namespace Game;

/// <summary>Keeps an interface object over a point of the room, such as a hand pointing at the delivery box.</summary>
public sealed class WorldAnchor : Component
{
    public Transform? target;
    public Vector3 offset;
    public Vector2 screenOffset;

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (target == null || camera == null)
        {
            return;
        }
        var p = camera.WorldToScreenPoint(target.Position + offset);
        UiPlacement.MoveTo(GameObject, new Vector2(p.X, p.Y) + screenOffset * Canvas.ScaleFactor);
    }
}
