using System.Numerics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Core;

/// <summary>
/// A child's world rotation is its parent's rotation followed by its own, the same turn its
/// object-to-world matrix makes: the renderer aims cameras by <c>Forward</c> and places meshes by
/// the matrix, and the two must agree.
/// </summary>
public sealed class TransformRotationTests
{
    [Theory]
    [InlineData(0, 90, 0, 30, 0, 0)]
    [InlineData(20, 0, 0, 0, 90, 0)]
    [InlineData(0, 45, 10, 15, 30, 0)]
    [InlineData(60, 200, 0, 0, 0, 25)]
    public void World_rotation_of_a_child_agrees_with_its_matrix(float px, float py, float pz, float cx, float cy, float cz)
    {
        using var host = new HeadlessHost();
        var scene = host.Runtime.Scenes.ActiveScene;
        var parent = scene.CreateObject("Parent");
        var child = scene.CreateObject("Child", parent);
        parent.Transform.LocalRotation = MathUtil.Euler(px, py, pz);
        child.Transform.LocalRotation = MathUtil.Euler(cx, cy, cz);

        var m = child.Transform.LocalToWorld;
        AssertNear(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m)), child.Transform.Forward);
        AssertNear(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m)), child.Transform.Up);

        var wanted = MathUtil.Euler(10, 20, 0);
        child.Transform.Rotation = wanted;
        AssertNear(Vector3.Transform(Vector3.UnitZ, wanted), child.Transform.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
