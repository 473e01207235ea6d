/*
 * Checks how stored progress decides what a hub or room shows, and how finishing a section or
 * leaving a room changes that progress. Hub tests write the keys in configure, before the scene
 * starts, then read the room's lists, the UI and the manager's state. Tests of later steps call
 * the manager directly and run the host until its delayed work is over. The last few mix in
 * MakeoverRoom for behaviour that belongs to a single room.
 */
using Platform;

namespace Game.Tests;

public class LevelHandlerTests
{
    [Fact]
    public void FreshHub_OpensSectionZeroOnly()
    {
        using var room = new MakeoverHub(3);
        // Despite the key's name, 1 means the section is open; the start stores it for section 0
        // by itself.
        Assert.Equal(1, Prefs.GetInt("isSectionLocked0"));
        Assert.Equal([room.Removable(0, 0), room.Removable(0, 1)], room.Room.removeItem);
        Assert.Equal([room.Editable[0]], room.Room.level_EditableItems);
        Assert.All(room.Old[0], item => Assert.True(item.GameObject.ActiveSelf));
        Assert.True(room.Removable(0, 1).ActiveSelf);
        Assert.False(room.Locks[0].ActiveSelf);
        Assert.All(room.Locks.Skip(1), padlock => Assert.True(padlock.ActiveSelf));
        Assert.False(room.Removable(1, 0).ActiveSelf);
        Assert.False(room.Removable(2, 1).ActiveSelf);
        // The label counts from 1, so section 0 reads "1".
        Assert.Equal("1", room.Ui.homesection!.Text);
        Assert.Equal(GameState.RemoveItems, room.Manager.CurrentState);
        Assert.Equal([room.Removable(0, 0), room.Removable(0, 1)], room.Room.removeableItemsDummyList);
    }

    [Fact]
    public void TwoOpenSections_TheListsHoldTheHigherOne()
    {
        // Section 0 is opened by the start as well, yet the lists take the items of section 1
        // alone.
        using var room = new MakeoverHub(3, configure: _ => Prefs.SetInt("isSectionLocked1", 1));
        Assert.Equal([room.Removable(1, 0), room.Removable(1, 1)], room.Room.removeItem);
        Assert.Equal([room.Editable[1]], room.Room.level_EditableItems);
        Assert.Equal("2", room.Ui.homesection!.Text);
        Assert.True(room.Locks[2].ActiveSelf);
    }

    [Fact]
    public void RemovedItems_StayHidden_AndASectionWithoutOldItemsStartsWithTheStarOffer()
    {
        using var room = new MakeoverHub(2, configure: _ =>
        {
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
            // Three stars are enough for the offer on Edit0; the next test has two and is refused.
            VELT_Pref.AddStars(3);
        });
        Assert.All(room.Old[0], item => Assert.False(item.GameObject.ActiveSelf));
        Assert.Empty(room.Room.removeItem);
        Assert.Equal(GameState.EditItems, room.Manager.CurrentState);
        Assert.True(room.Ui.starButton!.ActiveSelf);
        Assert.Same(room.Editable[0], room.Manager.vELT_ObjectsManager);
        Assert.Equal(0, room.Room.tempIndex);
        // None of the section's one editable item is done, so the bar is empty.
        Assert.Equal(0f, room.Ui.homeprogressfiller!.FillAmount);
    }

    [Fact]
    public void TooFewStars_ReplaceTheStarOfferWithNotEnoughStarsAndThePlayButton()
    {
        using var room = new MakeoverHub(1, configure: _ =>
        {
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
            VELT_Pref.AddStars(2);
        });
        Assert.Equal("NOT ENOUGH STARS", room.Ui.notEnoughCoinsText!.Text);
        Assert.True(room.Ui.notEnoughCoinsPanel!.ActiveSelf);
        Assert.True(room.Ui.playButtons!.ActiveSelf);
        Assert.False(room.Ui.starButton!.ActiveSelf);
        Assert.False(room.Editable[0].editableButtons!.ActiveSelf);
        // No item is picked for an offer that cannot be paid, unlike with three stars, where the
        // manager holds Edit0.
        Assert.Null(room.Manager.vELT_ObjectsManager);
    }

