using System.Collections;

namespace Platform;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>. Override the lifecycle calls that matter;
/// the engine calls them in this order: created, activated, started (before the first frame call),
/// then every frame, late frame and physics step while the component is enabled and its object active.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    internal bool CreatedCalled;
    internal bool StartedCalled;
    internal bool ActiveCalled;
    internal long Sequence;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>The owning object's tag.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>Whether the frame calls reach this component. Switching it runs activated / deactivated.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            GameObject.Scene.Runtime.RefreshActivation(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Exists && enabled && GameObject.ActiveInHierarchy;

    /// <summary>Order of this component's frame calls; lower runs first, equal orders keep creation order.</summary>
    public virtual int ExecutionOrder => 0;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- lifecycle, overridden by game code ----

    /// <summary>Called once, when the component exists and its object is first active (after a scene or template build has set its fields).</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>Called once, before the component's first frame call.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Called every frame.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called every frame after the routines and scheduled calls.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Called every physics step (zero, one or several times a frame).</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called each time the component stops being active and enabled; its routines have been stopped.</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>Called once when the component is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>A collider entered one of this object's trigger colliders, or this object's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger contact lasted one more physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>A trigger contact ended.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>The app went to the background (<paramref name="paused"/> true) or came back.</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>The pointer went down over this object's collider, seen through the main camera (not on the interface).</summary>
    protected internal virtual void OnMouseDown() { }

    // ---- scheduling ----

    private Engine Runtime => GameObject.Scene.Runtime;

    /// <summary>Starts a routine owned by this component; it stops when the component is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Scheduler.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls <paramref name="method"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action method, float seconds) => Runtime.Scheduler.Invoke(this, method, seconds);

    /// <summary>Cancels the pending calls of <paramref name="method"/> on this component.</summary>
    public void CancelInvoke(Action method) => Runtime.Scheduler.CancelInvoke(this, method);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => Runtime.Scheduler.CancelInvoke(this, null);

    /// <summary>True while a call of <paramref name="method"/> is pending on this component.</summary>
    public bool IsInvoking(Action method) => Runtime.Scheduler.IsInvoking(this, method);

    internal void MarkDestroyed() => Exists = false;
}
