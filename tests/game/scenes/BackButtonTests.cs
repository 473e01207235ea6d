using Platform;

namespace Game.Tests;

/// <summary>Escape in the window is the phone's back button: it closes what is open, else opens the pause card.</summary>
public class BackButtonTests
{
    [Fact]
    public void InARoom_BackOpensThePauseCard_AndBackAgainClosesIt()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Bedroom);
        var pause = GameFixture.Ui.levelPausePanel!;
        Assert.False(pause.ActiveSelf);

        GameFixture.PressBack(f.Host);
        Assert.True(pause.ActiveSelf);
        Assert.True(Time.TimeScale < 1f);

        GameFixture.PressBack(f.Host);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void InTheMatch_BackPausesAndResumes_ButLeavesACardThatMustBeAnswered()
    {
        using var f = new GameFixture();
        MatchFixture.Played(2)();
        f.Load(BuildList.Match);
        var screen = MatchFixture.Screen;

        GameFixture.PressBack(f.Host);
        Assert.True(screen.PausePanel!.ActiveSelf);
        GameFixture.PressBack(f.Host);
        Assert.False(screen.PausePanel.ActiveSelf);

        // The level-complete card has no close button: back neither dismisses it nor pauses behind it.
        screen.LevelCompletePanel!.SetActive(true);
        GameFixture.PressBack(f.Host);
        Assert.True(screen.LevelCompletePanel.ActiveSelf);
        Assert.False(screen.PausePanel.ActiveSelf);
    }

    [Fact]
    public void OnTheTerrace_BackGoesHome()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Terrace);

        GameFixture.PressBack(f.Host);

        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name == BuildList.Hub, maxSeconds: 10f));
    }
}