    [Fact]
    public void FinishedItem_ShowsItsStoredVariant_AndCountsAsDone()
    {
        using var room = new MakeoverHub(1, configure: _ =>
        {
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
            Prefs.SetInt("editableBoughtFromStarsEdit0", 1);
            // The coin purchase on top of the star unlock is what makes the item finished; the
            // placed index 1 then selects the second variant, objects[1], and hides objects[0].
            Prefs.SetInt("editableitemBoughtFromCoinsEdit0", 1);
            Prefs.SetInt("editableItemPlacedIndexEdit0", 1);
        });
        var item = room.Editable[0];
        Assert.False(item.editableItemsData.objects[0]!.ActiveSelf);
        Assert.True(item.editableItemsData.objects[1]!.ActiveSelf);
        Assert.True(item.editableItemsData.isEditingDone);
        Assert.True(item.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnlockedUnfinishedItem_ShowsItsEditButtons()
    {
        using var room = new MakeoverHub(1, configure: _ =>
        {
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
            // With the star unlock alone the item still waits for its look to be chosen, so the
            // buttons show and it does not count as done.
            Prefs.SetInt("editableBoughtFromStarsEdit0", 1);
        });
        Assert.True(room.Editable[0].editableButtons!.ActiveSelf);
        Assert.False(room.Editable[0].editableItemsData.isEditingDone);
    }

    [Fact]
    public void LastEditOfASection_StoresTheNextSectionAtOnce_AndOpensItASecondLater()
    {
        using var room = new MakeoverHub(2, configure: _ =>
        {
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
            VELT_Pref.AddStars(3);
        });
        room.Manager.CurrentState = GameState.isEditing;
        // The flag has to be set before CheckState, which otherwise finds an unfinished item and
        // keeps the section going.
        room.Editable[0].editableItemsData.isEditingDone = true;
        room.Manager.CheckState(null, null, GameState.isEditing);
        room.RunMs(50);
        Assert.Equal(GameState.EditItems, room.Manager.CurrentState);
        // After 50 ms the next section is already stored, so progress does not depend on the
        // delay, while the padlock and the empty removal list still show the old state. The count
        // reads 0, whereas edits that leave a section unfinished add to it.
        Assert.Equal((0, 1, 1), (Prefs.GetInt("count"), Prefs.GetInt(VELT_Pref.CurrentSection), Prefs.GetInt("isSectionLocked1")));
        Assert.True(room.Locks[1].ActiveSelf);
        Assert.Empty(room.Room.removeItem);
        // Brings the time to 1.05 s, just past the delay, when the lists, label and padlock move
        // on to section 1.
        room.RunMs(1000);
        Assert.Equal(GameState.RemoveItems, room.Manager.CurrentState);
        Assert.Equal([room.Removable(1, 0), room.Removable(1, 1)], room.Room.removeItem);
        Assert.Equal("2", room.Ui.homesection!.Text);
        Assert.False(room.Locks[1].ActiveSelf);
        Assert.False(room.Ui.starButton!.ActiveSelf);
    }

    [Fact]
    public void HubRemoval_ShowsNoStageBar_AndMovesOnToEditing()
    {
        using var room = new MakeoverHub(1);
        for (var k = 0; k < 2; k++)
        {
            var removable = room.Removable(0, k);
            // The test stores the removal itself, since it calls the manager directly rather than
            // going through a tap; the old items' hidden state below goes with these keys.
            Prefs.SetInt("isRemovedItemOld0_" + k, 1);
            room.Manager.SetObjectPosition(removable.Transform, removable.Transform, null, System.Numerics.Vector3.UnitX, GameState.RemoveItems);
        }
        room.RunMs(5000);
        Assert.Equal(GameState.EditItems, room.Manager.CurrentState);
        // Stays null because the hub starts no stage bar for its removals.
        Assert.Null(room.Ui.tempCoroutine);
        Assert.All(room.Old[0], item => Assert.False(item.GameObject.ActiveSelf));
    }

    [Fact]
    public void RoomStart_HidesTheOldItems_AndPlaysTheTrashBoxOpeningFor133Seconds()
    {
        using var room = new MakeoverRoom();
        var animator = room.TrashBox.GetComponentInChildren<Animator>()!;
        Assert.All(room.OldItems, item => Assert.False(item.ActiveSelf));
        Assert.True(room.TrashBox.ActiveSelf);
        Assert.False(room.Room.editableItemButtonParent!.ActiveSelf);
        Assert.True(animator.GetBool("OpenBox"));
        // Stops at 1.3 s with the box still opening; the next 0.1 s crosses the end at 1.33 s.
        room.Host.RunSeconds(1.3f);
        Assert.True(animator.GetBool("OpenBox"));
        room.Host.RunSeconds(0.1f);
        Assert.False(animator.GetBool("OpenBox"));
    }

    [Fact]
    public void LeavingARoom_ClearsTheVideoUnlocksOfItsEditableItems()
    {
        using var room = new MakeoverRoom();
        var names = room.Editables.Select(e => e.Name).ToArray();
        Prefs.SetInt(names[0], 1);
        room.Host.LoadScene(MakeoverRoom.Elsewhere);
        Assert.Equal(0, Prefs.GetInt(names[0]));
        // The test never set this second key, so its presence shows that leaving writes a 0 for it
        // too, rather than resetting just the unlocks in use.
        Assert.True(Prefs.HasKey(names[1]));
    }

    [Fact]
    public void RoomActivation_HidesAndShowsItsObjects()
    {
        GameObject hide = null!, show = null!;
        using var room = new MakeoverRoom(configure: r =>
        {
            hide = SceneKit.Empty("Old Walls");
            show = SceneKit.Empty("New Walls");
            show.SetActive(false);
            // The null entry checks that activation passes over an empty slot and still reaches
            // the objects to enable.
            r.Room.objectToDisable = [hide, null];
            r.Room.objectToEnable = [show];
        });
        Assert.False(hide.ActiveSelf);
        Assert.True(show.ActiveSelf);
    }

    [Fact]
    public void LastSectionDone_LeavesTheHubWhole_AndTheCheckEndsCleanly()
    {
        using var room = new MakeoverHub(1, configure: _ =>
        {
            Prefs.SetInt("isRemovedItemOld0_0", 1);
            Prefs.SetInt("isRemovedItemOld0_1", 1);
        });
        room.Editable[0].editableItemsData.isEditingDone = true;
        room.Manager.CheckState(null, null, GameState.isEditing);
        // Runs past the one-second delay after which a next section would open.
        room.RunMs(1100);
        // The stored section is now one past the last index, 0, and the lists must keep section
        // 0's items instead of looking up a section that does not exist.
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.CurrentSection));
        Assert.Equal([room.Editable[0]], room.Room.level_EditableItems);
        Assert.DoesNotContain(room.Host.Engine.Log.Lines, l => l.Text.StartsWith("Stage check", StringComparison.Ordinal));
    }
}
