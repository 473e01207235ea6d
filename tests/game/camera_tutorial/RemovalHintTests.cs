using Platform;

namespace Game.Tests;

public sealed class RemovalHintTests
{
    private static readonly string[] TopPieces = ["Pause Button", "Gems", "Stars", "Tickets", "Gem Video", "Ad Timer", "Home Progress"];

    [Fact]
    public void InTheHub_TheRemovalHintShowsClearOfTheDisplaysTopPieces()
    {
        using var f = new GameFixture();
        Prefs.SetInt(TutorailState.chrtutorialKey, 2);
        Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
        f.Load(BuildList.Hub);
        f.Host.Step(2);
        var hint = TutorailState.instance!.deletestuff!;
        Assert.True(hint.ActiveInHierarchy);
        var box = hint.GetComponent<UiRect>()!.ScreenRect;
        var hud = GameFixture.Ui.GameObject.Transform;
        var covered = TopPieces
            .Select(name => (name, rect: hud.Find(name)?.GameObject.GetComponent<UiRect>()))
            .Where(p => p.rect != null && p.rect.GameObject.ActiveInHierarchy)
            .Where(p => box.X < p.rect!.ScreenRect.XMax && p.rect.ScreenRect.X < box.XMax && box.Y < p.rect.ScreenRect.YMax && p.rect.ScreenRect.Y < box.YMax)
            .Select(p => p.name)
            .ToList();
        Assert.Contains(TopPieces, name => hud.Find(name) != null);
        Assert.Empty(covered);
    }
}
