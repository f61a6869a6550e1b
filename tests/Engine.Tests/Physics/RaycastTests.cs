/*
 * Checks the ray and overlap queries of the physics world against expected values worked out from
 * the shapes' geometry. A table of named cases drives one theory, which builds a single collider
 * from a case, casts one ray and compares the hit, while the two facts lay out several colliders
 * to check filtering and the order of results. Each test works in a fixture of its own, and none
 * runs a frame or physics step before querying, so the queries must see colliders as the code has
 * just left them.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>One collider, one ray, and what the ray must report (no distance: a miss; no normal: not checked).</summary>
    public sealed record RayCase(
        string Shape, Vector3 At, Vector3 Ray, Vector3 Direction,
        float? Distance, Vector3? Normal,
        float Turn = 0f, float Scale = 1f, int Layer = 0, bool Trigger = false,
        float MaxDistance = float.PositiveInfinity, int Mask = LayerMask.Everything, bool IncludeTriggers = false);

    /// <summary>
    /// Has to stay above Cases: static field initialisers run in textual order, and below it the
    /// turned case would read a zero vector. That case starts 6 m behind the centre of a cube with
    /// a half-width of 1, hence its distance of 5.
    /// </summary>
    private static readonly Vector3 TurnedForward = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 45, 0));

    // Shapes: "box" 2 m cube, "sphere" radius 1, "capsule" radius 0.5 and height 2 standing up,
    // "lying capsule" the same along the object's X axis.
    private static readonly Dictionary<string, RayCase> Cases = new()
    {
        ["box, face on"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ),
        ["box turned 45 degrees, along its own forward"] =
            new("box", new(0, 0, 5), new Vector3(0, 0, 5) - TurnedForward * 6, TurnedForward, 5f, -TurnedForward, Turn: 45),
        ["box turned 45 degrees, onto its edge"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 5f - MathF.Sqrt(2), null, Turn: 45),
        ["box scaled three times"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 2f, -Vector3.UnitZ, Scale: 3),
        ["box from below"] = new("box", new(0, 5, 0), Vector3.Zero, Vector3.UnitY, 4f, -Vector3.UnitY),
        ["sphere"] = new("sphere", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ),
        ["sphere scaled twice"] = new("sphere", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 3f, -Vector3.UnitZ, Scale: 2),
        ["sphere beside the ray"] = new("sphere", new(0, 1.5f, 5), Vector3.Zero, Vector3.UnitZ, null, null),
        ["capsule side"] = new("capsule", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 4.5f, -Vector3.UnitZ),
        ["capsule from above"] = new("capsule", new(0, 0, 5), new(0, 10, 5), -Vector3.UnitY, 9f, Vector3.UnitY),
        ["capsule past its top"] = new("capsule", new(0, 0, 5), new(0, 1.2f, 0), Vector3.UnitZ, null, null),
        ["lying capsule, onto its end"] = new("lying capsule", new(5, 0, 0), Vector3.Zero, Vector3.UnitX, 4f, -Vector3.UnitX),
        ["lying capsule, across its end cap"] =
            new("lying capsule", new(5, 0, 0), new(4.25f, 5, 0), -Vector3.UnitY, 5f - MathF.Sqrt(0.5f * 0.5f - 0.25f * 0.25f), null),
        ["layer left out of the mask"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, null, null, Layer: 8, Mask: ~(1 << 8)),
        ["layer in the mask"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ, Layer: 8, Mask: 1 << 8),
        ["default layer, mask of another"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, null, null, Mask: 1 << 8),
        ["trigger area, not asked for"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, null, null, Trigger: true),
        ["trigger area, asked for"] = new("box", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ, Trigger: true, IncludeTriggers: true),
        ["beyond the maximum distance"] = new("sphere", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, null, null, MaxDistance: 3.9f),
        ["just within the maximum distance"] = new("sphere", new(0, 0, 5), Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ, MaxDistance: 4.01f),
        ["starting inside the box"] = new("box", new(0, 0, 5), new(0, 0, 5.5f), Vector3.UnitZ, null, null),
        ["starting inside the capsule"] = new("capsule", new(0, 0, 5), new(0, 0.8f, 5), Vector3.UnitY, null, null),
        ["pointing away"] = new("box", new(0, 0, 5), Vector3.Zero, -Vector3.UnitZ, null, null),
        ["unnormalised direction"] = new("sphere", new(0, 0, 5), Vector3.Zero, new(0, 0, 7), 4f, -Vector3.UnitZ),
    };

    /// <summary>
    /// Hands out only the keys, so a case added to the table is run without further wiring and a
    /// failure is reported under its name. MemberData needs this to be public and static.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_ray_reports_the_collider_it_enters(string name)
    {
        var c = Cases[name];
        using var f = new PhysicsWorldFixture();
        var go = f.Create("Target", c.At);
        go.Transform.Rotation = MathUtil.Euler(0, c.Turn, 0);
        // The shapes below are sized in local units and grow with this scale: the 2 m cube at
        // scale 3 reaches 3 m from its centre at z = 5, so the ray from the origin meets it at 2.
        go.Transform.LocalScale = new Vector3(c.Scale);
        go.Layer = c.Layer;
        // A shape name missing from this list throws, so a misspelt case fails instead of passing
        // as an expected miss.
        Collider collider = c.Shape switch
        {
            "box" => go.AddComponent(new BoxCollider { Size = new Vector3(2) }),
            "sphere" => go.AddComponent(new SphereCollider { Radius = 1 }),
            "capsule" => go.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2 }),
            "lying capsule" => go.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2, Direction = CapsuleDirection.XAxis }),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
        collider.IsTrigger = c.Trigger;

        bool hit = f.World.Raycast(c.Ray, c.Direction, c.MaxDistance, c.Mask, out var result, c.IncludeTriggers);

        Assert.Equal(c.Distance.HasValue, hit);
        // For an expected miss the test ends here, leaving the contents of result unchecked.
        if (c.Distance is not { } distance) return;
        Assert.Same(collider, result.Collider);
        Assert.Same(go, result.GameObject);
        Assert.Equal(distance, result.Distance, 1e-3f);
        // The direction is normalised first because distances are in metres, not in multiples of
        // the given vector: for (0, 0, 7) and distance 4 the point is (0, 0, 4), not (0, 0, 28).
        Assert.True(Vector3.Distance(c.Ray + Vector3.Normalize(c.Direction) * distance, result.Point) < 1e-3f, $"point {result.Point}");
        if (c.Normal is { } normal)
            Assert.True(Vector3.Distance(normal, result.Normal) < 1e-3f, $"normal {result.Normal}");
    }

    // The nearest collider wins whatever the scene order; all of them come back nearest first.
    [Fact]
    public void The_nearest_collider_is_hit_and_all_hits_come_nearest_first()
    {
        using var f = new PhysicsWorldFixture();
        // Created first although it is farthest, so results returned in creation order would fail
        // the checks below.
        var far = f.Box("Far", new Vector3(0, 0, 9), Vector3.One);
        f.Box("Area", new Vector3(0, 0, 1), Vector3.One, trigger: true);
        var near = f.Create("Near", new Vector3(0, 0, 3)).AddComponent(new SphereCollider { Radius = 0.5f });
        var middle = f.Create("Middle", new Vector3(0, 0, 6)).AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2 });

        // The trigger area's face at z = 0.5 is nearer than the sphere's at 2.5, yet this
        // overload, called without asking for triggers, must pass through it.
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var first));
        Assert.Same(near, first.Collider);

        var hits = new List<RaycastHit>();
        Assert.Equal(3, f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.Everything, hits));
        Assert.Equal([near, middle, far], hits.Select(h => h.Collider));
        // Each distance is the centre's z less a half-width or radius of 0.5; rounding absorbs
        // float error so that the lists can be compared exactly.
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(4, f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.Everything, hits, includeTriggers: true));
        Assert.Equal("Area", hits[0].GameObject.Name);
    }

    // Overlap queries see what code moved this frame, without waiting for a physics step.
    [Fact]
    public void An_overlap_sphere_finds_the_colliders_it_touches_on_its_layers()
    {
        using var f = new PhysicsWorldFixture();
        // Its near face is at x = 0.9, just within the query radius of 1, although its centre lies
        // outside.
        var box = f.Box("Box", new Vector3(1.4f, 0, 0), Vector3.One);
        var ball = f.Create("Ball", new Vector3(0, 0, 1.2f)).AddComponent(new SphereCollider { Radius = 0.5f });
        var area = f.Box("Area", new Vector3(0, 0, -1), Vector3.One, trigger: true);
        var hidden = f.Box("Hidden", new Vector3(0, 1.2f, 0), Vector3.One);
        // The box reaches down to y = 0.7, inside the sphere, so only its layer can keep it out of
        // the first query.
        hidden.GameObject.Layer = 5;
        f.Box("Away", new Vector3(5, 0, 0), Vector3.One);

        var found = new List<Collider>();
        f.World.OverlapSphere(Vector3.Zero, 1f, LayerMask.AllBut(5), found);
        // The expected order is that of creation, not of distance: the ball at 0.7 is closer than
        // the box at 0.9 but comes second.
        Assert.Equal([box, ball], found);
        f.World.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, found, includeTriggers: true);
        // The same list is passed again without clearing, so exact equality also requires each
        // query to replace the earlier contents.
        Assert.Equal([box, ball, area, hidden], found);

        box.Transform.Position = new Vector3(3, 0, 0);
        // The box's near face is now at x = 2.5, out of reach. The mask still admits the hidden
        // box, while the area drops out because triggers are not asked for.
        f.World.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, found);
        Assert.Equal([ball, hidden], found);
    }
}
