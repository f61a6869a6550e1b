using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Frame;
using SunnysideDays.Tests.Support;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// Every glowing place of every level, in the level as it is built: it stands on the floor with
/// room around it for the player's body (not under a desk or in a chair), the player can walk
/// there from where the level starts, and its arrow hangs over the ring pointing down at it.
/// </summary>
public sealed class PlaceMarkerTests
{
    // The player's body, as the gameplay rig gives it: a capsule 0.3 m round and 1.75 m tall.
    private const float BodyRadius = 0.3f;
    private const float BodyHeight = 1.75f;

    /// <summary>The levels played on foot, wherever the day puts them.</summary>
    public static TheoryData<int> Levels() =>
        new(new[] { "Good Morning", "Good Morning, Class", "Oral Quiz", "Grading Papers" }.Select(n => SunnysideDays.Content.Levels.StoryLevels.PositionOf(n)));

    private static GameHost Level(int position)
    {
        var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, position);
        game.Open("GamePlay");
        GameController.Instance!.playStartingAnimation = false;
        game.Host.Frame();
        return game;
    }

    private static List<GameObject> Markers(GameObject root)
    {
        var markers = new List<GameObject>();
        foreach (var relay in root.GetComponentsInChildren<TriggerHandler>(includeInactive: true))
            if (relay.GetComponent<MeshRenderer>()?.Material.Name == "Marker Glow") markers.Add(relay.GameObject);
        return markers;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_glowing_place_is_free_floor_the_player_can_walk_to(int position)
    {
        using var game = Level(position);
        var controller = GameController.Instance!;
        var record = controller.levelInfo[controller.levelsOrder[position]];
        var markers = Markers(record.parentLevelObject!);
        Assert.NotEmpty(markers);
        var physics = game.Host.Runtime.Physics;
        var start = record.playerPosition!.Position;

        var solids = game.Host.Runtime.FindObjectsOfType<Collider>()
            .Where(c => !c.IsTrigger && c.GameObject.Tag != "Player").ToList();
        var points = markers.Select(m => m.Transform.Position).Append(start).ToList();
        var min = new Vector2(points.Min(p => p.X) - 6, points.Min(p => p.Z) - 6);
        var max = new Vector2(points.Max(p => p.X) + 6, points.Max(p => p.Z) + 6);
        var grid = NavigationGrid.Bake(min, max, start.Y, solids.Select(c => c.Bounds), BodyRadius, BodyHeight, cellSize: 0.05f);

        var touching = new List<Collider>();
        foreach (var marker in markers)
        {
            var at = marker.Transform.Position;
            string name = marker.Name;

            Assert.True(physics.Raycast(at + new Vector3(0, 0.5f, 0), -Vector3.UnitY, out var floor, 1f), $"{name}: no floor under it");
            Assert.InRange(floor.Point.Y, at.Y - 0.05f, at.Y + 0.05f);

            for (float h = BodyRadius + 0.06f; h <= BodyHeight - BodyRadius; h += 0.2f)
            {
                physics.OverlapSphere(at + new Vector3(0, h, 0), BodyRadius, LayerMask.Everything, touching);
                touching.RemoveAll(c => c.GameObject.Tag == "Player");
                Assert.True(touching.Count == 0, $"{name}: the player's body at {h:0.00} m meets {string.Join(", ", touching.Select(c => c.GameObject.Name))}");
            }

            var path = new NavigationPath();
            Assert.True(grid.CalculatePath(start, at, path) && path.Complete, $"{name}: no way there from the level's start");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_arrow_hangs_over_its_ring_and_points_down_at_it(int position)
    {
        using var game = Level(position);
        var controller = GameController.Instance!;
        var record = controller.levelInfo[controller.levelsOrder[position]];
        foreach (var marker in Markers(record.parentLevelObject!))
        {
            var mesh = marker.GetComponent<MeshRenderer>()!.Mesh!;
            var world = marker.Transform.LocalToWorld;
            var at = marker.Transform.Position;
            var points = mesh.Positions.Select(p => Vector3.Transform(p, world)).ToList();
            var ring = points.Where(p => p.Y < at.Y + 0.1f).ToList();
            var arrow = points.Where(p => p.Y > at.Y + 0.5f).ToList();
            Assert.NotEmpty(ring);
            Assert.NotEmpty(arrow);

            // The ring lies flat on the floor round the place.
            var ringCentre = new Vector3(ring.Average(p => p.X), at.Y, ring.Average(p => p.Z));
            Assert.True(Vector3.Distance(ringCentre, at) < 0.02f, $"{marker.Name}: the ring is not round its place");

            // The arrow's lowest point is its tip, straight over the ring's centre; it widens upwards.
            var tip = arrow.MinBy(p => p.Y);
            Assert.True(Flat(tip - ringCentre) < 0.02f, $"{marker.Name}: the arrow's tip is {Flat(tip - ringCentre):0.00} m off the ring's centre");
            float Width(float y0, float y1) => arrow.Where(p => p.Y >= y0 && p.Y <= y1).Max(p => Flat(p - tip));
            Assert.True(Width(tip.Y, tip.Y + 0.01f) < 0.03f, $"{marker.Name}: the arrow does not end in a point at its bottom");
            Assert.True(Width(tip.Y + 0.2f, tip.Y + 0.35f) > 0.1f, $"{marker.Name}: the arrow does not widen above its tip");
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
