/*
 * Checks which collider gets a pointer press in a running scene. Make puts two boxes on the
 * camera's axis, a trigger box before them and a button in the interface; the test then presses
 * through the host and reads each box's counter. The button starts active, so it must be switched
 * off before any press meant for a box.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class WorldPointerTests
{
    private sealed class Taps : Component
    {
        public int Count;

        protected internal override void OnMouseDown() => Count++;
    }

    private static (HeadlessHost Host, Taps Near, Taps Far, UiButton Button) Make()
    {
        Taps? near = null;
        Taps? far = null;
        UiButton? button = null;
        var host = SceneHost.With(() =>
        {
            var cam = new GameObject("Cam") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            near = Box("Near", new Vector3(0, 0, 0));
            far = Box("Far", new Vector3(0, 0, 3));
            var trigger = new GameObject("Trigger");
            // At z -2 the trigger lies between the camera at z -10 and Near at z 0, so a press
            // stopped by triggers would leave Near at 0.
            trigger.Transform.Position = new Vector3(0, 0, -2);
            var t = trigger.AddComponent<BoxCollider>();
            t.IsTrigger = true;
            button = EngineFixture.Button(new Vector2(0.5f, 0.5f), 40);
            button.Interactable = false;
        });
        return (host, near!, far!, button!);
    }

    private static Taps Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Taps>();
    }

    [Fact]
    public void Press_GoesToTheNearestSolidColliderUnderThePointer_OncePerPress_AndNeverThroughTheInterface()
    {
        var (host, near, far, button) = Make();
        using (host)
        {
            var centre = host.ScreenPointOf(Vector3.Zero);
            button.GameObject.SetActive(false);
            host.Press(centre);
            // Held for three more frames, the press must still count once, not once per frame.
            host.Step(3);
            host.Release();
            Assert.Equal((1, 0), (near.Count, far.Count));

            host.Tap(host.ScreenPointOf(new Vector3(3, 0, 0)));
            Assert.Equal(1, near.Count);

            // A button over the goods takes the press, even one that cannot be clicked.
            button.GameObject.SetActive(true);
            host.Tap(centre);
            Assert.Equal(1, near.Count);
        }
    }
}
