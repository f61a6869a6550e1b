/*
 * Steps a Stage through simulated seconds and compares the walker's place and facing with what
 * speed times time predicts. Both tests put path and mover on one stage, call SetPath, and read
 * the position before any time runs, so the jump to the first point has to happen inside that
 * call.
 */
using System.Numerics;
using SunnysideDays.Engine.Packages.Waypoints;
using SunnysideDays.Engine.Tests.Support;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages;

/// <summary>The waypoint mover: a new path restarts it from the path's start, at its speed, facing its way.</summary>
public sealed class SplineMoveTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mover_given_a_path_jumps_to_its_start_walks_it_at_its_speed_facing_ahead_and_stops_at_the_end(bool curved)
    {
        using var stage = new Stage();
        var path = stage.Create("Path").AddComponent(new PathManager
        {
            points = [new Vector3(0, 0, 0), new Vector3(0, 0, 4), new Vector3(4, 0, 4)],
            Curved = curved,
        });
        var walker = stage.Create("Walker");
        // This place is off the path, so the position check below passes only if SetPath itself
        // moves the walker.
        walker.Transform.Position = new Vector3(9, 0, 9);
        var mover = walker.AddComponent(new SplineMove { speed = 2f });

        mover.SetPath(path);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        stage.RunSeconds(1);
        // Two metres along the first leg, facing +Z.
        Assert.Equal(2f, walker.Transform.Position.Z, 0.15f);
        Assert.True(walker.Transform.Forward.Z > 0.9f);

        // The straight legs add up to 8 m, or 4 s at 2 m/s. Six seconds in all leave time to
        // spare, and the mover must rest exactly on the last point.
        stage.RunSeconds(5);
        Assert.False(mover.IsMoving);
        Assert.Equal(new Vector3(4, 0, 4), walker.Transform.Position);
        Assert.True(walker.Transform.Forward.X > 0.9f);
    }

    [Fact]
    public void A_new_path_stops_the_old_one_and_starts_from_the_new_start()
    {
        using var stage = new Stage();
        var first = stage.Create("First").AddComponent(new PathManager { points = [Vector3.Zero, new Vector3(0, 0, 10)], Curved = false });
        var second = stage.Create("Second").AddComponent(new PathManager { points = [new Vector3(5, 0, 0), new Vector3(5, 0, -10)], Curved = false });
        var mover = stage.Create("Walker").AddComponent(new SplineMove { speed = 1f });
        mover.SetPath(first);
        stage.RunSeconds(1);
        mover.SetPath(second);
        Assert.Equal(new Vector3(5, 0, 0), mover.Transform.Position);
        stage.RunSeconds(1);
        // The second path heads towards -Z at x = 5, so leftover motion along the first, towards
        // +Z at x = 0, would show in one of these numbers.
        Assert.Equal(-1f, mover.Transform.Position.Z, 0.05f);
        Assert.Equal(5f, mover.Transform.Position.X, 0.001f);
    }
}
