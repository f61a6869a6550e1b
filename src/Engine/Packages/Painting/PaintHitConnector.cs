using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>
/// The base of painters that paint where they hit: each hit is painted with the brushes on the
/// painter's object, and joined to the same owner's previous hit on the same surface by a line of
/// dabs, so a fast tool leaves an unbroken stroke. Breaking an owner's hits (a miss) makes its next
/// hit start a new stroke.
/// </summary>
public abstract class PaintHitConnector : Component
{
    private readonly Dictionary<object, (PaintableTexture Surface, Vector2 Uv)> _last = new(ReferenceEqualityComparer.Instance);

    /// <summary>The painter's brushes, gathered once.</summary>
    protected PaintHitCache HitCache { get; } = new();

    /// <summary>Hits painted so far (not previews): for tests and tools.</summary>
    public int PaintedHits { get; private set; }

    /// <summary>Whether the owner has a stroke under way.</summary>
    public bool HasStroke(object owner) => _last.ContainsKey(owner);

    /// <summary>Ends the owner's stroke: its next hit is not joined to the last.</summary>
    public void BreakHits(object owner) => _last.Remove(owner);

    /// <summary>
    /// Paints one hit at <paramref name="point"/> on <paramref name="collider"/>'s surface, facing
    /// along <paramref name="rotation"/>'s forward (into the surface), and joins it to the owner's
    /// previous hit. A preview paints nothing and keeps the stroke as it was.
    /// </summary>
    public void DispatchHits(bool preview, Collider collider, Vector3 point, Quaternion rotation, float pressure, object owner)
    {
        if (preview) return;
        var surface = SurfaceOf(collider);
        if (surface == null || surface.GameObject.GetComponent<MeshRenderer>() is not { } renderer)
        {
            BreakHits(owner);
            return;
        }
        var into = Vector3.Transform(Vector3.UnitZ, rotation);
        if (!MeshRaycast.Raycast(renderer, point - into * 0.05f, into, 0.2f, out var hit))
        {
            BreakHits(owner);
            return;
        }
        var brushes = HitCache.Brushes(GameObject);
        var texture = surface.Texture;
        bool joined = _last.TryGetValue(owner, out var last) && ReferenceEquals(last.Surface, surface);
        for (int b = 0; b < brushes.Count; b++)
        {
            var brush = brushes[b];
            if (!brush.IsActiveAndEnabled) continue;
            float radiusPixels = MathF.Max(brush.Radius * hit.UvPerMetre * MathF.Max(texture.Width, texture.Height), 0.5f);
            float strength = brush.Opacity * Math.Clamp(pressure, 0f, 1f);
            if (joined) Line(surface, last.Uv, hit.Uv, radiusPixels, brush, strength);
            else surface.Dab(hit.Uv, radiusPixels, brush.Shape, brush.Mode, brush.Color, strength);
        }
        _last[owner] = (surface, hit.Uv);
        PaintedHits++;
    }

    /// <summary>Dabs from one picture point to the next, a third of a radius apart, the first already painted.</summary>
    private static void Line(PaintableTexture surface, Vector2 from, Vector2 to, float radiusPixels, PaintBrush brush, float strength)
    {
        var texture = surface.Texture;
        var span = (to - from) * new Vector2(texture.Width, texture.Height);
        float length = span.Length();
        int dabs = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(radiusPixels / 3f, 0.5f)));
        for (int i = 1; i <= dabs; i++)
            surface.Dab(Vector2.Lerp(from, to, i / (float)dabs), radiusPixels, brush.Shape, brush.Mode, brush.Color, strength);
    }

    /// <summary>The paintable picture of a collider's object, its parents' or its children's.</summary>
    private static PaintableTexture? SurfaceOf(Collider collider)
    {
        for (var o = collider.GameObject; o != null; o = o.Parent)
            if (o.GetComponent<PaintableTexture>() is { IsActiveAndEnabled: true } p) return p;
        foreach (var p in collider.GameObject.GetComponentsInChildren<PaintableTexture>())
            return p;
        return null;
    }
}
