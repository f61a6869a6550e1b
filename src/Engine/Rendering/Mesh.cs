using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// Triangles with normals and vertex colours (and optional texture coordinates), built once and
/// uploaded once by the backend. At most 65,535 vertices, the limit of 16-bit indices.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[]? uvs, int[] indices)
    {
        if (positions.Length > MaxVertices) throw new ArgumentException($"Mesh '{name}' has {positions.Length} vertices; the limit is {MaxVertices}.");
        if (normals.Length != positions.Length || colors.Length != positions.Length || (uvs != null && uvs.Length != positions.Length))
            throw new ArgumentException($"Mesh '{name}' has vertex arrays of different lengths.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}' has a partial triangle.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Indices = indices;
        Bounds = BoundingBox.Of(positions);
        Interlocked.Increment(ref _alive);
    }

    private static int _alive;

    /// <summary>Meshes of this process not yet collected (after a full collection: the meshes something still holds).</summary>
    public static int AliveCount => Volatile.Read(ref _alive);

    ~Mesh() => Interlocked.Decrement(ref _alive);

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public Vector2[]? Uvs { get; }
    public int[] Indices { get; }
    public BoundingBox Bounds { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Backend-owned handle of the uploaded copy.</summary>
    public object? DeviceHandle { get; set; }

    public override string ToString() => Name;
}
