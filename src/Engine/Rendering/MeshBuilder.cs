using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// Collects coloured primitives under transforms into one mesh, so a room of furniture is drawn
/// with one call. Use <see cref="BuildInto"/> when the geometry may pass the vertex limit.
/// </summary>
public sealed class MeshBuilder
{
    private BuilderBuffer<Vector3> _positions;
    private BuilderBuffer<Vector3> _normals;
    private BuilderBuffer<Color> _colors;
    private BuilderBuffer<Vector2> _uvs;
    private BuilderBuffer<int> _indices;
    private readonly List<Mesh> _full = new();
    private readonly string _name;

    public MeshBuilder(string name = "Mesh") => _name = name;

    public int VertexCount => _positions.Count;

    /// <summary>Adds a mesh transformed by <paramref name="transform"/> and tinted by <paramref name="color"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        if (_positions.Count + mesh.VertexCount > Mesh.MaxVertices)
            Flush();
        int start = _positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            _colors.Add(mesh.Colors[i] * color);
            _uvs.Add(mesh.Uvs?[i] ?? Vector2.Zero);
        }
        // A mirroring transform turns triangles inside out; keep them facing outwards.
        bool flip = transform.GetDeterminant() < 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            _indices.Add(start + mesh.Indices[i]);
            _indices.Add(start + mesh.Indices[flip ? i + 2 : i + 1]);
            _indices.Add(start + mesh.Indices[flip ? i + 1 : i + 2]);
        }
        return this;
    }

    /// <summary>A box of the given size whose centre is at <paramref name="center"/>, turned by Euler angles in degrees.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        Add(Primitives.Cube, Trs(center, eulerDegrees, size), color);

    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Color color, Vector3 eulerDegrees = default) =>
        Add(Primitives.Cylinder, Trs(center, eulerDegrees, new Vector3(radius * 2, height, radius * 2)), color);

    /// <summary>
    /// A sphere (an ellipsoid of the given size). One no wider than <see cref="SmallSphereSize"/> gets
    /// the coarser <see cref="Primitives.SmallSphere"/>: the faces of a full one would be smaller than a
    /// pixel there, and each still costs the GPU a vertex and a triangle set-up.
    /// </summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 size, Color color) =>
        Add(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= SmallSphereSize ? Primitives.SmallSphere : Primitives.Sphere, Trs(center, default, size), color);

    /// <summary>Metres across at or below which a sphere is built coarser.</summary>
    public const float SmallSphereSize = 0.06f;

    public MeshBuilder Cone(Vector3 center, float radius, float height, Color color, Vector3 eulerDegrees = default) =>
        Add(Primitives.Cone, Trs(center, eulerDegrees, new Vector3(radius * 2, height, radius * 2)), color);

    /// <summary>A roof-like prism: a triangle of width X and height Y, extruded along Z.</summary>
    public MeshBuilder Prism(Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        Add(Primitives.Prism, Trs(center, eulerDegrees, size), color);

    /// <summary>
    /// A flat triangle of its own three vertices in one colour, turned to face away from
    /// <paramref name="inside"/> so callers need not mind the winding. Degenerate triangles add nothing.
    /// </summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return this;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) { (b, c) = (c, b); n = -n; }
        MakeRoom(3);
        int s = Vertex(a, n, color);
        Vertex(b, n, color);
        Vertex(c, n, color);
        _indices.Add([s, s + 1, s + 2]);
        return this;
    }

    /// <summary>A triangle facing up (+Y) whatever order its corners come in: ground and terrain.</summary>
    public MeshBuilder UpTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        Triangle(a, b, c, (a + b + c) / 3f - Vector3.UnitY, color);

    /// <summary>A flat quad (corners in order round it) sharing its four vertices, facing away from <paramref name="inside"/>.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) n = Vector3.Cross(c - a, d - a);
        if (n.LengthSquared() < 1e-12f) return this;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c + d) * 0.25f - inside) < 0) { (b, d) = (d, b); n = -n; }
        MakeRoom(4);
        int s = Vertex(a, n, color);
        Vertex(b, n, color);
        Vertex(c, n, color);
        Vertex(d, n, color);
        _indices.Add([s, s + 1, s + 2, s, s + 2, s + 3]);
        return this;
    }

    /// <summary>A flat polygon from its centre out to a ring of corners (in order round it): one vertex more than its sides.</summary>
    public MeshBuilder Fan(Vector3 centre, ReadOnlySpan<Vector3> ring, Vector3 inside, Color color)
    {
        if (ring.Length < 2) return this;
        var n = Vector3.Cross(ring[0] - centre, ring[1] - centre);
        if (n.LengthSquared() < 1e-12f) return this;
        n = Vector3.Normalize(n);
        bool flip = Vector3.Dot(n, centre - inside) < 0;
        if (flip) n = -n;
        MakeRoom(ring.Length + 1);
        int c = Vertex(centre, n, color);
        foreach (var p in ring) Vertex(p, n, color);
        for (int i = 0; i < ring.Length; i++)
        {
            int a = c + 1 + i, b = c + 1 + (i + 1) % ring.Length;
            if (flip) _indices.Add([c, b, a]);
            else _indices.Add([c, a, b]);
        }
        return this;
    }

    private void MakeRoom(int vertices)
    {
        if (_positions.Count + vertices > Mesh.MaxVertices) Flush();
    }

    private int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uvs.Add(Vector2.Zero);
        return _positions.Count - 1;
    }

    public static Matrix4x4 Trs(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(eulerDegrees)) *
        Matrix4x4.CreateTranslation(position);

    /// <summary>
    /// The collected geometry as one mesh (it must fit the vertex limit). The builder is empty
    /// afterwards and may be used again.
    /// </summary>
    public Mesh Build()
    {
        if (_full.Count > 0) throw new InvalidOperationException($"'{_name}' passed the vertex limit; use BuildInto.");
        var mesh = Current(_name);
        Release();
        return mesh;
    }

    /// <summary>Creates one child object with a renderer per mesh-sized chunk of the geometry.</summary>
    public GameObject BuildInto(GameObject parent, Material? material = null)
    {
        Flush();
        Release();
        foreach (var mesh in _full)
        {
            var child = parent.Scene.CreateObject(mesh.Name, parent);
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material ?? new Material();
        }
        _full.Clear();
        return parent;
    }

    // The borrowed arrays go back to the pool for the next builder.
    private void Release()
    {
        _positions.Release();
        _normals.Release();
        _colors.Release();
        _uvs.Release();
        _indices.Release();
    }

    // Geometry that nothing pictures (most of a room: coloured boxes) carries no texture
    // coordinates; a mesh's zeros there would be a tenth of a level's memory.
    private Mesh Current(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), AnyUv() ? _uvs.ToArray() : null, _indices.ToArray());

    private bool AnyUv()
    {
        foreach (var uv in _uvs.Items)
            if (uv != Vector2.Zero) return true;
        return false;
    }

    private void Flush()
    {
        if (_positions.Count == 0)
        {
            Release();
            return;
        }
        _full.Add(Current($"{_name} {_full.Count}"));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
    }
}
