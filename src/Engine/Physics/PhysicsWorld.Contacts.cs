using System.Numerics;
using System.Runtime.InteropServices;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Physics;

// Trigger overlaps and contacts: which pairs begin, go on and end in a step, and telling the components.
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<ulong, PairState> _pairs = new();
    private readonly List<PairEvent> _events = new();
    private readonly List<PairState> _separated = new();
    private List<PairState> _switchedOff = new();
    private List<PairState> _switchedOffSending = new();
    private Component[] _receivers = new Component[16];

    /// <summary>
    /// Every pair of colliders of which at least one moves (a body or a character controller) and
    /// that belong to different movers: trigger pairs when they overlap, contact pairs when they
    /// touch within the contact offset or a controller ran into the other since the last step.
    /// </summary>
    private void FindPairs()
    {
        _events.Clear();
        for (int m = 0; m < _movers.Count; m++)
        {
            var mover = _movers[m];
            var moverKey = mover.Mover;
            var touched = (mover as CharacterController)?.Touched;
            var margin0 = new Vector3(ContactOffset);
            var candidates = Candidates(mover.Shape.Min - margin0, mover.Shape.Max + margin0);
            if (UseBroadPhase)
            {
                // Bumps since the last step count even where the two have parted since.
                if (touched != null) foreach (var t in touched) if (t.Registered) _broad.Add(t, candidates);
                foreach (var other in _movers)
                    if (other is CharacterController cc && cc.Touched.Contains(mover)) _broad.Add(other, candidates);
            }
            for (int i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                if (ReferenceEquals(other, mover)) continue;
                var otherKey = other.Mover;
                if (ReferenceEquals(otherKey, moverKey)) continue;
                // A pair of two moving colliders is met twice; keep it for the one earlier in scene order.
                if (otherKey != null && other.Order < mover.Order) continue;
                bool trigger = mover.IsTrigger || other.IsTrigger;
                float margin = trigger ? 0f : ContactOffset;
                var contact = default(ShapeContact);
                bool meets = mover.Shape.BoundsOverlap(other.Shape, margin) &&
                             ShapeOverlap.Test(mover.Shape, other.Shape, margin, out contact);
                if (!meets && !trigger && WasTouched(touched, other, mover))
                {
                    // A bump since the last step that has already parted: report it where it was last near.
                    contact = default;
                    contact.Point = ShapeGeometry.ClosestPoint(other.Shape, mover.Shape.Center);
                    var away = mover.Shape.Center - contact.Point;
                    contact.Normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
                    meets = true;
                }
                if (!meets) continue;
                Record(mover, other, trigger, contact);
            }
        }
        foreach (var c in _movers)
            if (c is CharacterController cc) cc.Touched.Clear();
        FindSeparatedPairs();
    }

    private static bool WasTouched(List<Collider>? touched, Collider other, Collider mover)
    {
        if (touched != null && touched.Contains(other)) return true;
        return other is CharacterController cc && cc.Touched.Contains(mover);
    }

    /// <summary>Notes a pair seen this step; contact normal pushes <paramref name="first"/> out of <paramref name="second"/>.</summary>
    private void Record(Collider first, Collider second, bool trigger, in ShapeContact contact)
    {
        bool firstIsA = first.Order < second.Order;
        var a = firstIsA ? first : second;
        var b = firstIsA ? second : first;
        ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, PairState.Key(a, b), out bool existed);
        if (existed && state.IsTrigger != trigger)
        {
            // A collider switched between trigger and solid: the old kind of pair ends, a new one begins.
            InsertSorted(_separated, state);
            existed = false;
        }
        state.A = a;
        state.B = b;
        state.MoverA = a.MoverObject;
        state.MoverB = b.MoverObject;
        state.BodyA = a.Body;
        state.BodyB = b.Body;
        state.IsTrigger = trigger;
        state.Point = contact.Point;
        state.Normal = firstIsA ? contact.Normal : -contact.Normal;
        state.LastStep = _step;
        _events.Add(new PairEvent(state, existed ? PhysicsEventKind.Stay : PhysicsEventKind.Enter));
    }

    /// <summary>Pairs not seen this step have ended; their exits go out in scene order.</summary>
    private void FindSeparatedPairs()
    {
        foreach (var (key, state) in _pairs)
        {
            if (state.LastStep == _step) continue;
            InsertSorted(_separated, state);
            _pairs.Remove(key); // removing while enumerating is allowed for Dictionary
        }
    }

    private static void InsertSorted(List<PairState> list, in PairState state)
    {
        int i = list.Count;
        while (i > 0 && PairState.Compare(list[i - 1], state) > 0) i--;
        list.Insert(i, state);
    }

    /// <summary>A collider stopped running: each of its pairs owes an exit, sent after the next step.</summary>
    private void EndPairsOf(Collider c)
    {
        foreach (var (key, state) in _pairs)
        {
            if (!ReferenceEquals(state.A, c) && !ReferenceEquals(state.B, c)) continue;
            InsertSorted(_switchedOff, state);
            _pairs.Remove(key);
        }
    }

    /// <summary>
    /// Sends the step's notifications from copies of the lists, so handlers may switch objects,
    /// destroy them or add colliders: pairs ended by a switch-off, then separations, then entries and stays.
    /// </summary>
    private void Dispatch()
    {
        (_switchedOffSending, _switchedOff) = (_switchedOff, _switchedOffSending);
        for (int i = 0; i < _switchedOffSending.Count; i++) Send(_switchedOffSending[i], PhysicsEventKind.Exit);
        _switchedOffSending.Clear();
        for (int i = 0; i < _separated.Count; i++) Send(_separated[i], PhysicsEventKind.Exit);
        _separated.Clear();
        for (int i = 0; i < _events.Count; i++) Send(_events[i].Pair, _events[i].Kind);
        _events.Clear();
    }

    private void Send(in PairState pair, PhysicsEventKind kind)
    {
        SendToSide(pair.A, pair.MoverA, pair.B, pair.BodyB, pair, kind, pair.Normal);
        SendToSide(pair.B, pair.MoverB, pair.A, pair.BodyA, pair, kind, -pair.Normal);
    }

    private void SendToSide(Collider self, GameObject? selfMover, Collider other, Rigidbody? otherBody, in PairState pair,
        PhysicsEventKind kind, Vector3 normal)
    {
        var collision = pair.IsTrigger ? default : new Collision(other, otherBody, pair.Point, normal);
        SendToObject(self.GameObject, other, pair.IsTrigger, kind, collision);
        if (selfMover != null && !ReferenceEquals(selfMover, self.GameObject))
            SendToObject(selfMover, other, pair.IsTrigger, kind, collision);
    }

    /// <summary>Calls the hook on every running component of the object, each guarded like the lifecycle's calls.</summary>
    private void SendToObject(GameObject go, Collider other, bool trigger, PhysicsEventKind kind, in Collision collision)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.Components;
        int n = components.Count;
        if (_receivers.Length < n) _receivers = new Component[Math.Max(n, _receivers.Length * 2)];
        for (int i = 0; i < n; i++) _receivers[i] = components[i];
        for (int i = 0; i < n; i++)
        {
            var c = _receivers[i];
            _receivers[i] = null!;
            if (!c.IsLive) continue;
            try
            {
                if (trigger)
                {
                    if (kind == PhysicsEventKind.Enter) c.OnTriggerEnter(other);
                    else if (kind == PhysicsEventKind.Stay) c.OnTriggerStay(other);
                    else c.OnTriggerExit(other);
                }
                else
                {
                    if (kind == PhysicsEventKind.Enter) c.OnCollisionEnter(collision);
                    else if (kind == PhysicsEventKind.Stay) c.OnCollisionStay(collision);
                    else c.OnCollisionExit(collision);
                }
            }
            catch (Exception e)
            {
                _runtime.ReportException(c, e);
            }
        }
    }
}
