using System.Numerics;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Rendering;
using static Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// Uploads each engine mesh once, mirrored into the GPU's right-handed space (see
/// <see cref="Handedness"/>), and keeps the handle in the mesh's device slot. Meshes that no live
/// object uses any more are released when a scene is swapped.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly List<Mesh> _uploaded = new();
    private readonly GameLog _log;

    public MeshCache(GameLog log) => _log = log;

    public int Count => _uploaded.Count;

    public UploadedMesh? Get(Mesh mesh)
    {
        if (mesh.DeviceHandle is UploadedMesh u && u.Owner == this) return u;
        if (mesh.VertexCount == 0 || mesh.Indices.Length == 0) return null;
        var triangles = Drawable(mesh);
        if (triangles.Length == 0) return null;
        var clusters = MeshClusters.Build(mesh, triangles);
        bool seeThrough = HasSeeThroughCorner(mesh);
        var occluders = seeThrough ? [] : OccluderFaces.Build(mesh, triangles, clusters);
        // Seen from a room, runs of big triangles are cut shorter; most meshes have none.
        var roomClusters = MeshClusters.Build(mesh, triangles, MeshClusters.WideSize);
        var roomOccluders = occluders;
        if (roomClusters.Length == clusters.Length) roomClusters = clusters;
        else if (!seeThrough) roomOccluders = OccluderFaces.Build(mesh, triangles, roomClusters);
        var uploaded = new UploadedMesh(this, Upload(mesh, triangles), seeThrough, new MeshClusterSet(clusters, occluders),
            new MeshClusterSet(roomClusters, roomOccluders));
        mesh.DeviceHandle = uploaded;
        _uploaded.Add(mesh);
        return uploaded;
    }

    private static bool HasSeeThroughCorner(Mesh mesh)
    {
        foreach (var color in mesh.Colors)
            if (ColorConvert.Channel(color.A) < 255) return true;
        return false;
    }

    // Triangles with no area (the poles of a sphere, a box squashed flat) cover no pixel but
    // still cost the GPU a setup each; they are left out of the upload.
    private static int[] Drawable(Mesh mesh)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var kept = new List<int>(mesh.TriangleCount);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var a = positions[indices[t * 3]];
            var cross = Vector3.Cross(positions[indices[t * 3 + 1]] - a, positions[indices[t * 3 + 2]] - a);
            if (cross.LengthSquared() > 1e-18f) kept.Add(t);
        }
        return kept.ToArray();
    }

    private static RMesh Upload(Mesh mesh, int[] triangles)
    {
        var gpu = new RMesh { VertexCount = mesh.VertexCount, TriangleCount = triangles.Length };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        gpu.AllocIndices();

        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            positions[i] = Handedness.Point(mesh.Positions[i]);
            normals[i] = Handedness.Point(mesh.Normals[i]);
            colors[i] = ColorConvert.ToRaylib(mesh.Colors[i]);
            uvs[i] = mesh.Uvs != null ? mesh.Uvs[i] : Vector2.Zero;
        }
        // The triangles go up in cluster order. Mirroring Z turns every triangle's winding around;
        // swapping two corners keeps fronts in front.
        var indices = gpu.IndicesAs<ushort>();
        var source = mesh.Indices;
        for (int i = 0; i < triangles.Length; i++)
        {
            int t = triangles[i] * 3;
            indices[i * 3] = (ushort)source[t];
            indices[i * 3 + 1] = (ushort)source[t + 2];
            indices[i * 3 + 2] = (ushort)source[t + 1];
        }

        UploadMesh(ref gpu, false);
        // The GPU holds its own copy; the CPU arrays would only double the memory. The indices go
        // too: the world pass draws from the index buffer bound in the mesh's vertex array, never
        // through DrawMesh (which would draw unindexed without them).
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    private static void FreeCpuCopy(ref RMesh gpu)
    {
        MemFree(gpu.Vertices); gpu.Vertices = null;
        MemFree(gpu.Normals); gpu.Normals = null;
        MemFree(gpu.Colors); gpu.Colors = null;
        MemFree(gpu.TexCoords); gpu.TexCoords = null;
        MemFree(gpu.Indices); gpu.Indices = null;
    }

    /// <summary>Releases every uploaded mesh that is not in <paramref name="inUse"/>.</summary>
    public void ReleaseUnused(HashSet<Mesh> inUse)
    {
        int released = 0;
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            var mesh = _uploaded[i];
            if (inUse.Contains(mesh)) continue;
            Release(mesh);
            _uploaded.RemoveAt(i);
            released++;
        }
        if (released > 0) _log.Info($"Released {released} meshes of the last scene from the GPU ({_uploaded.Count} kept).");
    }

    private void Release(Mesh mesh)
    {
        if (mesh.DeviceHandle is UploadedMesh u && u.Owner == this)
        {
            UnloadMesh(u.Gpu);
            mesh.DeviceHandle = null;
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded) Release(mesh);
        _uploaded.Clear();
    }
}
