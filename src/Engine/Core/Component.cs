using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Timing;

namespace SunnysideDays.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the overridable hooks below; a component
/// receives per-frame, after-frame, physics-step and interface-pass calls only if its type overrides
/// them, in execution order and then scene order.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public GameRuntime Runtime => GameObject.Runtime;

    public string Name => GameObject.Name;

    /// <summary>The component's own switch; it only runs while its object is on too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            // A component switched before it is added is settled when it joins its object.
            if (GameObject != null) GameObject.Runtime.Lifecycle.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; internal set; }

    // Lifecycle bookkeeping kept by the lifecycle manager.
    internal bool Awoken;
    internal bool Started;
    internal bool IsLive;
    internal bool StartQueued;
    internal long Order;
    internal int ExecutionOrder;

    internal void Attach(GameObject owner) => GameObject = owner;

    /// <summary>Called once, when the object is first on in a live scene (creation).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component starts running: object on and component enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the component's first per-frame call (its first frame).</summary>
    protected internal virtual void Start() { }

    /// <summary>Called once per frame while running.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called once per frame after every per-frame call and the timed sequences.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called once per physics step (0.02 s of scaled game time).</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called each time the component stops running: object off, component disabled or destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed, after <see cref="OnDisable"/>.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called once per frame during the immediate-mode interface pass, after the after-frame calls.</summary>
    protected internal virtual void OnGUI(Ui.ImmediateGui gui) { }

    /// <summary>Called once per frame for each animation layer that runs the IK pass, on components of an animator's object, after the animator has posed the joints and before it solves the hand goals set here.</summary>
    protected internal virtual void OnAnimatorIK(int layerIndex) { }

    // ----- physics notifications: sent after each physics step, to the object of the collider and,
    // for a collider under a body or a character controller, to that body's object as well -----

    /// <summary>Called after the first physics step in which this object's trigger area and another collider overlap (or this object's collider and a trigger area); one of the two must move.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called after every later physics step in which that trigger overlap goes on.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called after the physics step in which that trigger overlap ended: the two separated, or either collider was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called after the first physics step in which this object's solid collider touches another solid one; one of the two must move.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called after every later physics step in which that contact goes on.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>Called after the physics step in which that contact ended: the two parted, or either collider was switched off or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    // ----- timed sequences -----

    /// <summary>Starts a timed sequence owned by this component; it runs its first step at once.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => Runtime.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null) Runtime.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    // ----- delayed calls by name -----

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> after <paramref name="delay"/> seconds of scaled game time.</summary>
    public void Invoke(string methodName, float delay) => Runtime.DelayedCalls.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> and then every <paramref name="interval"/> seconds of scaled game time.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval) =>
        Runtime.DelayedCalls.Schedule(this, methodName, delay, Math.Max(interval, 0.0001f));

    public void CancelInvoke(string methodName) => Runtime.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => Runtime.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string methodName) => Runtime.DelayedCalls.IsScheduled(this, methodName);

    // ----- convenience -----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
