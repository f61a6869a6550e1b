using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Physics;

public sealed class TriggerEventTests
{
    // A kinematic body carried through a trigger area 0.1 m per physics step. Its ball (r 0.25,
    // on a child object) overlaps the 2 m box while its centre is within 1.25 m of the box's
    // centre: from x = -1.2 to x = 1.2, 25 steps. The area, the body's object and the collider's
    // own object each hear: one entry, a stay in each later step of the overlap, one exit.
    [Fact]
    public void A_kinematic_body_passing_through_an_area_enters_once_stays_each_step_and_exits_once()
    {
        using var f = new PhysicsWorldFixture();
        var area = f.Box("Area", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        f.Record(area.GameObject);
        var body = f.Create("Cart", new Vector3(-3, 0, 0));
        f.Body(body, kinematic: true);
        body.AddComponent(new StepMover(new Vector3(0.1f, 0, 0)));
        f.Record(body);
        var wheel = f.Create("Wheel", new Vector3(-3, 0, 0), parent: body);
        wheel.AddComponent(new SphereCollider { Radius = 0.25f });
        f.Record(wheel);

        long enteredAt = -1, exitedAt = -1;
        area.GameObject.GetComponent<Recorder>()!.After = (hook, _) =>
        {
            if (hook == "TriggerEnter") enteredAt = f.World.StepCount;
            if (hook == "TriggerExit") exitedAt = f.World.StepCount;
        };
        f.Steps(60);

        var expected = new List<string> { "TriggerEnter" };
        expected.AddRange(Enumerable.Repeat("TriggerStay", 24));
        expected.Add("TriggerExit");
        Assert.Equal(expected.Select(h => $"{h}(Wheel)"), f.Of("Area"));
        Assert.Equal(expected.Select(h => $"{h}(Area)"), f.Of("Cart"));
        Assert.Equal(expected.Select(h => $"{h}(Area)"), f.Of("Wheel"));
        Assert.Equal(18, enteredAt); // x = -3 + 18 * 0.1 = -1.2
        Assert.Equal(43, exitedAt);  // x = 1.3
        Assert.Empty(f.Errors);
    }

    // The player's way into an area: a character controller walked by code on a floor. Walking
    // across the floor is one contact from start to end, not a flicker of contacts.
    [Fact]
    public void A_character_controller_walking_through_an_area_enters_and_exits_once_and_keeps_one_floor_contact()
    {
        using var f = new PhysicsWorldFixture();
        f.Record(f.Floor().GameObject);
        var area = f.Box("Doorway", new Vector3(0, 1, 0), new Vector3(2, 2, 1), trigger: true);
        f.Record(area.GameObject);
        var player = f.Create("Player", new Vector3(0, 0, -3));
        var controller = player.AddComponent(new CharacterController());
        player.AddComponent(new Walker(controller, new Vector3(0, -1, 2)));
        f.Record(player);

        f.Host.RunSeconds(3.5);

        Assert.True(player.Transform.Position.Z > 3f, $"walked to z = {player.Transform.Position.Z}");
        var door = f.Of("Doorway");
        Assert.Equal("TriggerEnter(Player)", door[0]);
        Assert.Equal("TriggerExit(Player)", door[^1]);
        Assert.Equal(door.Count - 2, door.Count(l => l == "TriggerStay(Player)"));
        Assert.InRange(door.Count - 1, 38, 42); // 1.6 m of overlap at 2 m/s is 0.8 s: about 40 steps

        var seen = f.Of("Player");
        Assert.Equal(1, seen.Count(l => l == "TriggerEnter(Doorway)"));
        Assert.Equal(1, seen.Count(l => l == "TriggerExit(Doorway)"));
        Assert.Equal(1, seen.Count(l => l == "CollisionEnter(Floor)"));
        Assert.Equal(0, seen.Count(l => l == "CollisionExit(Floor)"));
        Assert.Equal(1, f.Of("Floor").Count(l => l == "CollisionEnter(Player)"));
        Assert.True(controller.IsGrounded);
    }

    // Nothing moves, so nothing is reported: static areas and solids may overlap freely.
    [Fact]
    public void Static_colliders_that_overlap_report_nothing()
    {
        using var f = new PhysicsWorldFixture();
        f.Record(f.Floor().GameObject);
        f.Record(f.Box("Area", new Vector3(0, 0.5f, 0), new Vector3(2, 2, 2), trigger: true).GameObject);
        f.Record(f.Box("Crate", new Vector3(0, 0.2f, 0), Vector3.One).GameObject);
        var ball = f.Create("Ball", new Vector3(0.3f, 0.5f, 0));
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        f.Record(ball);

        f.Steps(20);

        Assert.Empty(f.Journal);
    }

    // A body sits in an area, then one side stops running (a destroyed object stops at the end of
    // the frame). Each side still running hears one exit after the next physics step; the side
    // switched off hears nothing more. Switched back on, both enter again.
    [Theory]
    [InlineData("area object switched off", false, true)]
    [InlineData("area collider disabled", true, true)]
    [InlineData("body object switched off", true, false)]
    [InlineData("body's collider object switched off", true, true)] // the body's object still runs and hears for its child
    [InlineData("area destroyed", false, true)]
    [InlineData("body destroyed", true, false)]
    public void A_switched_off_or_destroyed_collider_ends_its_overlaps_with_one_exit(string what, bool areaHearsExit, bool bodyHearsExit)
    {
        using var f = new PhysicsWorldFixture();
        var area = f.Box("Area", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        f.Record(area.GameObject);
        var body = f.Create("Body", Vector3.Zero);
        f.Body(body, kinematic: true);
        f.Record(body);
        var shell = f.Create("Shell", Vector3.Zero, parent: body);
        shell.AddComponent(new SphereCollider { Radius = 0.5f });
        f.Steps(3);
        Assert.Equal(["TriggerEnter(Shell)", "TriggerStay(Shell)", "TriggerStay(Shell)"], f.Of("Area"));
        f.Journal.Clear();

        Action switchOn = what switch
        {
            "area object switched off" => Off(area.GameObject),
            "area collider disabled" => Disable(area),
            "body object switched off" => Off(body),
            "body's collider object switched off" => Off(shell),
            "area destroyed" => Destroy(f, area.GameObject),
            "body destroyed" => Destroy(f, body),
            _ => throw new ArgumentOutOfRangeException(nameof(what)),
        };
        if (what.EndsWith("destroyed"))
        {
            f.Frames(1);
            f.Journal.Clear();
        }
        f.Steps(5);

        Assert.Equal(areaHearsExit ? ["TriggerExit(Shell)"] : [], f.Of("Area"));
        Assert.Equal(bodyHearsExit ? ["TriggerExit(Area)"] : [], f.Of("Body"));

        if (what.EndsWith("destroyed")) return;
        f.Journal.Clear();
        switchOn();
        f.Steps(1);
        Assert.Equal(["TriggerEnter(Shell)"], f.Of("Area"));
        Assert.Equal(["TriggerEnter(Area)"], f.Of("Body"));
        Assert.Empty(f.Errors);
    }

    // Switched off and on again between two physics steps, an area still ends the old overlap
    // and begins a new one: exit before entry, on both sides.
    [Fact]
    public void An_area_switched_off_and_on_between_steps_exits_then_enters_again()
    {
        using var f = new PhysicsWorldFixture();
        var area = f.Box("Area", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        f.Record(area.GameObject);
        var body = f.Create("Body", Vector3.Zero);
        f.Body(body, kinematic: true);
        body.AddComponent(new SphereCollider { Radius = 0.5f });
        f.Record(body);
        f.Steps(2);
        f.Journal.Clear();

        area.GameObject.SetActive(false);
        area.GameObject.SetActive(true);
        f.Steps(2);

        Assert.Equal(["TriggerExit(Body)", "TriggerEnter(Body)", "TriggerStay(Body)"], f.Of("Area"));
        Assert.Equal(["TriggerExit(Area)", "TriggerEnter(Area)", "TriggerStay(Area)"], f.Of("Body"));
    }

    private static Action Off(GameObject go)
    {
        go.SetActive(false);
        return () => go.SetActive(true);
    }

    private static Action Disable(Collider c)
    {
        c.Enabled = false;
        return () => c.Enabled = true;
    }

    private static Action Destroy(PhysicsWorldFixture f, GameObject go)
    {
        f.Runtime.Destroy(go);
        return () => { };
    }

    // Handlers act inside the notifications: one area removes itself on entry, one throws. The
    // removal is safe, the exception is logged, and the other areas and the body hear all they should.
    [Fact]
    public void Handlers_that_destroy_their_own_object_or_throw_do_not_disturb_the_other_notifications()
    {
        using var f = new PhysicsWorldFixture();
        var once = f.Box("OneShot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        f.Record(once.GameObject).After = (hook, _) =>
        {
            if (hook == "TriggerEnter") f.Runtime.Destroy(once.GameObject);
        };
        var faulty = f.Box("Faulty", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        f.Record(faulty.GameObject).After = (_, _) => throw new InvalidOperationException("handler fault");
        var plain = f.Box("Plain", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        f.Record(plain.GameObject);
        var body = f.Create("Body", Vector3.Zero);
        f.Body(body, kinematic: true);
        body.AddComponent(new SphereCollider { Radius = 0.5f });
        f.Record(body);

        f.Steps(4);

        Assert.True(once.GameObject.IsDestroyed);
        Assert.Equal(["TriggerEnter(Body)"], f.Of("OneShot"));
        Assert.Equal(["TriggerEnter(Body)", "TriggerStay(Body)", "TriggerStay(Body)", "TriggerStay(Body)"], f.Of("Plain"));
        Assert.Equal(4, f.Of("Faulty").Count);
        Assert.Equal(4, f.Errors.Count(e => e.Contains("handler fault")));
        var bodySaw = f.Of("Body");
        Assert.Equal(1, bodySaw.Count(l => l == "TriggerEnter(OneShot)"));
        Assert.Equal(1, bodySaw.Count(l => l == "TriggerExit(OneShot)"));
        Assert.Equal(0, bodySaw.Count(l => l == "TriggerStay(OneShot)"));
        Assert.Equal(4, bodySaw.Count(l => l.EndsWith("(Plain)")));
    }
}
