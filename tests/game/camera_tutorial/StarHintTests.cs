using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class StarHintTests
{
    [Fact]
    public void FirstUnlock_TheHandPointsAtTheStarButton_AndTheRemovalHintHasGone()
    {
        using var f = new GameFixture();
        GameFixture.FirstSectionCleared(9);
        f.Load(BuildList.Hub);
        var star = GameFixture.Ui.starButton!;
        var hand = TutorailState.instance!.starhandimage!;
        Assert.True(f.Host.RunUntil(() => star.ActiveInHierarchy && hand.ActiveInHierarchy, 10f));
        f.Host.Step(2);
        // The old things are gone already, so the hint to clear them has gone too.
        Assert.False(TutorailState.instance.deletestuff!.ActiveInHierarchy);
        var button = star.GetComponent<UiRect>()!;
        var before = Offset(hand, button);
        Assert.True(button.ScreenRect.Contains(hand.GetComponent<UiRect>()!.ScreenRect.Center - new Vector2(before.X / 2, 0)));
        // Wherever the display puts the button, the hand keeps beside it.
        button.AnchoredPosition += new Vector2(-200, 500);
        f.Host.Step(2);
        Assert.Equal(before, Offset(hand, button));
    }

    private static Vector2 Offset(GameObject hand, UiRect button)
    {
        var d = hand.GetComponent<UiRect>()!.ScreenRect.Center - button.ScreenRect.Center;
        return new Vector2(MathF.Round(d.X), MathF.Round(d.Y));
    }
}
