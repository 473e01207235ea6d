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

    internal void Simulate(float dt)
    {
        Integrate(dt);
        ReportTriggers();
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
        scratch.Clear();
        body.GameObject.GetComponentsInChildrenNonAlloc(scratch);
        foreach (var own in scratch)
        {
            if (own.IsTrigger || !own.Enabled || !own.IsActiveAndEnabled)
            {
                continue;
            }
            foreach (var other in colliders)
            {
                if (other.IsTrigger || !other.Enabled || other.AttachedRigidbody == body || !Collides(own, other))
                {
                    continue;
                }
                var a = own.Bounds;
                var b = other.Bounds;
                if (!a.Intersects(b))
                {
                    continue;
                }
                var push = MinimumPush(a, b);
                if (push == Vector3.Zero)
                {
                    continue;
                }
                var otherBody = other.AttachedRigidbody;
                var movable = otherBody is not null && !otherBody.IsKinematic;
                var share = movable ? 0.5f : 1f;
                body.Transform.Position += push * share;
                if (movable)
                {
                    otherBody!.Transform.Position -= push * share;
                    otherBody.Wake();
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
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !trigger.Enabled)
            {
                continue;
            }
            var tb = trigger.WorldBox;
            var bounds = tb.ToBounds();
            var triggerBody = trigger.AttachedRigidbody;
            for (var j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                if (other == trigger || !other.Enabled || !Collides(trigger, other))
                {
                    continue;
                }
                // As on the phone engine, a contact needs a rigid body on one side.
                if (triggerBody is null && other.AttachedRigidbody is null)
                {
                    continue;
                }
                if (other.IsTrigger && j < i)
                {
                    continue;
                }
                var ob = other.WorldBox;
                if (!ob.ToBounds().Intersects(bounds) || !ob.Overlaps(tb))
                {
                    continue;
                }
                var key = (trigger, other);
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
