namespace Game;

/// <summary>Shows a gift box when its own object is shown.</summary>
public sealed class SpawnPremiumBox : Component
{
    public GameObject? premiumbox;

    protected override void OnActivated()
    {
        if (premiumbox != null)
        {
            premiumbox.SetActive(true);
        }
    }
}
