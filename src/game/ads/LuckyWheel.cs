using System.Collections;
using System.Globalization;

namespace Game;

/// <summary>
/// The small game opened over the current scene after an ad: one free spin of a ring of gem prizes, where a light
/// runs round and slows down on the prize; the prize is paid at once, and the close button, which waits while the
/// wheel turns, takes the wheel away.
/// </summary>
public sealed class LuckyWheel : Component
{
    public static readonly int[] Prizes = [5, 10, 15, 20, 25, 30, 40, 50];

    public UiPanel?[] slots = [];
    public UiText? caption;
    public UiButton? spinButton;
    public UiButton? closeButton;
    public Color idle = Palette.Panel;
    public Color lit = Palette.Sun;

    /// <summary>The ring that points out the prize the light is on; it sits round that slot.</summary>
    public UiPanel? pointer;

    /// <summary>The prize the spin landed on, or -1 before the spin.</summary>
    public int landedIndex = -1;

    private bool spinning;

    public void Spin()
    {
        if (spinning || landedIndex >= 0 || slots.Length == 0)
        {
            return;
        }
        spinning = true;
        if (spinButton != null)
        {
            spinButton.Interactable = false;
        }
        // The free spin is not thrown away by a close (or the back button) before its prize is paid.
        SetClosable(false);
        StartRoutine(Run(GameRandom.Range(0, slots.Length)));
    }

    public void Close()
    {
        // Opened on its own there is no scene under the wheel to go back to: home is the way out.
        if (SceneInfo.ActiveName == BuildList.LuckyWheel)
        {
            Loading.LoadScene(BuildList.Hub);
            return;
        }
        SceneInfo.Unload(BuildList.LuckyWheel);
    }

    private IEnumerator Run(int target)
    {
        // Three full rounds, then on to the prize, each step a little slower than the one before.
        var steps = slots.Length * 3 + target;
        for (var i = 0; i <= steps; i++)
        {
            Light(i % slots.Length);
            yield return new WaitForSecondsRealtime(0.04f + 0.22f * MathF.Pow(i / (float)steps, 3));
        }
        landedIndex = target;
        spinning = false;
        SetClosable(true);
        var gems = Prizes[target % Prizes.Length];
        VELT_Pref.AddGems(gems);
        if (caption != null)
        {
            caption.Text = "You won " + gems.ToString(CultureInfo.InvariantCulture) + " gems!";
        }
    }

    private void SetClosable(bool closable)
    {
        if (closeButton != null)
        {
            closeButton.Interactable = closable;
        }
    }

    private void Light(int index)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].Live() is { } slot)
            {
                slot.Color = i == index ? lit : idle;
                if (i == index && pointer.Live() is { } ring)
                {
                    ring.GameObject.SetActive(true);
                    ring.Rect.AnchoredPosition = slot.Rect.AnchoredPosition;
                }
            }
        }
    }
}
