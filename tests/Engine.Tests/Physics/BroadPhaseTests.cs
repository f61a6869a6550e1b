using System.Numerics;
using SunnysideDays.Engine.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Physics;

/// <summary>The grid of still colliders changes how pairs are found, never which pairs or in what order.</summary>
public sealed class BroadPhaseTests
{
    // A street of 200 posts and kerbs, trigger areas along it, boxes dropped onto the kerbs and a
    // walker running down the middle and bumping into posts: the whole journal of notifications
    // and every position must be the same with the broad phase and without it.
    private static (List<string> Journal, List<Vector3> Positions) RunStreet(bool broadPhase)
    {
        using var f = new PhysicsWorldFixture();
        f.World.UseBroadPhase = broadPhase;
        f.Floor();
        for (int i = 0; i < 100; i++)
        {
            f.Box($"Post L{i}", new Vector3(-3, 1, i * 1.5f), new Vector3(0.3f, 2, 0.3f));
            f.Box($"Post R{i}", new Vector3(3, 1, i * 1.5f + 0.7f), new Vector3(0.3f, 2, 0.3f));
        }
        for (int i = 0; i < 10; i++)
            f.Record(f.Box($"Zone {i}", new Vector3(0, 1, i * 15f), new Vector3(4, 2, 2), trigger: true).GameObject);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            var box = f.Box($"Crate {i}", new Vector3(-3 + (i % 2) * 6, 3 + i, i * 7f + 0.2f), new Vector3(0.5f, 0.5f, 0.5f));
            f.Record(box.GameObject);
            bodies.Add(f.Body(box.GameObject));
        }
        var walker = f.Create("Walker", new Vector3(0, 0, -2));
        var controller = walker.AddComponent(new CharacterController());
        f.Record(walker);

        float dt = f.Host.FrameLength;
        var positions = new List<Vector3>();
        for (int frame = 0; frame < 240; frame++)
        {
            // Weaving from side to side so the walker hits posts on both kerbs.
            var heading = new Vector3(MathF.Sin(frame * 0.05f) * 2.5f, -2f, 4f);
            controller.Move(heading * dt);
            f.Frames(1);
            if (frame % 20 == 0)
            {
                positions.Add(walker.Transform.Position);
                positions.AddRange(bodies.Select(b => b.Transform.Position));
            }
        }
        return (f.Journal, positions);
    }

    [Fact]
    public void A_street_of_solids_gives_the_same_notifications_and_positions_with_and_without_the_grid()
    {
        var without = RunStreet(broadPhase: false);
        var with = RunStreet(broadPhase: true);

        Assert.Contains(without.Journal, l => l.StartsWith("Walker.ControllerColliderHit", StringComparison.Ordinal) || l.Contains("Post"));
        Assert.Contains(without.Journal, l => l.StartsWith("Zone", StringComparison.Ordinal));
        Assert.Contains(without.Journal, l => l.StartsWith("Crate", StringComparison.Ordinal));
        Assert.Equal(without.Journal, with.Journal);
        Assert.Equal(without.Positions, with.Positions);
    }
}
