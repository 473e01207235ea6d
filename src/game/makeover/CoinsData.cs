namespace Game;

/// <summary>A small display of the gem and star balances, written once when it starts.</summary>
public sealed class CoinsData : Component
{
    public UiText? coinsCountText;
    public UiText? starsCountText;

    protected override void OnStarted()
    {
        if (coinsCountText != null)
        {
            coinsCountText.Text = UIManager.Decimal(VELT_Pref.TotalGems());
        }
        if (starsCountText != null)
        {
            starsCountText.Text = UIManager.Decimal(VELT_Pref.TotalStars());
        }
    }
}
