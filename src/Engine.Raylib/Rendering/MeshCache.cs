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
        var uploaded = new UploadedMesh(this, Upload(mesh), HasSeeThroughCorner(mesh));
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

    private static RMesh Upload(Mesh mesh)
    {
        var gpu = new RMesh { VertexCount = mesh.VertexCount, TriangleCount = mesh.TriangleCount };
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
        // Mirroring Z turns every triangle's winding around; swap two corners to keep fronts in front.
        var indices = gpu.IndicesAs<ushort>();
        var source = mesh.Indices;
        for (int i = 0; i < source.Length; i += 3)
        {
            indices[i] = (ushort)source[i];
            indices[i + 1] = (ushort)source[i + 2];
            indices[i + 2] = (ushort)source[i + 1];
        }

        UploadMesh(ref gpu, false);
        // The GPU holds its own copy; the CPU arrays would only double the memory. The indices stay:
        // DrawMesh draws indexed only while the mesh still has its index pointer.
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    private static void FreeCpuCopy(ref RMesh gpu)
    {
        MemFree(gpu.Vertices); gpu.Vertices = null;
        MemFree(gpu.Normals); gpu.Normals = null;
        MemFree(gpu.Colors); gpu.Colors = null;
        MemFree(gpu.TexCoords); gpu.TexCoords = null;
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
