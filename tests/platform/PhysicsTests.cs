/*
 * Checks the physics: ray and box queries, bodies that fall, rest and sleep, layers that ignore
 * each other, and trigger events. Scenes are made of boxes from one helper; a box without a
 * Rigidbody stays where it is put, and adding one makes it move. Floors are one unit thick and
 * centred at -0.5, so their top is at y = 0 and a unit box rests with its centre at 0.5. Tests run
 * the host for a while and then read positions, sleep states or recorded events.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Position is the box's centre and size its full extent. It can also be called after the scene
    /// is running, as the crowd test does with its later boxes.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    [Fact]
    public void Raycast_FindsNearestHit_RespectingMaskAndDistance()
    {
        BoxCollider? near = null;
        BoxCollider? far = null;
        using var host = SceneHost.With(() =>
        {
            near = Box("Near", new Vector3(0, 0, 5), Vector3.One, layer: 3);
            far = Box("Far", new Vector3(0, 0, 10), Vector3.One, layer: 4);
        });
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        // The box is centred at 5 and one unit deep, so its near face is at 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // The mask leaves out layer 3, so the ray passes through the nearer box and reports the
        // one behind it.
        Assert.True(Physics.Raycast(ray, out hit, 100, Physics.LayerMask(4)));
        Assert.Same(far, hit.Collider);
        // A reach of 4 ends short of the face at 4.5.
        Assert.False(Physics.Raycast(ray, out _, 4f));
    }

    [Fact]
    public void Raycast_HitsRotatedAndScaledBoxes()
    {
        using var host = SceneHost.With(() =>
        {
            var c = Box("Rotated", new Vector3(0, 0, 5), Vector3.One);
            c.Transform.EulerAngles = new Vector3(0, 45, 0);
            c.Transform.LocalScale = new Vector3(2, 1, 2);
        });
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // The corner of a 2 × 2 square turned 45° sits √2 nearer than its centre.
        Assert.Equal(5 - MathF.Sqrt(2), hit.Distance, 3);
    }

    [Fact]
    public void OverlapBox_SharedFaceCountsAsOverlap_InactiveDoesNot()
    {
        BoxCollider? hidden = null;
        using var host = SceneHost.With(() =>
        {
            Box("Touching", new Vector3(1, 0, 0), Vector3.One);
            hidden = Box("Hidden", new Vector3(0, 0, 0), Vector3.One);
        });
        hidden!.GameObject.SetActive(false);
        // The second argument is half the size: the query covers -0.5 to 0.5, and the box at x = 1
        // begins at exactly 0.5, so the two share a face and no volume.
        var hits = Physics.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity);
        Assert.Single(hits);
        Assert.Equal("Touching", hits[0].Name);
    }

    [Fact]
    public void Body_FallsAndRestsOnFloor_ThenSleeps()
    {
        Rigidbody? body = null;
        using var host = SceneHost.With(() =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            var c = Box("Crate", new Vector3(0, 3, 0), Vector3.One);
            body = c.GameObject.AddComponent<Rigidbody>();
        });
        host.RunSeconds(3);
        Assert.Equal(0.5f, body!.Transform.Position.Y, 1);
        Assert.True(body.IsSleeping);
        // The push must wake the body at once, before any step, or the sleeping body would not
        // move in the frames below.
        body.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        Assert.False(body.IsSleeping);
        host.Step(6);
        Assert.True(body.Transform.Position.Y > 0.6f);
    }

    [Fact]
    public void SleepingBody_WakesWhenWhatItRestsOnGoes()
    {
        Rigidbody? top = null;
        BoxCollider? shelf = null;
        using var host = SceneHost.With(() =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            // Has no Rigidbody, so it hangs in the air. It spans y = 1 to 2, and the box above,
            // centred at 2.5, touches it from the start.
            shelf = Box("Shelf", new Vector3(0, 1.5f, 0), new Vector3(2, 1, 2));
            top = Box("Top", new Vector3(0, 2.5f, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
        });
        host.RunSeconds(1);
        Assert.True(top!.IsSleeping);
        // Nothing touches or pushes the sleeper here. Losing its support has to wake it, or it
        // would stay hanging at 2.5.
        shelf!.GameObject.SetActive(false);
        host.RunSeconds(2);
        Assert.Equal(0.5f, top.Transform.Position.Y, 1);
    }

    [Fact]
    public void ACrowdSettlesAsleep_ABodyLandingOnASleeperLeavesItBe_AndAHardPushWakesIt()
    {
        var crowd = new List<Rigidbody>();
        Rigidbody? bottom = null;
        using var host = SceneHost.With(() =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            bottom = Box("Bottom", new Vector3(0, 0.5f, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
            for (var i = 0; i < 12; i++)
            {
                // Overlapping boxes dropped side by side and on top of one another, as a scatter of goods falls.
                var at = new Vector3(-1.5f + i % 4 * 0.9f, 1.2f + i / 4 * 0.9f, i % 3 * 0.2f);
                crowd.Add(Box("Box", at, Vector3.One).GameObject.AddComponent<Rigidbody>());
            }
        });
        host.RunSeconds(6);
        // Shared contacts must not keep the group awake: every box, the bottom one included, has
        // to be asleep by now.
        Assert.All(crowd.Append(bottom!), b => Assert.True(b.IsSleeping, $"{b.Name} at {b.Transform.Position} is awake"));

        var settled = bottom!.Transform.Position;
        var dropped = Box("Dropped", new Vector3(0, 4, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
        host.RunSeconds(2);
        Assert.True(dropped.Transform.Position.Y > settled.Y);
        // Compared exactly: a sleeper that was woken and pushed even slightly would fail here.
        Assert.Equal(settled, bottom.Transform.Position);

        // Starts three units to the left at the bottom box's height. At 12 units a second it
        // crosses that distance in a quarter of a second, well inside the one second allowed.
        var thrown = Box("Thrown", settled + new Vector3(-3, 0, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
        thrown.AddForce(new Vector3(12, 0, 0), ForceMode.VelocityChange);
        // The thrown and dropped boxes are not in this list, so the condition is met only by a
        // settled box being woken.
        Assert.True(host.RunUntil(() => crowd.Append(bottom).Any(b => !b.IsSleeping), 1f));
    }

    [Fact]
    public void APileSqueezedBetweenWalls_FallsAsleep()
    {
        var pile = new List<Rigidbody>();
        using var host = SceneHost.With(() =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            Box("Left", new Vector3(-3.5f, 1, 0), new Vector3(1, 4, 4));
            Box("Right", new Vector3(3.5f, 1, 0), new Vector3(1, 4, 4));
            for (var i = 0; i < 24; i++)
            {
                // Seven boxes' worth of width in a six-wide gap, three rows deep: they can never all stand apart.
                var at = new Vector3(-2.6f + i % 8 * 0.75f, 0.5f + i / 8 * 0.2f, i / 8 * 0.3f);
                pile.Add(Box("Box" + i, at, new Vector3(0.9f)).GameObject.AddComponent<Rigidbody>());
            }
        });
        host.RunSeconds(8);
        Assert.All(pile, b => Assert.True(b.IsSleeping, $"{b.Name} at {b.Transform.Position} is awake"));
    }

    [Fact]
    public void IgnoredLayers_PassThroughEachOther()
    {
        Rigidbody? body = null;
        using var host = SceneHost.With(() =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), layer: 1);
            body = Box("Ghost", new Vector3(0, 1, 0), Vector3.One, layer: 6).GameObject.AddComponent<Rigidbody>();
        });
        // Holds for this pair of layers only, and is set once the scene is already running.
        Physics.IgnoreLayerCollision(1, 6);
        host.RunSeconds(1);
        // A box stopped by the floor would rest at 0.5, so a centre below -0.5 has gone past the
        // middle of the floor.
        Assert.True(body!.Transform.Position.Y < -0.5f);
    }

    private sealed class TriggerLog : Component
    {
        public List<string> Events { get; } = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        /// <summary>
        /// Stay is reported again and again while the overlap lasts. Recording only the first of a
        /// run keeps the list the same however many physics steps the frames contain.
        /// </summary>
        protected internal override void OnTriggerStay(Collider other)
        {
            if (Events.Count == 0 || Events[^1] != "stay " + other.Name)
            {
                Events.Add("stay " + other.Name);
            }
        }

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    [Fact]
    public void Trigger_ReportsEnterStayExit_ToBothSides()
    {
        TriggerLog? zone = null;
        TriggerLog? mover = null;
        using var host = SceneHost.With(() =>
        {
            zone = Box("Zone", Vector3.Zero, new Vector3(2), trigger: true).GameObject.AddComponent<TriggerLog>();
            var m = Box("Mover", new Vector3(5, 0, 0), Vector3.One);
            var body = m.GameObject.AddComponent<Rigidbody>();
            // A kinematic body is moved by the test and not by gravity or contacts, yet it still
            // counts as the rigid body a trigger needs.
            body.IsKinematic = true;
            mover = m.GameObject.AddComponent<TriggerLog>();
        });
        // Moved from x = 5, clear of the zone's -1 to 1, to its centre. The six frames after each
        // move give the physics time to notice the change.
        mover!.Transform.Position = Vector3.Zero;
        host.Step(6);
        mover.Transform.Position = new Vector3(5, 0, 0);
        host.Step(6);
        Assert.Equal(["enter Mover", "stay Mover", "exit Mover"], zone!.Events);
        Assert.Equal(["enter Zone", "stay Zone", "exit Zone"], mover.Events);
    }

    [Fact]
    public void Trigger_NeedsARigidBodyOnOneSide()
    {
        TriggerLog? zone = null;
        using var host = SceneHost.With(() =>
        {
            zone = Box("Zone", Vector3.Zero, new Vector3(2), trigger: true).GameObject.AddComponent<TriggerLog>();
            // Lies fully inside the zone, so the overlap is there; with no Rigidbody on either
            // side it must stay unreported.
            Box("Wall", Vector3.Zero, Vector3.One);
        });
        host.Step(6);
        Assert.Empty(zone!.Events);
    }
}
