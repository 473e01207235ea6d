/*
 * Shows the first message at once, then lets a routine advance the shared index and show the next
 * after each wait.
 */
using System.Collections;

namespace Game;

/// <summary>Cycles the start-up screen's messages, one every few seconds, and stays on the last.</summary>
public sealed class LoadingText : Component
{
    public UiText? text;
    public string[] loadingStrings = ["", "", "", "", ""];
    public float wait = 3f;
    public int count;

    protected override void OnCreated()
    {
        Show();
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            yield return new WaitForSeconds(wait);
            count++;
            // Ends before showing, so the last message stays. With five messages and a wait of 3,
            // the last appears after 12 seconds and the routine ends at 15.
            if (count >= loadingStrings.Length)
            {
                yield break;
            }
            Show();
        }
    }

    private void Show()
    {
        if (text != null && count < loadingStrings.Length)
        {
            text.Text = loadingStrings[count];
        }
    }
}
