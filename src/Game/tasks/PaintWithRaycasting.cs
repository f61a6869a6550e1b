using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// A painter on a cleaning tool: every frame it looks straight down its object's own axis and
/// paints where it meets a surface, joining the hits into one stroke until it misses.
/// </summary>
public sealed class PaintWithRaycasting : PaintHitConnector
{
    /// <summary>Every layer but layer 2.</summary>
    public int layers = ~(1 << 2);

    public int Layers
    {
        get => layers;
        set => layers = value;
    }

    /// <summary>Called once per frame: paints under the tool.</summary>
    protected override void Update() => PaintAt(false, 0.1f, this);

    public void PaintAt(bool preview, float pressure, object owner)
    {
        var origin = Transform.Position;
        var direction = -Transform.Up;
        if (!Runtime.Physics.Raycast(origin, direction, float.PositiveInfinity, layers, out RaycastHit hit))
        {
            BreakHits(owner);
            return;
        }
        HitCache.InvokeRaycast(GameObject, preview, 0, 0, hit, pressure);
        DispatchHits(preview, hit.Collider, hit.Point, MathUtil.LookRotation(-hit.Normal, Vector3.UnitY), pressure, owner);
    }
}
