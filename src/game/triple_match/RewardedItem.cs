namespace Game;

/// <summary>A reward pop-up; claiming it leads on to the completion panel.</summary>
public sealed class RewardedItem : Component
{
    public UiImage? Powerups2Image;
    public UiImage? Powerups3Image;
    public UiImage? Powerups4Image;

    protected override void OnActivated()
    {
        Powerups2Image?.GameObject.SetActive(false);
        Powerups3Image?.GameObject.SetActive(false);
        Powerups4Image?.GameObject.SetActive(false);
    }

    public void ClaimReward()
    {
        GameObject.SetActive(false);
        if (GamePlayUiKest.instance is { } screen && screen != null)
        {
            screen.LevelCompletePanel?.SetActive(true);
        }
    }
}
