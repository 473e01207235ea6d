/*
 * Closes a claimed reward pop-up and opens LevelCompletePanel through GamePlayUiKest.instance.
 */
namespace Game;

/// <summary>A reward pop-up; claiming it leads on to the completion panel.</summary>
public sealed class RewardedItem : Component
{
    public UiImage? Powerups2Image;
    public UiImage? Powerups3Image;
    public UiImage? Powerups4Image;

    /// <summary>
    /// Each activation hides all three images, so none lingers from an earlier reward; an image
    /// must be shown after activation to stay visible.
    /// </summary>
    protected override void OnActivated()
    {
        Powerups2Image.Live()?.GameObject.SetActive(false);
        Powerups3Image.Live()?.GameObject.SetActive(false);
        Powerups4Image.Live()?.GameObject.SetActive(false);
    }

    public void ClaimReward()
    {
        GameObject.SetActive(false);
        if (GamePlayUiKest.instance.Live() is { } screen)
        {
            screen.LevelCompletePanel.Live()?.SetActive(true);
        }
    }
}
