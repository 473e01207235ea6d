namespace Game;

/// <summary>The cells and lines of a placement surface, shown only while a new item is being placed.</summary>
public sealed class PlacementGuide : Component
{
    protected override void OnLateFrame()
    {
        var placing = GameManager.instance.Live() is { } gm && gm.CurrentState == GameState.StartPlacemest;
        var children = Transform.ChildCount;
        for (var i = 0; i < children; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf != placing)
            {
                child.SetActive(placing);
            }
        }
    }
}
