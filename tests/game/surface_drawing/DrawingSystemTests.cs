/*
 * Drives the drawing system with presses, drags and releases at screen points, then checks where
 * the object ends, what it hangs under and what Prefs holds. DrawingFixture supplies the floor,
 * box and system; further objects are built in its callback, while the scene is being set up. Each
 * gesture must run in order, press, drag, release, because the object is put down and stored only
 * at the release.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class DrawingSystemTests
{
    [Fact]
    public void DraggedOffEverySurface_TheObjectReturnsToItsLastValidPlace_AndIsStored()
    {
        // Assigned inside the fixture's callback, which has run by the time the constructor
        // returns.
        TouchCameraControl? touch = null;
        using var f = new DrawingFixture(x =>
        {
            touch = new GameObject("Camera Carrier").AddComponent<TouchCameraControl>();
            x.System.mobilecamera = touch;
        });
        var host = f.Host;
        host.Press(host.ScreenPointOf(f.Box.Collider!.Bounds.Center));
        Assert.Same(f.Box, f.System.DrawnObject);
        // A held object has no parent and its collider is off, so the ray under the finger cannot
        // meet the object itself.
        Assert.Null(f.Box.Transform.Parent);
        Assert.False(f.Box.Collider.Enabled);
        // The system's offset is added to the aim because the object does not sit right under the
        // finger: aiming at X 3 plus the offset puts the box at X 3.
        host.DragTo(host.ScreenPointOf(new Vector3(3f, 0, 1f) + f.System.offset));
        var valid = f.Box.Transform.Position;
        Assert.Equal(3f, valid.X, 3);
        Assert.False(touch!.Enabled);
        // Straight up into the empty sky: nothing under the finger.
        host.DragTo(new Vector2(host.ScreenPointOf(valid).X, Input.ScreenHeight - 5), frames: 1);
        // The jump to the sky took a single frame, so no point on the way could become a newer
        // valid place.
        Assert.False(f.Box.CanBePlaced);
        host.Release();
        Assert.Null(f.System.DrawnObject);
        Assert.Equal(valid, f.Box.Transform.Position);
        Assert.Same(f.Floor.Transform, f.Box.Transform.Parent);
        Assert.True(f.Box.Collider.Enabled);
        Assert.True(touch.Enabled);
        // Keys are the object's name plus a suffix, so objects sharing a name would share their
        // stored place.
        Assert.Equal(valid.X, Prefs.GetFloat("Box_SaveDataPosX"), 4);
        Assert.Equal(valid.Z, Prefs.GetFloat("Box_SaveDataPosZ"), 4);
        Assert.True(Prefs.HasKey("Box_SaveDataRotY"));
    }

    [Fact]
    public void TheSurfaceAnObjectCarries_IsNeverWhereItGoes()
    {
        BaseSurfaceGrid top = null!;
        DrawableObject table = null!;
        using var f = new DrawingFixture(x =>
        {
            table = Decoration.Standing("Table", x.Floor, new Vector3(0.5f, 0, 0.5f), new Vector3(1, 0.5f, 1), _ => { });
            // The top's collider stays on while the table is held: only its place under the table rules it out.
            top = DecorationSurface.Flat("Top", table.Transform, new Vector3(0, 0.5f, 0), 1, 1);
        });
        var host = f.Host;
        host.Press(host.ScreenPointOf(table.Collider!.Bounds.Center));
        // Confirms that the table's own top really is under the finger; otherwise the test could
        // pass without meeting the case it is about.
        Assert.True(Physics.Raycast(Camera.Main!.ScreenPointToRay(Input.PointerPosition), out var hit));
        Assert.Same(top.GetComponent<Collider>(), hit.Collider);
        // A small shift that stays over the table's own top all the way.
        host.DragTo(host.ScreenPointOf(table.Collider.Bounds.Center + new Vector3(0.1f, 0, 0.1f)), 5);
        host.Release();
        // With its own top refused, the table has no new place and goes back to its start, still
        // under the floor and with the top still under it.
        Assert.Equal(new Vector3(0.5f, 0, 0.5f), table.Transform.Position);
        Assert.Same(f.Floor, table.LastCorrectSurface);
        Assert.Same(f.Floor.Transform, table.Transform.Parent);
        Assert.Same(table.Transform, top.Transform.Parent);
    }

    [Fact]
    public void WhatStandsOnAMovedObject_IsStoredWithIt()
    {
        DrawableObject table = null!;
        DrawableObject cup = null!;
        using var f = new DrawingFixture(x =>
        {
            table = Decoration.Standing("Table", x.Floor, new Vector3(0.5f, 0, 0.5f), new Vector3(1, 0.5f, 1), _ => { });
            var top = DecorationSurface.Flat("Top", table.Transform, new Vector3(0, 0.5f, 0), 1, 1);
            table.Surface = top.GetComponent<Collider>();
            cup = Decoration.Standing("Cup", top, new Vector3(0.6f, 0, 0.6f), new Vector3(0.2f), _ => { });
        });
        var host = f.Host;
        host.Press(host.ScreenPointOf(table.Collider!.Bounds.Center - new Vector3(0.3f, 0, 0.3f)));
        host.DragTo(host.ScreenPointOf(new Vector3(2.5f, 0, 1.5f)), 20);
        host.Release();
        // Guards against a table that never moved. The stored values are then compared with where
        // the cup stands after the release, though the cup itself was never pressed.
        Assert.NotEqual(0.5f, table.Transform.Position.X);
        Assert.Equal(cup.Transform.Position.X, Prefs.GetFloat("Cup_SaveDataPosX"), 4);
        Assert.Equal(cup.Transform.Position.Y, Prefs.GetFloat("Cup_SaveDataPosY"), 4);
    }

    [Fact]
    public void APressOnTheInterface_TakesNoObjectFromBehindIt()
    {
        using var f = new DrawingFixture(x =>
        {
            var canvas = UiKit.Canvas("Overlay");
            // Far larger than the window and set to block the pointer, so a press at any point
            // lands on it.
            UiKit.Panel("Cover", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000, 4000), Palette.Panel).BlocksPointer = true;
        });
        f.Host.Step(2);
        // Taken after the two steps, so that movement while the scene settles would not be blamed
        // on the drag.
        var at = f.Box.Transform.Position;

        // The finger is on the panel; the object behind it stays put.
        f.Host.Press(f.Host.ScreenPointOf(f.Box.Collider!.Bounds.Center));
        // Aims at a free part of the floor, where a box in hand would have moved.
        f.Host.DragTo(f.Host.ScreenPointOf(new Vector3(3f, 0, 1f)));
        f.Host.Release();

        Assert.Null(f.System.DrawnObject);
        Assert.Equal(at, f.Box.Transform.Position);
    }
}
