using Platform;

namespace Game.Tests;

/// <summary>The first star unlock's hint and demo, when game time runs slower than the player (a pause, the app in the background).</summary>
public sealed class StarDemoTimingTests
{
    [Fact]
    public void APauseAfterTheFirstUnlock_ThenASecondUnlock_LeavesTheHubFreeToTouch()
    {
        using var f = new GameFixture();
        GameFixture.FirstSectionCleared(6);
        f.Load(BuildList.Hub);
        var host = f.Host;
        var gm = GameFixture.Game;
        var ui = GameFixture.Ui;
        var tutorial = TutorailState.instance!;
        var star = ui.starButton!.GetComponent<UiButton>()!;
        Assert.True(host.RunUntil(() => star.IsActiveAndEnabled && tutorial.starhandimage!.ActiveInHierarchy, 10f));
        var first = gm.vELT_ObjectsManager!;
        host.Click(star);

        // The player pauses while the first piece unlocks: the room runs at a tenth of its speed meanwhile.
        GameFixture.PressBack(host);
        Assert.True(ui.levelPausePanel!.ActiveSelf);
        host.RunSeconds(3f);
        GameFixture.PressBack(host);
        Assert.False(ui.levelPausePanel.ActiveSelf);

        OpenAndChooseTheFreeLook(f, first);
        Assert.True(host.RunUntil(() => tutorial.stardemo!.ActiveInHierarchy, 10f));
        host.Click(GameObject.FindObjectsOfType<UiButton>().Single(b => b.Name == "GotIt"));
        Assert.True(host.RunUntil(() => star.IsActiveAndEnabled && gm.vELT_ObjectsManager != first, 10f));
        var second = gm.vELT_ObjectsManager!;
        host.Click(star);

        // The dimmed hint background went with the star tap it asked for, so the second piece can be opened.
        OpenAndChooseTheFreeLook(f, second);
        Assert.False(tutorial.tutorialBG!.ActiveInHierarchy);
        Assert.True(second.editableItemsData.isEditingDone);
    }

    private static void OpenAndChooseTheFreeLook(GameFixture f, VELT_ObjectsManager item)
    {
        f.OpenEditingBar(item);
        f.Host.Click(GameFixture.Ui.editableBar!.GetComponent<EditingBarSlots>()!.chooseButtons[0]!.GetComponent<UiButton>()!);
        Assert.True(f.Host.RunUntil(() => item.editableItemsData.isEditingDone, 5f));
    }
}
