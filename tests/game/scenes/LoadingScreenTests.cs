/*
 * Drives a game host through a scene load and checks the loading card by what is on screen and
 * what input reaches. Both tests load a first scene, let a second load start, step the host so
 * that the card can come up, and make their checks while the loader is still busy. Both then run
 * on until the hub is the active scene, and the second also checks that the card has gone.
 */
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
        // The press point is worked out in screen coordinates before the load starts, so the later
        // tap lands where the button lay, whatever covers it by then.
        var pauseButton = GameFixture.Ui.GameObject.Transform.Find("Pause Button")!.GameObject.GetComponent<UiRect>()!.ScreenRect.Center;

        Loading.LoadScene(BuildList.Hub);
        f.Host.Step();
        f.Host.Tap(pauseButton);
        Assert.False(pause.ActiveSelf, "a tap on the loading screen opened the pause card beneath it");
        GameFixture.PressBack(f.Host);
        Assert.False(pause.ActiveSelf, "the back button opened the pause card beneath the loading screen");

        // The load must still be running here. Had it ended already, the tap and the back press
        // would have met no loading screen and the checks above would prove nothing. The wait that
        // follows shows that neither input broke the load off.
        Assert.True(f.Host.Engine.Loader.IsLoading);
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name == BuildList.Hub, maxSeconds: 10f));
    }

    [Fact]
    public void TheLoadingScreen_WearsTheStartupsTitleCard_AndItsBarFollowsTheLoader()
    {
        using var f = new GameFixture();
        f.Load(BuildList.Startup);
        string[] pieces = ["Title", "Subtitle", "Tagline", "Loading", "Message", "Bar"];
        var startup = GameObject.FindObjectsOfType<Canvas>().Single(c => c.GameObject.Name == "Canvas").Transform;
        var card = GameObject.Find("Loading Screen")!.Transform.Find("Card")!;
        // The first match by name wins, so a second piece of the same name goes unnoticed, while a
        // missing one throws.
        UiRect Piece(Transform root, string name) => root.GetComponentsInChildren<UiRect>(includeInactive: true).First(r => r.GameObject.Name == name);
        // Puts a piece's rectangle, font size, colours and outline into one string to compare. The
        // wording of a text is left out, so the message may differ between the two cards without
        // failing the match.
        string Look(Transform root, string name)
        {
            var r = Piece(root, name);
            var look = r.ScreenRect.ToString();
            if (r.GameObject.GetComponent<UiText>() is { } t)
            {
                look += $" {t.FontSize} {t.Color} {t.Outline}";
            }
            if (r.GameObject.GetComponent<UiPanel>() is { } p)
            {
                look += $" {p.Color}";
            }
            return look;
        }
        // ToList takes the snapshot now. A lazy query would be run only at the comparison, when
        // the startup scene is being left.
        var startupLook = pieces.Select(n => Look(startup, n)).ToList();
        var startupFill = Piece(startup, "Fill").GameObject.GetComponent<UiImage>()!;
        Assert.False(card.GameObject.ActiveInHierarchy);
        Assert.Equal(TitleCard.Backdrop, Camera.Main!.Background);
        f.Host.RunSeconds(0.5f);
        // The hand-over comes after about a second, so half a second should fill the bar about
        // halfway; the range leaves 0.2 on either side.
        Assert.InRange(startupFill.FillAmount, 0.3f, 0.7f);

        // The hand-over after a second: the same card, the loader's progress on its bar, and gone once the hub is up.
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Loader.IsLoading, 3f));
        f.Host.Step();
        Assert.True(card.GameObject.ActiveInHierarchy);
        Assert.Equal(TitleCard.Backdrop, card.GameObject.GetComponent<UiPanel>()!.Color);
        Assert.Equal(startupLook, pieces.Select(n => Look(card, n)));
        Assert.Equal("Loading...", Piece(card, "Message").GameObject.GetComponent<UiText>()!.Text);
        var fill = Piece(card, "Fill").GameObject.GetComponent<UiImage>()!;
        var before = fill.FillAmount;
        f.Host.RunSeconds(0.3f);
        Assert.True(fill.FillAmount > before, $"the bar stood at {before} and then {fill.FillAmount}");
        // The bar reads the loader before the loader's own step in a frame, so it may be a frame behind.
        Assert.InRange(fill.FillAmount, f.Host.Engine.Loader.Progress - 0.05f, f.Host.Engine.Loader.Progress);
        // Waits for the loader to finish as well as for the hub to be active, then gives the card
        // one frame to hide.
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.Active.Name == BuildList.Hub && !f.Host.Engine.Loader.IsLoading, 10f));
        f.Host.Step();
        Assert.False(card.GameObject.ActiveInHierarchy);
    }
}
