/*
 * Drives components through their hooks and holds the lists that the per-frame passes run over. A
 * change of switch arrives through RefreshActivation or RefreshComponent, which compares the
 * wanted state with IsLive and fires hooks only on a difference. A component going live for the
 * first time waits in the pending list until RunStarts calls Start and registers it for its
 * callbacks. Destruction is queued and applied by FlushDestroyed. Hooks can call back into this
 * class, so flags are set before a hook runs and loops that run hooks go over copies.
 */
namespace SunnysideDays.Engine.Core;

/// <summary>
/// Keeps every component's lifecycle: creation, switch-on and switch-off pairs, the first-frame
/// call, the per-frame dispatch lists and destruction at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime _runtime;
    private readonly DispatchList _update = new();
    private readonly DispatchList _lateUpdate = new();
    private readonly DispatchList _fixedUpdate = new();
    private readonly DispatchList _gui = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private long _nextOrder;

    public Lifecycle(GameRuntime runtime) => _runtime = runtime;

    public int UpdateCount => _update.Count;

    /// <summary>Objects created and not yet destroyed, and the same of components (the runtime's census).</summary>
    public int ObjectsAlive { get; private set; }

    public int ComponentsAlive { get; private set; }

    /// <summary>Entries in the per-frame, after-frame, physics and interface call lists, and components waiting for their first frame.</summary>
    public int Dispatched => _update.Count + _lateUpdate.Count + _fixedUpdate.Count + _gui.Count;

    public int PendingStarts => _pendingStart.Count;

    public void OnObjectCreated() => ObjectsAlive++;

    public long NextOrder() => ++_nextOrder;

    // ----- switching -----

    public void OnComponentAdded(Component c)
    {
        ComponentsAlive++;
        // Both sort keys must be set before the component can reach a sorted list. The counter
        // gives each added component a different Order, so two of them do not compare as equal and
        // the binary search in DispatchList finds the right one.
        c.Order = NextOrder();
        c.ExecutionOrder = ComponentTypeInfo.Of(c.GetType()).Order;
        if (c.GameObject.ActiveInHierarchy)
            RefreshComponent(c);
    }

    /// <summary>Recomputes the effective switch of an object and its subtree, firing hooks where it changed.</summary>
    public void RefreshActivation(GameObject go)
    {
        // A root object has no parent, so its scene's live state stands in: objects built in a
        // scene that is not live stay off.
        bool parentOn = go.Parent?.ActiveInHierarchy ?? go.Scene.IsLive;
        bool on = go.ActiveSelf && parentOn && !go.IsDestroyed;
        // An unchanged object ends the walk, since its children see the same parent state as
        // before.
        if (on == go.ActiveInHierarchy)
            return;
        go.ActiveInHierarchy = on;
        // Sequences stop before the OnDisable hooks run. Delayed calls are not cancelled here,
        // only when the component is destroyed.
        if (!on)
            StopOwnedWork(go);
        var components = go.Components.ToArray();
        foreach (var c in components)
        {
            if (go.ActiveInHierarchy != on) break; // a hook switched the object again
            RefreshComponent(c);
        }
        foreach (var child in go.Children.ToArray())
            RefreshActivation(child);
    }

    /// <summary>Brings a component's running state in line with its own switch and its object's.</summary>
    public void RefreshComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.GameObject;
        // Awake depends on the object alone, so a disabled component on an active object still
        // gets it.
        if (go.ActiveInHierarchy && !c.Awoken)
        {
            // Set before the hook, so an Awake that flips Enabled and re-enters this method does
            // not run twice.
            c.Awoken = true;
            Call(c, static x => x.Awake());
        }
        // Worked out after Awake, which may have disabled or destroyed the component or switched
        // its object off.
        bool live = c.Enabled && go.ActiveInHierarchy && !c.IsDestroyed;
        if (live == c.IsLive) return;
        c.IsLive = live;
        if (live)
        {
            // A component that has started returns to the call lists at once. StartQueued keeps
            // one switched on, off and on again before its first frame from being queued twice.
            if (c.Started) Register(c);
            else if (!c.StartQueued) { c.StartQueued = true; _pendingStart.Add(c); }
            Call(c, static x => x.OnEnable());
        }
        else
        {
            Unregister(c);
            Call(c, static x => x.OnDisable());
        }
    }

    /// <summary>Makes a whole scene live: every object on, creation hooks in execution order, then switch-on hooks.</summary>
    public void ActivateScene(Scenes.Scene scene)
    {
        var objects = new List<GameObject>();
        foreach (var root in scene.Roots.ToArray())
            MarkActive(root, objects);
        var components = new List<Component>();
        foreach (var go in objects)
            components.AddRange(go.Components);
        // Sorted over the whole scene, so a low execution order wakes first wherever its object
        // sits in the hierarchy.
        components.Sort(DispatchList.Compare);
        foreach (var c in components)
        {
            // An earlier Awake in this loop may have destroyed this component, woken it by
            // switching its object, or switched that object off.
            if (c.IsDestroyed || c.Awoken || !c.GameObject.ActiveInHierarchy) continue;
            c.Awoken = true;
            Call(c, static x => x.Awake());
        }
        // A second loop, so that OnEnable hooks run after the whole Awake pass and can rely on
        // what it set up.
        foreach (var c in components)
            RefreshComponent(c);
    }

    /// <summary>
    /// Sets the flags without firing hooks and collects the active objects, parents before
    /// children. A root counts as having an active parent, whatever the scene's live state.
    /// </summary>
    private static void MarkActive(GameObject go, List<GameObject> into)
    {
        bool on = go.ActiveSelf && (go.Parent?.ActiveInHierarchy ?? true) && !go.IsDestroyed;
        go.ActiveInHierarchy = on;
        if (!on) return;
        into.Add(go);
        foreach (var child in go.Children)
            MarkActive(child, into);
    }

    private void StopOwnedWork(GameObject go)
    {
        foreach (var c in go.Components)
            _runtime.Sequences.StopAll(c);
    }

    private void Register(Component c)
    {
        var kinds = ComponentTypeInfo.Of(c.GetType()).Kinds;
        if ((kinds & CallbackKind.Update) != 0) _update.Add(c);
        if ((kinds & CallbackKind.LateUpdate) != 0) _lateUpdate.Add(c);
        if ((kinds & CallbackKind.FixedUpdate) != 0) _fixedUpdate.Add(c);
        if ((kinds & CallbackKind.Gui) != 0) _gui.Add(c);
    }

    private void Unregister(Component c)
    {
        var kinds = ComponentTypeInfo.Of(c.GetType()).Kinds;
        if ((kinds & CallbackKind.Update) != 0) _update.Remove(c);
        if ((kinds & CallbackKind.LateUpdate) != 0) _lateUpdate.Remove(c);
        if ((kinds & CallbackKind.FixedUpdate) != 0) _fixedUpdate.Remove(c);
        if ((kinds & CallbackKind.Gui) != 0) _gui.Remove(c);
    }

    // ----- per-frame passes -----

    /// <summary>First-frame calls for every component switched on since the last pass, in execution order.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.Clear();
        // The batch is moved out first, so a component switched on by a Start hook joins the
        // emptied pending list and waits for the next call.
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        _startBatch.Sort(DispatchList.Compare);
        foreach (var c in _startBatch)
        {
            c.StartQueued = false;
            // One switched off before its first frame is skipped; with StartQueued cleared,
            // switching it on again queues it anew.
            if (!c.IsLive || c.Started) continue;
            c.Started = true;
            Call(c, static x => x.Start());
            // Start may have switched the component off, and then it must not be listed. If Start
            // switched it off and on, it is already registered, and DispatchList.Add ignores the
            // repeat.
            if (c.IsLive) Register(c);
        }
        _startBatch.Clear(); // holds nothing between frames: the batch may be a scene that is about to go
    }

    public void RunUpdate() => Dispatch(_update, static c => c.Update());

    public void RunLateUpdate() => Dispatch(_lateUpdate, static c => c.LateUpdate());

    public void RunFixedUpdate() => Dispatch(_fixedUpdate, static c => c.FixedUpdate());

    public void RunGui(Ui.ImmediateGui gui)
    {
        int n = _gui.Snapshot(out var items);
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            // The snapshot still holds components that an earlier callback in this pass switched
            // off or destroyed.
            if (!c.IsLive) continue;
            try { c.OnGUI(gui); }
            catch (Exception e) { _runtime.ReportException(c, e); }
        }
        Array.Clear(items, 0, n);
    }

    private void Dispatch(DispatchList list, Action<Component> call)
    {
        int n = list.Snapshot(out var items);
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (!c.IsLive) continue;
            try { call(c); }
            catch (Exception e) { _runtime.ReportException(c, e); }
        }
        // Clears the shared buffer so that it does not keep destroyed components in memory.
        Array.Clear(items, 0, n);
    }

    /// <summary>
    /// An exception is reported against its component and goes no further, so one failing hook does
    /// not stop the others.
    /// </summary>
    private void Call(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { _runtime.ReportException(c, e); }
    }

    // ----- destruction -----

    public void QueueDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.IsDestroying) return;
        go.IsDestroying = true;
        _destroyQueue.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || _componentDestroyQueue.Contains(c)) return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Applies every destruction queued during the frame, as one batch.</summary>
    public void FlushDestroyed()
    {
        // Hooks run here may queue more destruction, so this repeats until both queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in components) DestroyComponentNow(c);

            var objects = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in objects) DestroyNow(go);
        }
    }

    /// <summary>Destroys an object and its subtree at once: switch-off hooks, then destruction hooks.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Switching off first runs the OnDisable hooks while the whole subtree is still attached
        // and not yet marked destroyed.
        go.SetActive(false);
        DestroyTree(go);
        go.DetachFromParent();
    }

    private void DestroyTree(GameObject go)
    {
        // Children go first, so their OnDestroy hooks run before their parent's.
        foreach (var child in go.Children.ToArray())
            DestroyTree(child);
        foreach (var c in go.Components.ToArray())
            FinishComponent(c);
        if (!go.IsDestroyed) ObjectsAlive--;
        go.IsDestroyed = true;
        go.ActiveInHierarchy = false;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        FinishComponent(c);
        c.GameObject.RemoveComponentEntry(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Still live mainly when a component is destroyed alone; DestroyNow has already switched a
        // whole object off.
        if (c.IsLive)
        {
            c.IsLive = false;
            Unregister(c);
            Call(c, static x => x.OnDisable());
        }
        c.IsDestroyed = true;
        ComponentsAlive--;
        _runtime.Sequences.StopAll(c);
        _runtime.DelayedCalls.CancelAll(c);
        // A component that never woke gets no OnDestroy.
        if (c.Awoken)
            Call(c, static x => x.OnDestroy());
    }
}
