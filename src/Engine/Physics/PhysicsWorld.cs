using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// The runtime's physics: the running colliders and bodies, a step of 0.02 s of game time run
/// right after the components' physics-step calls, and ray and overlap queries.
/// A step refreshes every shape from its transform, moves the simulated bodies (gravity, pushes
/// out of what they run into), finds the trigger overlaps and contacts of moving colliders, and
/// then notifies components: exits first, then entries and stays, each in scene order.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly GameRuntime _runtime;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _movers = new();
    private int _nextId;
    private long _step;

    internal PhysicsWorld(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Acceleration of every simulated body that uses gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solid shapes closer than this count as touching, so a body resting on the floor stays in contact.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Passes over a body's overlaps per move; more settle piles better.</summary>
    public int SolverIterations { get; set; } = 4;

    /// <summary>Physics steps run so far.</summary>
    public long StepCount => _step;

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>
    /// Whether steps find candidate pairs through a grid of the still colliders (on) or test every
    /// pair (off, for measuring). Both give the same pairs in the same order.
    /// </summary>
    public bool UseBroadPhase { get; set; } = true;

    private readonly BroadPhase _broad = new();
    private bool _broadDirty = true;
    private readonly List<Collider> _candidates = new();

    // ----- registration (colliders and bodies join while they run) -----

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        if (c.Id == 0) c.Id = ++_nextId;
        c.Registered = true;
        InsertByOrder(_colliders, c);
        _broadDirty = true;
        if (c is CharacterController cc) cc.Touched.Clear();
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        RemoveByOrder(_colliders, c);
        _broadDirty = true;
        EndPairsOf(c);
    }

    internal void Register(Rigidbody b)
    {
        if (b.Registered) return;
        b.Registered = true;
        InsertByOrder(_bodies, b);
    }

    internal void Unregister(Rigidbody b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        RemoveByOrder(_bodies, b);
        b.Colliders.Clear();
    }

    private static void InsertByOrder<T>(List<T> list, T item) where T : Component
    {
        int i = FindByOrder(list, item.Order);
        if (i < 0) list.Insert(~i, item);
    }

    private static void RemoveByOrder<T>(List<T> list, T item) where T : Component
    {
        int i = FindByOrder(list, item.Order);
        if (i >= 0 && ReferenceEquals(list[i], item)) list.RemoveAt(i);
        else list.Remove(item);
    }

    private static int FindByOrder<T>(List<T> list, long order) where T : Component
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long o = list[mid].Order;
            if (o == order) return mid;
            if (o < order) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }

    // ----- the step -----

    /// <summary>One physics step of <paramref name="dt"/> seconds of game time, then its notifications.</summary>
    internal void Step(float dt)
    {
        _step++;
        if (_colliders.Count > 0 || _bodies.Count > 0)
        {
            Refresh();
            SimulateBodies(dt);
            FindPairs();
        }
        else
        {
            if (_broadDirty)
            {
                // The last collider went (with its scene, say): what the last step filed goes too,
                // or the grid would keep that scene alive.
                _broad.Build(_colliders);
                _movers.Clear();
                _candidates.Clear();
                _broadDirty = false;
            }
            FindSeparatedPairs();
        }
        Dispatch();
    }

    /// <summary>Takes every shape from its transform and works out which body or controller carries each collider.</summary>
    private void Refresh()
    {
        foreach (var b in _bodies)
        {
            b.Colliders.Clear();
            b.DrivenByController = false;
            b.HasSolids = false;
            b.Thickness = float.MaxValue;
        }
        _movers.Clear();
        foreach (var c in _colliders)
        {
            c.Shape = c.CurrentShape(out bool reshaped);
            c.Body = FindBody(c.GameObject);
            c.Controller = c.Body == null ? FindController(c.GameObject) : null;
            bool still = BroadPhase.IsStill(c);
            if (still != c.FiledStill || (still && reshaped)) _broadDirty = true;
            if (c.Body is { } body)
            {
                body.Colliders.Add(c);
                if (c is CharacterController) body.DrivenByController = true;
                if (!c.IsTrigger)
                {
                    body.HasSolids = true;
                    body.Thickness = MathF.Min(body.Thickness, c.Shape.Thickness);
                }
            }
            if (c.Body != null || c.Controller != null) _movers.Add(c);
        }
        if (UseBroadPhase)
        {
            if (_broadDirty) _broad.Build(_colliders);
            else _broad.TakeMoving(_colliders);
            _broadDirty = false;
        }
    }

    /// <summary>The colliders that may overlap the box this step, in scene order (all of them without the broad phase).</summary>
    private List<Collider> Candidates(Vector3 min, Vector3 max)
    {
        if (!UseBroadPhase) return _colliders;
        _broad.Query(min, max, _candidates);
        return _candidates;
    }

    /// <summary>The nearest running body on the object or above it.</summary>
    internal static Rigidbody? FindBody(GameObject? go)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsLive: true } rb) return rb;
        }
        return null;
    }

    private static CharacterController? FindController(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CharacterController { IsLive: true } cc) return cc;
        }
        return null;
    }

    internal static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        if (!(len > 1e-9f) || !float.IsFinite(len))
        {
            unit = default;
            return false;
        }
        unit = v / len;
        return true;
    }

    private static bool InMask(Collider c, int layerMask) => LayerMask.Contains(layerMask, c.GameObject.Layer);
}
