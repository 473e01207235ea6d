/*
 * Turns the ads off on the startup screen, then loads a room or the hub and checks that its video
 * buttons and signs stay hidden.
 */
using Platform;

namespace Game.Tests;

public class AdsOffVideoTests
{
    [Theory]
    [InlineData(BuildList.Bedroom)]
    [InlineData(BuildList.Kitchen)]
    [InlineData(BuildList.Hub)]
    public void WithAdsSwitchedOff_NoVideoButtonShows_InTheCountersTheTrashButtonOrTheEditingBar(string scene)
    {
        using var f = new GameFixture();
        f.Load(BuildList.Startup);
        // The switch is set before the scene under test loads, because the checks are about the
        // state that scene comes up in.
        MaxAdManager.Instance!.disableallads_Ads4 = true;
        f.Load(scene);
        f.Host.RunSeconds(2f);
        var ui = GameFixture.Ui;

        Assert.False(ui.gemReward!.ActiveInHierarchy, "the gem video button shows");
        // Assert.All passes on an empty list, so an empty one has to fail here first.
        Assert.NotEmpty(GameFixture.Game.disableAllVideo);
        Assert.All(GameFixture.Game.disableAllVideo, v => Assert.False(v!.ActiveSelf, v.Name + " shows"));
        if (ui.showvideoicon != null)
        {
            // The trash button's sign is switched on while no removal is left; the ads-off switch still wins.
            ui.trashremoveButton!.SetActive(true);
            ui.SetupTrashButton();
            Assert.False(ui.showvideoicon.ActiveInHierarchy, "the trash button's video sign shows");
        }
        // The test does not open the bar, so each offer is checked through its parent, which must
        // be one of the objects found switched off above.
        var looks = ui.editableBar!.GetComponent<EditingBarSlots>()!.videoOffers;
        Assert.All(looks, v => Assert.Contains(v!.Transform.Parent!.GameObject, GameFixture.Game.disableAllVideo));
    }
}
