/*
 * Checks walkable maps, the routes planned over them and the walkers that follow those routes. The
 * first tests bake a NavigationGrid straight from boxes and query it without a scene. The later
 * ones build a scene in a PhysicsWorldFixture, where a NavigationSurface supplies the grid and
 * NavigationAgent components walk on it. Those scene tests share an order: add the floor, solids,
 * surface and walkers, run one frame, and then give orders or read the grid.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Tests.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Navigation;

/// <summary>Walkable maps baked from solids, routes over them, and walkers that follow the routes.</summary>
public sealed class NavigationTests
{
    // A 20 x 20 m floor with a wall across the middle (x from -10 to 6, z = 0), open at its east end.
    private static NavigationGrid WalledFloor() => NavigationGrid.Bake(new Vector2(-10, -10), new Vector2(10, 10), 0f,
        [new BoundingBox(new Vector3(-10, 0, -0.1f), new Vector3(6, 2.5f, 0.1f))]);

    [Fact]
    public void A_route_goes_round_a_wall_through_its_gap_and_never_crosses_blocked_floor()
    {
        // The straight line between the two points meets the wall at x = -5, so a route has to go
        // east to the gap and come back.
        var grid = WalledFloor();
        var path = new NavigationPath();

        Assert.True(grid.CalculatePath(new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), path));

        Assert.True(path.Complete);
        Assert.Equal(new Vector3(-5, 0, -5), path.Corners[0]);
        Assert.Equal(new Vector3(-5, 0, 5), path.Corners[^1]);
        // The way round the wall's end (x = 6, widened by the walker's 0.3 m) is about 2 x 12.3 m long.
        Assert.InRange(path.Length, 24f, 26.5f);
        // Start, end and one turn make three corners; up to two more allow the turn at the wall's
        // end to be taken in smaller steps.
        Assert.InRange(path.Corners.Count, 3, 5);
        // Well-placed corners do not prove that the legs between them are free, so each pair of
        // neighbours is tested against the grid too.
        for (int i = 1; i < path.Corners.Count; i++)
            Assert.True(grid.Clear(path.Corners[i - 1], path.Corners[i]), $"leg {i} crosses blocked floor");
        // The two ends pass by their z of -5 and 5; a turn close to the wall has to pass by its x,
        // which must lie beyond the wall's end.
        Assert.All(path.Corners, c => Assert.True(c.X >= 6.2f || MathF.Abs(c.Z) > 4f, $"corner {c} cuts through the wall"));
    }

    [Fact]
    public void A_straight_way_has_no_corners_between_its_ends()
    {
        // Both points are on the same side of the wall. The exact comparison also shows that the
        // ends are the points asked for, not moved to the middle of a grid cell.
        var path = new NavigationPath();
        Assert.True(WalledFloor().CalculatePath(new Vector3(-8, 0, 3), new Vector3(8, 0, 6), path));
        Assert.Equal(new[] { new Vector3(-8, 0, 3), new Vector3(8, 0, 6) }, path.Corners);
    }

    [Theory]
    [InlineData(0f, 0f, "enclosed")]      // inside a closed room of four walls
    [InlineData(-5f, 0f, "in the wall")]  // on the blocked floor of the wall itself
    [InlineData(30f, 0f, "off the map")]
    public void An_unreachable_target_gives_a_route_without_corners(float x, float z, string why)
    {
        // Four walls 0.2 m thick close off the floor around the origin, and the fifth box is a
        // separate wall holding the point (-5, 0). One map serves all the cases; the last target
        // lies 20 m past its edge at x = 10.
        var room = new[]
        {
            new BoundingBox(new Vector3(-2, 0, -2), new Vector3(2, 2.5f, -1.8f)),
            new BoundingBox(new Vector3(-2, 0, 1.8f), new Vector3(2, 2.5f, 2)),
            new BoundingBox(new Vector3(-2, 0, -2), new Vector3(-1.8f, 2.5f, 2)),
            new BoundingBox(new Vector3(1.8f, 0, -2), new Vector3(2, 2.5f, 2)),
            new BoundingBox(new Vector3(-6, 0, -0.1f), new Vector3(-4, 2.5f, 0.1f)),
        };
        var grid = NavigationGrid.Bake(new Vector2(-10, -10), new Vector2(10, 10), 0f, room);
        var path = new NavigationPath();
        path.Corners.Add(Vector3.One); // a stale route is cleared

        Assert.False(grid.CalculatePath(new Vector3(-8, 0, -8), new Vector3(x, 0, z), path), why);
        Assert.Empty(path.Corners);
        Assert.False(path.Complete);
    }

    [Theory]
    [InlineData(0.2f, true)]   // a rug or a threshold is walked over
    [InlineData(2.2f, true)]   // a shelf above head height is walked under
    [InlineData(1.0f, false)]  // a table top blocks
    public void Only_solids_in_the_walkers_height_band_block(float bottomOrTop, bool walkable)
    {
        // The number is read in two ways: above 2 it is the underside of a box 0.4 m thick (2.2
        // gives 2.2 to 2.6), otherwise the top of a box standing on the floor (1.0 gives 0 to 1).
        var box = bottomOrTop > 2f
            ? new BoundingBox(new Vector3(-1, bottomOrTop, -1), new Vector3(1, bottomOrTop + 0.4f, 1))
            : new BoundingBox(new Vector3(-1, 0, -1), new Vector3(1, bottomOrTop, 1));
        var grid = NavigationGrid.Bake(new Vector2(-5, -5), new Vector2(5, 5), 0f, [box]);
        Assert.Equal(walkable, grid.IsOpen(Vector3.Zero));
    }

    [Fact]
    public void A_walker_follows_its_route_round_the_wall_and_stops_at_its_stopping_distance()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        // By centre and size this is the wall of WalledFloor again: x from -2 - 8 = -10 to -2 + 8
        // = 6. The route length expected below is therefore the same.
        f.Box("Wall", new Vector3(-2, 1.25f, 0), new Vector3(16, 2.5f, 0.2f));
        var area = f.Create("Area", Vector3.Zero);
        area.AddComponent(new NavigationSurface { AreaMin = new Vector2(-10, -10), AreaMax = new Vector2(10, 10) });
        var walker = f.Create("Walker", new Vector3(-5, 0, -5));
        var agent = walker.AddComponent(new NavigationAgent { Speed = 3f, StoppingDistance = 0.5f });
        f.Frames(1);

        Assert.True(agent.SetDestination(new Vector3(-5, 0, 5)));
        float startRemaining = agent.RemainingDistance;
        Assert.InRange(startRemaining, 24f, 26.5f);
        var grid = area.GetComponent<NavigationSurface>()!.Grid;
        // At 60 frames a second this is 15 s. About 24 m at 3 m/s takes some 8 s, so the rest of
        // the loop shows that the walker stays put after arriving.
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            f.Frames(1);
            Assert.True(grid.IsOpen(walker.Transform.Position), $"frame {frame}: walked onto blocked floor at {walker.Transform.Position}");
        }

        // The stop may miss 0.5 m by 0.05 m outward or 0.2 m inward. The real distance is measured
        // as well, so a wrong RemainingDistance cannot pass by itself.
        Assert.InRange(agent.RemainingDistance, 0.3f, 0.55f);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, new Vector3(-5, 0, 5)), 0.3f, 0.55f);
        Assert.True(agent.Velocity.Length() < 0.2f);
        // Facing the way it last walked: from the wall's end back west and north toward the target.
        Assert.True(Vector3.Transform(Vector3.UnitZ, walker.Transform.Rotation).X < 0);
    }

    [Fact]
    public void Two_walkers_passing_head_on_keep_apart_and_both_arrive()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        var area = f.Create("Area", Vector3.Zero);
        area.AddComponent(new NavigationSurface { AreaMin = new Vector2(-10, -10), AreaMax = new Vector2(10, 10) });
        var a = f.Create("A", new Vector3(-6, 0, 0)).AddComponent(new NavigationAgent { Speed = 2f });
        // Without avoidance the two would meet near x = 0 with about 0.025 m between them, far
        // below the 0.35 m demanded at the end.
        var b = f.Create("B", new Vector3(6, 0, 0.05f)).AddComponent(new NavigationAgent { Speed = 2f });
        f.Frames(1);
        a.SetDestination(new Vector3(6, 0, 0));
        b.SetDestination(new Vector3(-6, 0, 0));

        float closest = float.MaxValue;
        // The 12 m take 6 s at 2 m/s; twice that leaves room for slowing down and stepping aside.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            f.Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest > 0.35f, $"they came within {closest} m");
        Assert.True(a.RemainingDistance < 0.1f && b.RemainingDistance < 0.1f, $"{a.RemainingDistance} / {b.RemainingDistance}");
    }

    [Fact]
    public void A_switched_off_walker_stands_and_a_walker_without_a_route_reports_nothing_left()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        f.Create("Area", Vector3.Zero).AddComponent(new NavigationSurface());
        var walker = f.Create("Walker", Vector3.Zero);
        var agent = walker.AddComponent(new NavigationAgent());
        f.Frames(1);
        // Zero is also what a walker without a route reports, so this value alone does not tell
        // arrival from having no destination.
        Assert.Equal(0f, agent.RemainingDistance);

        // The destination is set once, before switching off. Walking on after Enabled returns,
        // with no second order, shows that the route outlives the pause.
        agent.SetDestination(new Vector3(5, 0, 0));
        agent.Enabled = false;
        f.Frames(30);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        agent.Enabled = true;
        f.Frames(30);
        Assert.True(walker.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void A_character_standing_on_the_floor_when_the_map_is_baked_leaves_no_hole_where_it_stood()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        var standing = f.Create("Player", new Vector3(2, 0, 0));
        // With its centre at half its height (0.875 of 1.75 m) the character reaches from the
        // floor to head height, so it would block the map if it were baked in as a solid.
        standing.AddComponent(new SunnysideDays.Engine.Physics.CharacterController { Radius = 0.3f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
        var post = f.Create("Post", new Vector3(-2, 1, 0));
        post.AddComponent(new SunnysideDays.Engine.Physics.BoxCollider { Size = new Vector3(0.4f, 2, 0.4f) });
        var surface = f.Create("Area", Vector3.Zero).AddComponent(new NavigationSurface());
        f.Frames(1);

        Assert.True(surface.Grid.IsOpen(new Vector3(2, 0, 0)));
        // The post is the control: it shows that solids were baked at all, without which the open
        // floor under the character would prove nothing.
        Assert.False(surface.Grid.IsOpen(new Vector3(-2, 0, 0)));
    }
}
