using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using Xunit;

namespace SunnysideDays.Engine.Tests.Rendering;

/// <summary>Meshes made one after another by builders that borrow their working arrays: each keeps its own geometry.</summary>
public sealed class MeshBuilderTests
{
    [Fact]
    public void Meshes_built_one_after_another_keep_their_own_geometry()
    {
        var first = new MeshBuilder("first");
        first.Box(new Vector3(1, 2, 3), Vector3.One, Color.White);
        var firstMesh = first.Build();
        var firstCorners = firstMesh.Positions.ToArray();

        // A bigger second mesh, built while the first is alive and after it, by another builder
        // and by the first one again: neither may write into the first mesh's arrays.
        var second = new MeshBuilder("second");
        for (int i = 0; i < 50; i++) second.Box(new Vector3(-10 - i, 0, 0), new Vector3(2, 2, 2), Color.Hex("#ff0000"));
        var secondMesh = second.Build();
        first.Box(new Vector3(100, 100, 100), Vector3.One, Color.Hex("#00ff00"));
        var again = first.Build();

        Assert.Equal(firstCorners, firstMesh.Positions);
        Assert.All(firstMesh.Colors, c => Assert.Equal(Color.White, c));
        Assert.Equal(24, firstMesh.VertexCount);
        Assert.Equal(50 * 24, secondMesh.VertexCount);
        Assert.Equal(50 * 36, secondMesh.Indices.Length);
        // Build empties the builder: the mesh made after it has only what was added since.
        Assert.Equal(24, again.VertexCount);
        Assert.All(again.Positions, p => Assert.True(p.X > 99f));
    }

    [Fact]
    public void Geometry_past_the_vertex_limit_is_split_into_meshes_that_each_hold_their_part()
    {
        using var stage = new Support.Stage();
        var builder = new MeshBuilder("wall");
        // 24 vertices a box: 3000 boxes are 72,000 vertices, past the 65,535 of one mesh.
        for (int i = 0; i < 3000; i++) builder.Box(new Vector3(i, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), Color.White);
        var root = builder.BuildInto(stage.Create("Wall"));

        var meshes = root.Children.Select(c => c.GetComponent<MeshRenderer>()!.Mesh!).ToList();
        Assert.Equal(2, meshes.Count);
        Assert.Equal(72_000, meshes.Sum(m => m.VertexCount));
        Assert.All(meshes, m => Assert.True(m.VertexCount <= 65_535));
        // The boxes go into the meshes in order: the second starts where the first stopped.
        Assert.True(meshes[0].Bounds.Max.X < meshes[1].Bounds.Min.X + 0.5f);
    }

    [Fact]
    public void Only_geometry_with_a_picture_on_it_carries_texture_coordinates()
    {
        var plain = new MeshBuilder("plain");
        plain.Quad(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0), new Vector3(0, 0, -1), Color.White);
        var quad = plain.Build();

        var pictured = new MeshBuilder("pictured");
        pictured.Add(Primitives.Cube, Matrix4x4.Identity, Color.White);
        pictured.Quad(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0), new Vector3(0, 0, -1), Color.White);
        var cube = pictured.Build();

        Assert.Null(quad.Uvs);
        Assert.NotNull(cube.Uvs);
        Assert.Equal(28, cube.Uvs!.Length);
        // The cube's own coordinates come through; the plain quad after it has zeros.
        Assert.Equal(Primitives.Cube.Uvs, cube.Uvs[..24]);
        Assert.All(cube.Uvs[24..], uv => Assert.Equal(Vector2.Zero, uv));
    }
}
