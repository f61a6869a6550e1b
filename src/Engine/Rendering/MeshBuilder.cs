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
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();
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

    public static Matrix4x4 Trs(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(eulerDegrees)) *
        Matrix4x4.CreateTranslation(position);

    /// <summary>The collected geometry as one mesh (it must fit the vertex limit).</summary>
    public Mesh Build()
    {
        if (_full.Count > 0) throw new InvalidOperationException($"'{_name}' passed the vertex limit; use BuildInto.");
        return Current();
    }

    /// <summary>Creates one child object with a renderer per mesh-sized chunk of the geometry.</summary>
    public GameObject BuildInto(GameObject parent, Material? material = null)
    {
        Flush();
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

    private Mesh Current() => new($"{_name}", _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray(), _indices.ToArray());

    private void Flush()
    {
        if (_positions.Count == 0) return;
        var mesh = Current();
        _full.Add(new Mesh($"{_name} {_full.Count}", mesh.Positions, mesh.Normals, mesh.Colors, mesh.Uvs, mesh.Indices));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
    }
}
