using Platform;

namespace Game.Tests;

/// <summary>The loading screen lies over the scene it leaves: nothing beneath it takes a press or the back button.</summary>
public class LoadingScreenTests
{
    [Fact]
    public void WhileTheLoadingScreenShows_TapsAndBackReachNothingBeneathIt()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Bedroom);
        var pause = GameFixture.Ui.levelPausePanel!;
        var pauseButton = GameFixture.Ui.GameObject.Transform.Find("Pause Button")!.GameObject.GetComponent<UiRect>()!.ScreenRect.Center;

        Loading.LoadScene(BuildList.Hub);
        f.Host.Step();
        f.Host.Tap(pauseButton);
        Assert.False(pause.ActiveSelf, "a tap on the loading screen opened the pause card beneath it");
        f.Host.Input.SetKey(Key.Back, true);
        f.Host.Step();
        f.Host.Input.SetKey(Key.Back, false);
        f.Host.Step();
        Assert.False(pause.ActiveSelf, "the back button opened the pause card beneath the loading screen");

        Assert.True(f.Host.Engine.Loader.IsLoading);
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name == BuildList.Hub, maxSeconds: 10f));
    }
}
