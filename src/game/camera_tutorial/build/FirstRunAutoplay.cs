using System.Collections;

namespace Game;

/// <summary>
/// The built-in player's part of the hub's first run: it watches the arrival and the walks and presses the
/// dialogue's next button line by line, until the dialogues are over. The hub's strategy runs it first.
/// </summary>
public static class FirstRunAutoplay
{
    /// <summary>Longest the first run may take before the player gives up on it (the arrival and walks are seconds).</summary>
    public const float MaxSeconds = 180f;

    /// <summary>Reading time the player takes over each line before pressing next.</summary>
    public const float ReadSeconds = 0.6f;

    public static IEnumerator Play(AutoplayBot bot)
    {
        var giveUpAt = Time.RealtimeSinceStartup + MaxSeconds;
        while (IsRunning() && Time.RealtimeSinceStartup < giveUpAt)
        {
            if (NextButton().Live() is { } next)
            {
                yield return bot.Wait(ReadSeconds);
                yield return bot.Click(next);
            }
            else
            {
                yield return null;
            }
        }
    }

    // The first run goes on while its dialogues are unfinished and something of it shows: the arrival, a walk
    // toward a dialogue spot, or an open list.
    private static bool IsRunning()
    {
        if (Prefs.GetInt(TutorailState.chrtutorialKey) == 2 || DialogueSystem.instance.Live() is not { } dialogue)
        {
            return false;
        }
        var arrival = dialogue.mainSceneTutorail;
        var character = arrival != null && arrival._girl != null ? arrival._girl.GetComponent<CharacterMovement>() : null;
        return (arrival != null && arrival.GameObject.ActiveInHierarchy)
            || (character != null && character.isMoving)
            || NextButton() != null;
    }

    private static UiButton? NextButton()
    {
        var panel = DialogueSystem.instance != null ? DialogueSystem.instance.dialoguePanel : null;
        return panel != null && panel.ActiveInHierarchy ? panel.GetComponentInChildren<UiButton>() : null;
    }
}
