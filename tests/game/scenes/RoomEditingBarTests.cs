/*
 * Plays the bedroom on autoplay up to the restyling stage, then works the bar of looks through
 * taps and clicks. The helpers look the buttons up afresh at each call, and OpenBar must succeed
 * before a slot or the close button is clicked. The test checks that closing drops a look that was
 * only tried, keeps one that was chosen, and gives back the edit buttons.
 */
using Platform;

namespace Game.Tests;

public class RoomEditingBarTests
{
    /// <summary>
    /// Index of the first active look, or -1 when none is active.
    /// </summary>
    private static int Look(VELT_ObjectsManager item) => Array.FindIndex(item.editableItemsData.objects, v => v!.ActiveSelf);

    private static UiButton Slot(int slot, string button) =>
        GameFixture.Ui.editableBar!.Transform.Find("Slot" + slot)!.Find(button)!.GameObject.GetComponent<UiButton>()!;

    private static UiButton Close => GameFixture.Ui.editableBar!.Transform.Find("Close")!.GameObject.GetComponent<UiButton>()!;

    private static void OpenBar(GameFixture f, VELT_ObjectsManager item)
    {
        // Needs an item that has an edit button; the two steps after the tap give the bar time to
        // open.
        f.Host.Tap(f.Host.ScreenPointOf(VELT_ObjectsManager.EditButtonOf(item)!.Transform.Position));
        f.Host.Step(2);
        Assert.True(GameFixture.Ui.editableBar!.ActiveSelf, "the bar of " + item.Name + " did not open");
    }

    private static void AssertBackToEditing()
    {
        Assert.False(GameFixture.Ui.editableBar!.ActiveSelf);
        Assert.Equal(GameState.EditItems, GameFixture.Game.CurrentState);
        Assert.All(GameFixture.Room.level_EditableItems, i => Assert.True(VELT_ObjectsManager.EditButtonOf(i)!.ActiveSelf, i.Name + " lost its edit button"));
    }

    [Fact]
    public void ClosingTheBar_GoesBackToTheLookTheItemHad_BringsBackEveryEditButton_AndTheRoomGoesOnEditing()
    {
        using var f = new GameFixture(autoplay: true);
        f.PlayRoomUntil(BuildList.Bedroom, () => GameManager.instance is { CurrentState: GameState.EditItems, rooms.level_EditableItems: [{ } first, ..] }
            && VELT_ObjectsManager.EditButtonOf(first) is { ActiveInHierarchy: true });
        f.Host.RunSeconds(1.5f);
        var items = GameFixture.Room.level_EditableItems;
        var bed = items[0];

        OpenBar(f, bed);
        f.Host.Click(Slot(2, "Picture"));
        Assert.Equal(2, Look(bed));
        f.Host.Click(Close);
        // Look 2 was only tried through its picture, so closing returns to look 0.
        Assert.Equal(0, Look(bed));
        Assert.False(bed.editableItemsData.isEditingDone);
        AssertBackToEditing();

        OpenBar(f, bed);
        f.Host.Click(Slot(2, "Choose"));
        f.Host.RunSeconds(1.5f);
        OpenBar(f, bed);
        f.Host.Click(Slot(1, "Picture"));
        f.Host.Click(Close);
        // Look 2 was chosen earlier, so trying look 1 and closing falls back to 2, not to 0.
        Assert.Equal(2, Look(bed));
        AssertBackToEditing();

        // The assertion inside OpenBar is the check here: another item can still be edited.
        OpenBar(f, items[1]);
    }
}
