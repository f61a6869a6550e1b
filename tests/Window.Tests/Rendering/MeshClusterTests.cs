using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Rendering;
using Xunit;

namespace SunnysideDays.Window.Tests.Rendering;

/// <summary>How a merged mesh is cut into the clusters that are culled and drawn. No window needed.</summary>
public sealed class MeshClusterTests
{
    /// <summary>A row of boxes along +X, one every <paramref name="spacing"/> metres, merged into one mesh.</summary>
    private static Mesh Row(int boxes, float spacing)
    {
        var builder = new MeshBuilder("Row");
        for (int i = 0; i < boxes; i++) builder.Box(new Vector3(i * spacing, 0.5f, 0), new Vector3(0.4f), Color.White);
        return builder.Build();
    }

    private static int[] AllTriangles(Mesh mesh) => Enumerable.Range(0, mesh.TriangleCount).ToArray();

    [Fact]
    public void A_small_mesh_is_one_cluster()
    {
        var mesh = Row(4, 0.5f);
        var clusters = MeshClusters.Build(mesh, AllTriangles(mesh));
        Assert.Single(clusters);
        Assert.Equal(new MeshCluster(0, 4 * 36, mesh.Bounds), clusters[0]);
    }

    // 100 boxes of 12 triangles, 0.5 m apart, along 50 m: runs of a few metres, in the mesh's own
    // order, that together draw every triangle once.
    [Fact]
    public void A_long_mesh_is_cut_into_runs_a_few_metres_long_in_its_own_order()
    {
        var mesh = Row(100, 0.5f);
        var clusters = MeshClusters.Build(mesh, AllTriangles(mesh));
        Assert.True(clusters.Length >= 10, $"{clusters.Length} clusters");
        int next = 0;
        foreach (var cluster in clusters)
        {
            Assert.Equal(next, cluster.FirstIndex);
            next += cluster.IndexCount;
            Assert.True(cluster.Bounds.Size.X <= 3.5f, $"a cluster {cluster.Bounds.Size.X} m long");
            Assert.InRange(cluster.IndexCount / 3, 1, 384);
        }
        Assert.Equal(mesh.Indices.Length, next);
    }

    // A cluster's box holds every corner of its triangles, so culling by the box never drops a visible triangle.
    [Fact]
    public void Each_cluster_box_holds_its_triangles()
    {
        var mesh = Row(60, 0.7f);
        var triangles = AllTriangles(mesh);
        var clusters = MeshClusters.Build(mesh, triangles);
        foreach (var cluster in clusters)
            for (int i = cluster.FirstIndex / 3; i < (cluster.FirstIndex + cluster.IndexCount) / 3; i++)
                for (int k = 0; k < 3; k++)
                    Assert.True(cluster.Bounds.Contains(mesh.Positions[mesh.Indices[triangles[i] * 3 + k]]));
    }

    // Few triangles far apart are not worth a cluster each: a run takes a few dozen first.
    [Fact]
    public void Far_apart_pieces_still_make_runs_of_a_few_dozen_triangles()
    {
        var mesh = Row(30, 10f);
        var clusters = MeshClusters.Build(mesh, AllTriangles(mesh));
        Assert.All(clusters[..^1], c => Assert.True(c.IndexCount / 3 >= 32, $"a cluster of {c.IndexCount / 3} triangles"));
    }
}
