using System.Numerics;

namespace Platform;

/// <summary>
/// The physics of one engine: active colliders and bodies, ray casts, overlap queries, a layer collision matrix,
/// the integration of bodies and the trigger reports of each step.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>The mask of every layer.</summary>
    public const int AllLayers = ~0;

    private readonly Engine engine;
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly uint[] ignore = new uint[32];
    private readonly HashSet<(Collider Trigger, Collider Other)> contacts = new();
    private readonly HashSet<(Collider Trigger, Collider Other)> seen = new();
    private readonly List<(Collider Trigger, Collider Other)> ended = new();
    private readonly List<Collider> scratch = new();

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Gravity in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Bodies below this height are left alone (they fell out of the world).</summary>
    public float WorldFloor { get; set; } = -200f;

    /// <summary>Active colliders.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c)
    {
        if (!colliders.Contains(c))
        {
            colliders.Add(c);
        }
    }

    internal void Remove(Collider c)
    {
        if (colliders.Remove(c))
        {
            WakeNear(c.Bounds);
        }
    }

    /// <summary>Wakes the sleeping bodies that touch a body's colliders (something they rest on changed).</summary>
    internal void WakeAround(Rigidbody body)
    {
        scratch.Clear();
        body.GameObject.GetComponentsInChildrenNonAlloc(scratch);
        foreach (var c in scratch.ToArray())
        {
            WakeNear(c.Bounds);
        }
    }

    private void WakeNear(Bounds area)
    {
        var grown = new Bounds(area.Center, area.Size + new Vector3(0.1f));
        foreach (var b in bodies)
        {
            if (!b.IsSleeping)
            {
                continue;
            }
            scratch.Clear();
            b.GameObject.GetComponentsInChildrenNonAlloc(scratch);
            foreach (var c in scratch)
            {
                if (c.Bounds.Intersects(grown))
                {
                    b.Wake();
                    break;
                }
            }
        }
    }

    internal void Add(Rigidbody b)
    {
        if (!bodies.Contains(b))
        {
            bodies.Add(b);
        }
    }

    internal void Remove(Rigidbody b) => bodies.Remove(b);

    /// <summary>Switches collisions between two layers off (true) or on (false).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignored = true)
    {
        if (ignored)
        {
            ignore[a] |= 1u << b;
            ignore[b] |= 1u << a;
        }
        else
        {
            ignore[a] &= ~(1u << b);
            ignore[b] &= ~(1u << a);
        }
        WakeAll();
    }

    /// <summary>True when collisions between the two layers are off.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => (ignore[a] & (1u << b)) != 0;

    private bool Collides(Collider a, Collider b) => !GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer);

    private static bool InMask(Collider c, int mask) => (mask & (1 << c.GameObject.Layer)) != 0;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        var best = float.PositiveInfinity;
        var found = false;
        foreach (var c in colliders)
        {
            if (!c.Enabled || !InMask(c, layerMask) || (c.IsTrigger && !hitTriggers))
            {
                continue;
            }
            if (c.Raycast(ray, maxDistance, out var h) && h.Distance < best)
            {
                best = h.Distance;
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in colliders)
        {
            if (c.Enabled && InMask(c, layerMask) && c.Raycast(ray, maxDistance, out var h))
            {
                hits.Add(h);
            }
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The colliders that overlap (or touch) a box.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var query = new OrientedBox(center, rotation, halfExtents);
        var qb = query.ToBounds();
        var result = new List<Collider>();
        foreach (var c in colliders)
        {
            if (!c.Enabled || !InMask(c, layerMask) || (c.IsTrigger && !hitTriggers))
            {
                continue;
            }
            var box = c.WorldBox;
            if (box.ToBounds().Intersects(qb) && box.Overlaps(query))
            {
                result.Add(c);
            }
        }
        return result;
    }

    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    private void WakeAll()
    {
        foreach (var b in bodies)
        {
            b.Wake();
        }
    }

    /// <summary>A collider's world box, taken once per step so pair tests do not walk the transform chain again.</summary>
    private struct Entry
    {
        public Collider Collider;
        public Bounds Bounds;
        public Rigidbody? Body;
    }

    // How far a box may move within one step and still be found by the sweep.
    private const float SweepMargin = 0.5f;

    /// <summary>A push shorter than this (squared, 2.5 cm) does not move a sleeping body: one step of a resting crowd.</summary>
    private const float NudgeSquared = 0.025f * 0.025f;

    private Entry[] entries = [];
    private int entryCount;
    private float widest;
    private readonly List<Collider> idle = new();

    internal void Simulate(float dt)
    {
        if (NeedsStep())
        {
            BuildEntries();
            Integrate(dt);
            ReportTriggers();
        }
        else if (contacts.Count > 0)
        {
            // Nothing can touch anything any more: every open contact ends.
            BuildEntries();
            ReportTriggers();
        }
    }

    private bool NeedsStep()
    {
        foreach (var b in bodies)
        {
            if (b.Exists && (!b.IsSleeping || b.IsKinematic))
            {
                return true;
            }
        }
        return false;
    }

    private void BuildEntries()
    {
        if (entries.Length < colliders.Count)
        {
            entries = new Entry[colliders.Count * 2];
        }
        entryCount = 0;
        widest = 0;
        idle.Clear();
        foreach (var c in colliders)
        {
            if (!c.Enabled || !c.Exists)
            {
                idle.Add(c);
                continue;
            }
            var b = c.Bounds;
            widest = MathF.Max(widest, b.Size.X);
            entries[entryCount++] = new Entry { Collider = c, Bounds = b, Body = c.AttachedRigidbody };
        }
        SortByMinX();
        // Keep the collider list in sweep order, so the next step's sort has almost nothing to do.
        colliders.Clear();
        for (var i = 0; i < entryCount; i++)
        {
            colliders.Add(entries[i].Collider);
            entries[i].Collider.SweepIndex = i;
        }
        foreach (var c in idle)
        {
            c.SweepIndex = -1;
        }
        colliders.AddRange(idle);
    }

    /// <summary>Insertion sort: the entries arrive nearly sorted from the previous step.</summary>
    private void SortByMinX()
    {
        for (var i = 1; i < entryCount; i++)
        {
            var e = entries[i];
            var key = e.Bounds.Min.X;
            var j = i - 1;
            while (j >= 0 && entries[j].Bounds.Min.X > key)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    /// <summary>The first entry whose box may reach past <paramref name="minX"/>.</summary>
    private int SweepStart(float minX)
    {
        var from = minX - widest - SweepMargin;
        int lo = 0, hi = entryCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (entries[mid].Bounds.Min.X < from)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private void Refresh(Collider c)
    {
        var i = c.SweepIndex;
        if (i >= 0 && i < entryCount && entries[i].Collider == c)
        {
            entries[i].Bounds = c.Bounds;
        }
    }

    private void Integrate(float dt)
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic || body.IsSleeping || !body.Exists)
            {
                continue;
            }
            var t = body.Transform;
            if (t.Position.Y < WorldFloor)
            {
                continue;
            }
            var v = body.Velocity;
            if (body.UseGravity)
            {
                v += Gravity * dt;
            }
            v *= MathF.Max(0f, 1f - body.Drag * dt);
            t.Position += v * dt;
            v = ResolveContacts(body, v);
            body.SetVelocityFromSimulation(v);
            if (v.LengthSquared() < 0.0025f)
            {
                body.RestTime += dt;
                if (body.RestTime > 0.3f)
                {
                    body.SetVelocityFromSimulation(Vector3.Zero);
                    body.IsSleeping = true;
                }
            }
            else
            {
                body.RestTime = 0;
            }
        }
    }

    /// <summary>Pushes a body's colliders out of every solid collider it overlaps, along the shallowest axis.</summary>
    private Vector3 ResolveContacts(Rigidbody body, Vector3 v)
    {
        // A body that was already at rest only settles into place: it does not shove sleepers awake, or a dense
        // pile would keep waking itself pair by pair and never sleep.
        var resting = body.RestTime > 0;
        scratch.Clear();
        body.GameObject.GetComponentsInChildrenNonAlloc(scratch);
        foreach (var own in scratch)
        {
            if (own.IsTrigger || !own.Enabled || !own.IsActiveAndEnabled)
            {
                continue;
            }
            var a = own.Bounds;
            for (var i = SweepStart(a.Min.X); i < entryCount && entries[i].Bounds.Min.X <= a.Max.X + SweepMargin; i++)
            {
                ref var e = ref entries[i];
                var other = e.Collider;
                if (other.IsTrigger || e.Body == body || !Collides(own, other))
                {
                    continue;
                }
                var b = e.Bounds;
                if (!a.Intersects(b))
                {
                    continue;
                }
                var push = MinimumPush(a, b);
                if (push == Vector3.Zero)
                {
                    continue;
                }
                var otherBody = e.Body;
                // A sleeping body holds like the floor against one resting on it or leaning on it by a hair, so a
                // settled pile neither sinks nor keeps waking itself.
                var sleeperHolds = otherBody != null && otherBody.IsSleeping && (resting || push.Y > 0 || push.LengthSquared() < NudgeSquared);
                var movable = otherBody != null && !otherBody.IsKinematic && !sleeperHolds;
                var share = movable ? 0.5f : 1f;
                body.Transform.Position += push * share;
                a = own.Bounds;
                if (movable)
                {
                    otherBody!.Transform.Position -= push * share;
                    if (otherBody.IsSleeping)
                    {
                        otherBody.Wake();
                    }
                    e.Bounds = other.Bounds;
                }
                var n = Vector3.Normalize(push);
                var into = Vector3.Dot(v, n);
                if (into < 0)
                {
                    v -= n * into;
                    // Friction on whatever it rests on.
                    var tangent = v - n * Vector3.Dot(v, n);
                    v -= tangent * 0.2f;
                }
            }
            Refresh(own);
        }
        return v;
    }

    private static Vector3 MinimumPush(Bounds a, Bounds b)
    {
        var px1 = b.Max.X - a.Min.X;
        var px2 = a.Max.X - b.Min.X;
        var py1 = b.Max.Y - a.Min.Y;
        var py2 = a.Max.Y - b.Min.Y;
        var pz1 = b.Max.Z - a.Min.Z;
        var pz2 = a.Max.Z - b.Min.Z;
        var px = px1 < px2 ? px1 : -px2;
        var py = py1 < py2 ? py1 : -py2;
        var pz = pz1 < pz2 ? pz1 : -pz2;
        var ax = MathF.Abs(px);
        var ay = MathF.Abs(py);
        var az = MathF.Abs(pz);
        if (ax < 1e-5f && ay < 1e-5f && az < 1e-5f)
        {
            return Vector3.Zero;
        }
        if (ay <= ax && ay <= az)
        {
            return new Vector3(0, py, 0);
        }
        return ax <= az ? new Vector3(px, 0, 0) : new Vector3(0, 0, pz);
    }

    private void ReportTriggers()
    {
        seen.Clear();
        for (var i = 0; i < entryCount; i++)
        {
            var trigger = entries[i].Collider;
            if (!trigger.IsTrigger || !trigger.IsActiveAndEnabled)
            {
                continue;
            }
            var bounds = entries[i].Bounds;
            var tb = trigger.WorldBox;
            var triggerBody = entries[i].Body;
            for (var j = SweepStart(bounds.Min.X); j < entryCount && entries[j].Bounds.Min.X <= bounds.Max.X + SweepMargin; j++)
            {
                var other = entries[j].Collider;
                if (j == i || !other.IsActiveAndEnabled || !Collides(trigger, other))
                {
                    continue;
                }
                // As on the phone engine, a contact needs a rigid body on one side.
                if (triggerBody == null && entries[j].Body == null)
                {
                    continue;
                }
                // Two triggers touching are reported once, from the first of the pair.
                if (other.IsTrigger && j < i)
                {
                    continue;
                }
                if (!entries[j].Bounds.Intersects(bounds) || !other.WorldBox.Overlaps(tb))
                {
                    continue;
                }
                var key = (trigger, other);
                // Two triggers meet in whichever order the sweep lists them; a pair that swaps places stays one contact.
                if (other.IsTrigger && contacts.Contains((other, trigger)))
                {
                    key = (other, trigger);
                }
                seen.Add(key);
                var isNew = contacts.Add(key);
                Notify(trigger, other, isNew ? 0 : 1);
            }
        }
        ended.Clear();
        foreach (var key in contacts)
        {
            if (!seen.Contains(key))
            {
                ended.Add(key);
            }
        }
        foreach (var key in ended)
        {
            contacts.Remove(key);
            Notify(key.Trigger, key.Other, 2);
        }
    }

    private void Notify(Collider trigger, Collider other, int kind)
    {
        Send(trigger.GameObject, other, kind);
        if (other.Exists)
        {
            Send(other.GameObject, trigger, kind);
        }
    }

    private void Send(GameObject target, Collider other, int kind)
    {
        if (!target.Exists || !target.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in target.Components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case 0:
                        c.OnTriggerEnter(other);
                        break;
                    case 1:
                        c.OnTriggerStay(other);
                        break;
                    default:
                        c.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                engine.Log.Error($"{c.GetType().Name} on {c.Name} failed in a trigger report: {ex}");
            }
        }
    }
}
