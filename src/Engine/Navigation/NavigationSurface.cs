using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Navigation;

/// <summary>
/// Marks a walkable area of the scene (a floor of a building, a street) and bakes its map from the
/// scene's static solids on first use: every collider that is not a trigger nor a walking
/// character's controller and moves with no body of its own, or a kinematic one. The area is given in its object's frame, level with its
/// floor. Walkers and path queries find the surface under them.
/// </summary>
public sealed class NavigationSurface : Component
{
    private static readonly List<NavigationSurface> Live = new();

    /// <summary>How many are switched on in this process (the runtime's census).</summary>
    internal static int LiveCount => Live.Count;
    private NavigationGrid? _grid;

    /// <summary>The area's corners (X, Z) in the object's frame; its floor is the object's height.</summary>
    public Vector2 AreaMin { get; set; } = new(-10, -10);
    public Vector2 AreaMax { get; set; } = new(10, 10);
    public float CellSize { get; set; } = 0.25f;
    public float AgentRadius { get; set; } = 0.3f;
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>The baked map (baked now if it was not yet).</summary>
    public NavigationGrid Grid => _grid ??= Bake();

    /// <summary>Throws the map away, so the next use bakes it from the solids as they stand.</summary>
    public void Rebake() => _grid = null;

    /// <summary>Called when the surface starts running: it joins the surfaces walkers search.</summary>
    protected internal override void OnEnable() => Live.Add(this);

    /// <summary>Called when the surface stops running.</summary>
    protected internal override void OnDisable() => Live.Remove(this);

    /// <summary>The running surface of this runtime whose area holds the point, nearest in height; null when none does.</summary>
    public static NavigationSurface? Under(GameRuntime runtime, Vector3 point)
    {
        NavigationSurface? best = null;
        float bestGap = float.MaxValue;
        foreach (var s in Live)
        {
            if (s.Runtime != runtime || !s.Grid.Contains(point)) continue;
            float gap = MathF.Abs(point.Y - s.Grid.FloorY);
            if (gap < bestGap && gap < 2f) { best = s; bestGap = gap; }
        }
        return best;
    }

    /// <summary>A route between two points over the surface that holds both; no corners when none does or the target cannot be reached.</summary>
    public static bool CalculatePath(GameRuntime runtime, Vector3 from, Vector3 to, NavigationPath path)
    {
        var surface = Under(runtime, from);
        if (surface == null || !surface.Grid.Contains(to))
        {
            path.Clear();
            return false;
        }
        return surface.Grid.CalculatePath(from, to, path);
    }

    private NavigationGrid Bake()
    {
        var origin = Transform.Position;
        var min = new Vector2(origin.X + AreaMin.X, origin.Z + AreaMin.Y);
        var max = new Vector2(origin.X + AreaMax.X, origin.Z + AreaMax.Y);
        var solids = new List<BoundingBox>();
        foreach (var c in Runtime.FindObjectsOfType<Collider>())
        {
            // A character controller walks: where it stands when the map is baked is no wall.
            if (c.IsTrigger || c is CharacterController) continue;
            var body = c.AttachedRigidbody;
            if (body != null && !body.IsKinematic) continue;
            solids.Add(c.Bounds);
        }
        return NavigationGrid.Bake(min, max, origin.Y, solids, AgentRadius, AgentHeight, CellSize);
    }
}
