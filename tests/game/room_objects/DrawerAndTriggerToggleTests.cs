/*
 * Covers three components that hide or show other objects when their own object is switched on or
 * off: a drawer that remembers its contents, a toggle that keeps a partner opposite, and a trigger
 * that swallows objects for a second and then shrinks. WithVolume builds the shared scene and
 * refills the static fields, so it must run before they are read. Trigger contacts need frames to
 * be noticed, which is why steps follow an activation before contents are checked.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class DrawerAndTriggerToggleTests
{
    private static GameObject volume = null!;
    private static GameObject item = null!;
    private static GameObject plain = null!;

    /// <summary>A trigger volume at the origin with a body, a "Dragable" box inside it and an untagged one.</summary>
    private static HeadlessHost WithVolume<T>(bool startActive = true) where T : Component, new()
    {
        return SceneHost.With(() =>
        {
            volume = ContentsVolume.Add<T>(SceneKit.Empty("Drawer").Transform, Vector3.Zero, new Vector3(2, 2, 2)).GameObject;
            // Starting inactive lets a test control the very first showing, which the trigger
            // toggle treats differently from later ones.
            volume.SetActive(startActive);
            item = SceneFixture.Box("Item", new Vector3(0.5f, 0, 0), new Vector3(0.4f)).GameObject;
            item.Tag = DrawerObject.DragableTag;
            plain = SceneFixture.Box("Plain", new Vector3(-0.5f, 0, 0), new Vector3(0.4f)).GameObject;
        });
    }

    [Fact]
    public void ADrawer_RecordsADragableOnce_AndHidesAndShowsIt0_3sAfterEachChange_EvenOnceItHasLeft()
    {
        using var host = WithVolume<DrawerObject>();
        var drawer = volume.GetComponent<DrawerObject>()!;
        host.Step(2);
        Assert.Equal([item], drawer.triggeredObjects);
        // Waits just past the 0.3 second delay; the untagged box in the same volume must stay
        // visible.
        host.RunSeconds(0.35f);
        Assert.False(item.ActiveSelf);
        Assert.True(plain.ActiveSelf);

        volume.SetActive(false);
        // Still short of the 0.3 seconds; the next 0.1 takes the total to 0.35 and brings the item
        // back.
        host.RunSeconds(0.25f);
        Assert.False(item.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(item.ActiveSelf);

        // Out of the volume and back in: still one entry.
        item.Transform.Position = new Vector3(5, 0, 0);
        volume.SetActive(true);
        host.Step(2);
        host.RunSeconds(0.35f);
        // The item is now outside the volume, so it is hidden because it was recorded and not
        // because it is touching.
        Assert.False(item.ActiveSelf);
        volume.SetActive(false);
        host.RunSeconds(0.35f);
        // Moved back while the drawer is closed, so reopening produces a second contact that must
        // not add a second entry.
        item.Transform.Position = new Vector3(0.5f, 0, 0);
        volume.SetActive(true);
        host.RunSeconds(0.35f);
        Assert.Equal([item], drawer.triggeredObjects);
        Assert.False(item.ActiveSelf);
    }

    [Fact]
    public void AToggle_KeepsItsPartnerOpposite()
    {
        GameObject partner = null!;
        GameObject open = null!;
        using var host = SceneHost.With(() =>
        {
            partner = SceneKit.Empty("Closed");
            open = SceneKit.Empty("Open");
            open.AddComponent<ToggleDrawerObject>()._obj = partner;
            open.SetActive(false);
        });
        Assert.True(partner.ActiveSelf);
        open.SetActive(true);
        // No frame is stepped between switching and checking: the partner has to flip within the
        // SetActive call.
        Assert.False(partner.ActiveSelf);
        open.SetActive(false);
        Assert.True(partner.ActiveSelf);
    }

    [Fact]
    public void ATriggerToggleNotWorking_SwallowsNothingOnItsFirstShowing()
    {
        using var host = WithVolume<TriggerToggle>();
        host.Step(3);
        Assert.True(item.ActiveSelf);
        Assert.Empty(volume.GetComponent<TriggerToggle>()!.objectsInTrigger);
    }

    [Fact]
    public void ATriggerToggle_SwallowsForOneSecond_ThenShrinks_AndGivesEverythingBack()
    {
        using var host = WithVolume<TriggerToggle>(startActive: false);
        var toggle = volume.GetComponent<TriggerToggle>()!;
        // Shown and hidden once: from now on it works.
        volume.SetActive(true);
        volume.SetActive(false);
        Assert.True(toggle.working);
        // Hidden first, so that the volume opens without it and it can turn up later inside the
        // one-second window.
        item.SetActive(false);

        volume.SetActive(true);
        host.Step(2);
        // The untagged box was inside all along and is still left alone.
        Assert.True(plain.ActiveSelf);
        item.SetActive(true);
        host.Step(2);
        Assert.False(item.ActiveSelf);
        Assert.Equal([item], toggle.objectsInTrigger);

        // Passes the end of the swallowing second, after which the trigger stops working and its
        // scale drops to zero.
        host.RunSeconds(1f);
        Assert.False(toggle.working);
        Assert.Equal(Vector3.Zero, volume.Transform.LocalScale);

        // Hiding undoes everything at once: swallowed items reappear, the list empties, the scale
        // returns to one and the trigger is ready for its next showing.
        volume.SetActive(false);
        Assert.True(item.ActiveSelf);
        Assert.Empty(toggle.objectsInTrigger);
        Assert.Equal(Vector3.One, volume.Transform.LocalScale);
        Assert.True(toggle.working);
    }
}
