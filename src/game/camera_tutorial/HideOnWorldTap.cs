namespace Game;

/// <summary>Hides its object once the player taps the room (not the interface): the hint has been followed.</summary>
public sealed class HideOnWorldTap : Component
{
    protected override void OnFrame()
    {
        if (Input.PointerUp)
        {
            GameObject.SetActive(false);
        }
    }
}
