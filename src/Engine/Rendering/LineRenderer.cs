using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// A line through points in the world drawn as a flat strip lying on the ground (a route on a
/// road, a trail on a floor), a little above the points so it does not flicker into the floor.
/// The strip is a mesh of its own on an object at the scene's root, made again only when the
/// points change, and shown while this component runs.
/// </summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _points = new();
    private GameObject? _strip;
    private MeshRenderer? _renderer;
    private bool _changed = true;

    public float Width { get; set; } = 0.25f;

    /// <summary>How far above the points the strip floats.</summary>
    public float Lift { get; set; } = 0.03f;

    public Color Color { get; set; } = new(1f, 0.85f, 0.1f);

    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>The strip as drawn now (null with fewer than two points).</summary>
    public Mesh? Mesh => _renderer?.Mesh;

    /// <summary>Sets the points; the strip is made again only when they differ from the last ones.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        if (points.Count == _points.Count)
        {
            bool same = true;
            for (int i = 0; i < points.Count && same; i++) same = points[i] == _points[i];
            if (same) return;
        }
        _points.Clear();
        for (int i = 0; i < points.Count; i++) _points.Add(points[i]);
        _changed = true;
        if (IsActiveAndEnabled) Rebuild();
    }

    /// <summary>Called each time the line starts running: the strip shows.</summary>
    protected internal override void OnEnable()
    {
        if (_strip == null)
        {
            _strip = GameObject.Scene.CreateObject(Name + " Line");
            _renderer = _strip.AddComponent(new MeshRenderer { Material = new Material { Name = Name + " Line", Emission = Color * new Color(0.6f, 0.6f, 0.6f) } });
        }
        _strip.SetActive(true);
        if (_changed) Rebuild();
    }

    /// <summary>Called when the line stops running: the strip hides.</summary>
    protected internal override void OnDisable() => _strip?.SetActive(false);

    /// <summary>Called when the object is destroyed: the strip goes with it.</summary>
    protected internal override void OnDestroy()
    {
        if (_strip != null) Runtime.Destroy(_strip);
    }

    private void Rebuild()
    {
        _changed = false;
        if (_renderer == null) return;
        if (_points.Count < 2)
        {
            _renderer.Mesh = null;
            return;
        }
        int n = _points.Count;
        var positions = new Vector3[n * 2];
        var normals = new Vector3[n * 2];
        var colors = new Color[n * 2];
        var indices = new int[(n - 1) * 6];
        float half = Width * 0.5f;
        for (int i = 0; i < n; i++)
        {
            // Across the line at each point: square to the mean of the legs that meet there.
            var before = i > 0 ? _points[i] - _points[i - 1] : _points[1] - _points[0];
            var after = i < n - 1 ? _points[i + 1] - _points[i] : before;
            var along = Flat(before) + Flat(after);
            if (along.LengthSquared() < 1e-8f) along = Flat(after).LengthSquared() > 0 ? Flat(after) : Vector3.UnitZ;
            along = Vector3.Normalize(along);
            var across = new Vector3(along.Z, 0, -along.X) * half;
            var p = _points[i] + new Vector3(0, Lift, 0);
            positions[i * 2] = p - across;
            positions[i * 2 + 1] = p + across;
            normals[i * 2] = normals[i * 2 + 1] = Vector3.UnitY;
            colors[i * 2] = colors[i * 2 + 1] = Color;
        }
        for (int i = 0; i < n - 1; i++)
        {
            int a = i * 2, k = i * 6;
            // Faces up: (left, next left, right) winds counter-clockwise seen from above.
            indices[k] = a; indices[k + 1] = a + 2; indices[k + 2] = a + 1;
            indices[k + 3] = a + 1; indices[k + 4] = a + 2; indices[k + 5] = a + 3;
        }
        _renderer.Mesh = new Mesh(Name + " Line", positions, normals, colors, null, indices);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
