/*
 * Checks two guides for the player: a PathDefiner that draws the navigation route as a line, and a
 * FootstepsManager that recolours a row of prints. The Guide helper builds a street with a wall
 * between player and target, and can fence the target in. The Trail helper builds prints under one
 * parent before adding their manager. Both effects run on a one-second rhythm, so the tests
 * advance the stage to just before or after a whole second and then read the line's points or the
 * prints' colours.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Game.World;
using Xunit;

namespace SunnysideDays.Game.Tests.World;

/// <summary>The route line to the current target, and the footprints that blink in pairs.</summary>
public sealed class PathGuideTests : IDisposable
{
    private readonly RelayStage _stage = new();

    /// <summary>
    /// The wall spans x from -8 to 4 at z = 0, between the player at z = -5 and the target at z =
    /// 5. From x = -4 its west end is 4 m away and its east end 8 m, so the shorter way round is
    /// west.
    /// </summary>
    private (PathDefiner Guide, LineRenderer Line, GameObject Target) Guide(bool enclosedTarget = false)
    {
        _stage.Create("Floor", new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40) });
        _stage.Create("Wall", new Vector3(-2, 1.25f, 0)).AddComponent(new BoxCollider { Size = new Vector3(12, 2.5f, 0.2f) });
        if (enclosedTarget)
            foreach (var (x, z, w, d) in new[] { (6f, 6f, 4f, 0.2f), (6f, 10f, 4f, 0.2f), (4f, 8f, 0.2f, 4f), (8f, 8f, 0.2f, 4f) })
                _stage.Create("Pen", new Vector3(x, 1, z)).AddComponent(new BoxCollider { Size = new Vector3(w, 2, d) });
        _stage.Create("Street", Vector3.Zero).AddComponent(new NavigationSurface { AreaMin = new Vector2(-20, -20), AreaMax = new Vector2(20, 20) });
        var target = _stage.Create("Checkpoint", enclosedTarget ? new Vector3(6, 0, 8) : new Vector3(-4, 0, 5));
        var player = _stage.Create("Player", new Vector3(-4, 0, -5));
        var line = player.AddComponent(new LineRenderer());
        var guide = player.AddComponent(new PathDefiner { target = target.Transform });
        return (guide, line, target);
    }

    [Fact]
    public void The_line_has_no_points_before_the_first_second_and_then_follows_the_route_round_the_wall()
    {
        var (guide, line, _) = Guide();
        _stage.RunSeconds(0.98);
        Assert.Empty(guide.path.Corners);
        Assert.Equal(0, line.PositionCount);

        _stage.RunSeconds(0.1);
        // A straight route would have two points, its start and end. At least one more is needed
        // to bend round the wall.
        Assert.True(line.PositionCount >= 3, $"{line.PositionCount} points");
        Assert.Equal(new Vector3(-4, 0, -5), line.GetPosition(0));
        Assert.Equal(new Vector3(-4, 0, 5), line.GetPosition(line.PositionCount - 1));
        Assert.Contains(Enumerable.Range(0, line.PositionCount), i => line.GetPosition(i).X < -8f); // round the nearer, west end of the wall
        // Two vertices a point: a strip lying on the ground.
        Assert.Equal(line.PositionCount * 2, line.Mesh!.VertexCount);
        Assert.All(line.Mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void A_target_that_cannot_be_reached_leaves_a_route_without_corners()
    {
        var (guide, line, _) = Guide(enclosedTarget: true);
        // Runs past the first second, when a reachable target already has its line, so an empty
        // route here means that none was found and not that it is still to come.
        _stage.RunSeconds(1.1);
        Assert.Empty(guide.path.Corners);
        Assert.Equal(0, line.PositionCount);
    }

    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 0.9215686f, 0.0156863f, 1f);

    /// <summary>
    /// The prints are children of the trail and exist before the manager is added. They begin with
    /// one shared material, which makes the later check for separate materials meaningful.
    /// </summary>
    private (FootstepsManager Trail, MeshRenderer[] Prints) Trail(int prints)
    {
        var trail = _stage.Create("Footprints", Vector3.Zero);
        var renderers = new MeshRenderer[prints];
        var shared = new Material { Name = "Footprint" };
        for (int i = 0; i < prints; i++)
            renderers[i] = _stage.Runtime.Scenes.ActiveScene.CreateObject($"Print {i}", trail).AddComponent(new MeshRenderer { Mesh = Primitives.Plane, Material = shared });
        var manager = trail.AddComponent(new FootstepsManager());
        return (manager, renderers);
    }

    /// <summary>
    /// Turns the prints into one letter each, in index order: R for red, y for yellow and ? for any
    /// other colour. Five prints with 0, 2 and 4 lit read "RyRyR".
    /// </summary>
    private static string Lit(MeshRenderer[] prints) =>
        string.Concat(prints.Select(p => p.Material.Color == Red ? "R" : ApproxYellow(p.Material.Color) ? "y" : "?"));

    /// <summary>
    /// Allows 0.0001 on red, green and blue, so small rounding differences still count as yellow.
    /// Alpha takes no part.
    /// </summary>
    private static bool ApproxYellow(Color c) => MathF.Abs(c.R - 1) < 1e-4f && MathF.Abs(c.G - 0.9215686f) < 1e-4f && MathF.Abs(c.B - 0.0156863f) < 1e-4f;

    [Fact]
    public void Five_footprints_light_the_even_ones_then_the_odd_ones_a_second_later()
    {
        var (_, prints) = Trail(5);
        _stage.Frame();
        Assert.Equal("RyRyR", Lit(prints));
        _stage.RunSeconds(1.0);
        Assert.Equal("yRyRy", Lit(prints));
        _stage.RunSeconds(1.0);
        Assert.Equal("RyRyR", Lit(prints));
    }

    [Fact]
    public void A_single_footprint_never_changes_and_prints_added_later_are_not_animated()
    {
        var (trail, prints) = Trail(1);
        // White is neither of the blinking colours, so any change made by the manager would show.
        // The 2.5 s that follow would hold two swaps in a longer trail.
        prints[0].Material.Color = Color.White;
        _stage.Frame();
        _stage.RunSeconds(2.5);
        Assert.Equal(Color.White, prints[0].Material.Color);

        var late = _stage.Runtime.Scenes.ActiveScene.CreateObject("Late Print", trail.GameObject).AddComponent(new MeshRenderer { Mesh = Primitives.Plane });
        // Switching off and on restarts the blinking, yet the late print must keep the white it
        // was created with, even though the trail now has two prints.
        trail.GameObject.SetActive(false);
        trail.GameObject.SetActive(true);
        _stage.RunSeconds(2.5);
        Assert.Equal(Color.White, late.Material.Color);
    }

    [Fact]
    public void Switching_the_trail_off_and_on_starts_again_with_the_even_prints_lit()
    {
        var (trail, prints) = Trail(4);
        _stage.Frame();
        _stage.RunSeconds(1.0);
        Assert.Equal("yRyR", Lit(prints));
        trail.GameObject.SetActive(false);
        // Three seconds would bring three swaps if the rhythm kept running while the trail is off.
        _stage.RunSeconds(3);
        Assert.Equal("yRyR", Lit(prints)); // nothing changes while off
        trail.GameObject.SetActive(true);
        // No frame runs between switching on and this check, so the even prints must be lit by the
        // activation itself. The odd ones were lit before, so the pattern really starts over.
        Assert.Equal("RyRy", Lit(prints));
        // Each print has a material of its own.
        Assert.Equal(4, prints.Select(p => p.Material).Distinct().Count());
    }

    public void Dispose() => _stage.Dispose();
}
