using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    // Dropped from 3 m onto the floor, each shape comes to rest on it (its lowest point within
    // the contact offset of the floor's top) and the contact begins once and never ends; the
    // body sees the floor pushing up, the floor sees the body pushing down.
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("turned box", 0.5f)]
    [InlineData("sphere", 0.4f)]
    [InlineData("capsule", 1f)]
    public void A_body_dropped_on_the_floor_comes_to_rest_on_it_with_one_contact(string shape, float restHeight)
    {
        using var f = new PhysicsWorldFixture();
        f.Record(f.Floor().GameObject);
        var go = f.Create("Crate", new Vector3(0, 3, 0));
        switch (shape)
        {
            case "box": go.AddComponent(new BoxCollider()); break;
            case "turned box":
                go.Transform.Rotation = Mathematics.MathUtil.Euler(0, 30, 0);
                go.AddComponent(new BoxCollider());
                break;
            case "sphere": go.AddComponent(new SphereCollider { Radius = 0.4f }); break;
            case "capsule": go.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 2f }); break;
        }
        var body = f.Body(go);
        var seen = f.Record(go);

        float lowest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            f.Steps(1);
            lowest = MathF.Min(lowest, go.Transform.Position.Y);
        }

        Assert.InRange(go.Transform.Position.Y, restHeight - 1e-3f, restHeight + 1e-3f);
        Assert.True(lowest > restHeight - 0.02f, $"sank to {lowest}");
        Assert.True(body.Velocity.Length() < 1e-3f, $"still moving at {body.Velocity}");
        Assert.Equal(1, f.Of("Crate").Count(l => l == "CollisionEnter(Floor)"));
        Assert.Equal(0, f.Of("Crate").Count(l => l == "CollisionExit(Floor)"));
        Assert.Equal(1, f.Of("Floor").Count(l => l == "CollisionEnter(Crate)"));
        Assert.True(f.Of("Crate").Count(l => l == "CollisionStay(Floor)") > 50);
        var last = seen.Contacts[^1];
        Assert.Same(f.Runtime.Scenes.ActiveScene.Roots[0], last.GameObject);
        Assert.True(Vector3.Distance(last.Normal, Vector3.UnitY) < 1e-3f, $"normal {last.Normal}");
        Assert.InRange(last.Point.Y, -0.02f, 0.02f);
    }

    // Physics steps are 0.02 s of game time: at a time scale of 0.01 a fall takes a hundred times
    // as many real seconds, and the same steps put the body at the same heights.
    [Fact]
    public void At_time_scale_one_hundredth_the_same_fall_takes_a_hundred_times_as_long()
    {
        using var normal = new PhysicsWorldFixture();
        using var slow = new PhysicsWorldFixture();
        slow.Runtime.Clock.TimeScale = 0.01f;
        var a = Drop(normal);
        var b = Drop(slow);

        slow.Host.RunSeconds(1.9);
        Assert.Equal(0, slow.World.StepCount);
        Assert.Equal(10f, b.Transform.Position.Y);

        normal.Steps(25);
        slow.Steps(25);
        Assert.Equal(a.Transform.Position.Y, b.Transform.Position.Y);
        Assert.InRange(a.Transform.Position.Y, 10f - 0.5f * 9.81f * 0.55f * 0.55f, 10f - 0.5f * 9.81f * 0.45f * 0.45f);
        double ratio = slow.Runtime.Clock.RealTime / normal.Runtime.Clock.RealTime;
        Assert.InRange(ratio, 98, 102);
    }

    private static GameObject Drop(PhysicsWorldFixture f)
    {
        var go = f.Create("Ball", new Vector3(0, 10, 0));
        go.AddComponent(new SphereCollider { Radius = 0.2f });
        f.Body(go);
        return go;
    }

    // A ball thrown at a thin wall stops at it, however fast: it never reaches into the wall
    // (beyond the solver's tolerance), and its speed into the wall is gone.
    [Theory]
    [InlineData(3f)]
    [InlineData(40f)]
    public void A_thrown_body_stops_at_a_thin_wall(float speed)
    {
        using var f = new PhysicsWorldFixture();
        f.Box("Wall", new Vector3(3.05f, 0, 0), new Vector3(0.1f, 4, 4));
        var go = f.Create("Ball", Vector3.Zero);
        go.AddComponent(new SphereCollider { Radius = 0.5f });
        var body = f.Body(go, gravity: false);
        body.Velocity = new Vector3(speed, 0, 0.5f);

        for (int i = 0; i < 100; i++)
        {
            f.Steps(1);
            Assert.True(go.Transform.Position.X <= 2.5f + 1e-3f, $"step {i}: x = {go.Transform.Position.X}");
        }
        Assert.InRange(go.Transform.Position.X, 2.49f, 2.5001f);
        Assert.True(MathF.Abs(body.Velocity.X) < 1e-4f);
    }

    // Two simulated bodies meet and share the push: a crate dropped on a crate rests on top of it.
    [Fact]
    public void A_crate_dropped_on_a_crate_rests_on_top()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        var lower = f.Create("Lower", new Vector3(0, 0.5f, 0));
        lower.AddComponent(new BoxCollider());
        f.Body(lower);
        var upper = f.Create("Upper", new Vector3(0.2f, 3, 0));
        upper.AddComponent(new BoxCollider());
        f.Body(upper);

        f.Steps(200);

        Assert.InRange(lower.Transform.Position.Y, 0.49f, 0.51f);
        Assert.InRange(upper.Transform.Position.Y, 1.48f, 1.51f);
    }

    // A kinematic body stays where code puts it: no gravity, no push back out of a wall.
    [Fact]
    public void A_kinematic_body_is_not_moved_by_physics()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        var go = f.Create("Held", new Vector3(0, 0.2f, 0));
        go.AddComponent(new BoxCollider());
        var body = f.Body(go, kinematic: true);
        body.Velocity = new Vector3(1, 0, 0);
        f.Steps(20);
        Assert.Equal(new Vector3(0, 0.2f, 0), go.Transform.Position);
    }
}
