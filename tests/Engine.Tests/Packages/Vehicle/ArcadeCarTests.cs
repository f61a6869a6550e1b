/*
 * Drives an ArcadeCar through a simulated physics world and checks its speed, heading and contact
 * with walls and kerbs. Each test lays a floor, builds the car with the Car helper, sets Throttle,
 * Steer and Brake directly or through CarDriver's keys, then advances time by frames or seconds.
 * Those inputs hold until changed, so one assignment covers the whole run that follows. Tests that
 * must catch a brief contact step frame by frame and check after each one.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.Vehicle;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Tests.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages.Vehicle;

/// <summary>The family car on a street: speeds, steering, walls that stop it, and a route driven by script.</summary>
public sealed class ArcadeCarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no car, wall or key state
    /// carries over between them.
    /// </summary>
    private readonly PhysicsWorldFixture _f = new();

    /// <summary>
    /// The collider's centre is half its height up, which puts the car's origin at its underside,
    /// and its 4.2 m length puts the front 2.1 m ahead. One frame runs before the car is returned.
    /// </summary>
    private ArcadeCar Car(Vector3 at, float yaw = 0f)
    {
        var go = _f.Create("Car", at);
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4.2f), Center = new Vector3(0, 0.7f, 0) });
        var car = go.AddComponent(new ArcadeCar());
        _f.Frames(1);
        return car;
    }

    private void Seconds(float s) => _f.Host.RunSeconds(s);

    [Fact]
    public void Full_throttle_reaches_top_speed_brakes_to_a_stop_and_reverses_slowly()
    {
        _f.Floor();
        var car = Car(new Vector3(0, 0.05f, -40));
        car.Throttle = 1f;
        Seconds(2f);
        Assert.InRange(car.Speed, 11.8f, 12.01f); // 6 m/s every second
        Seconds(2f);
        Assert.Equal(15f, car.Speed, 2);
        // At 6 m/s per second, 15 m/s takes 2.5 s and 18.75 m; the other 1.5 s add 22.5 m. That is
        // about 41 m, just above the lower bound of 40.
        Assert.InRange(car.Transform.Position.Z, -40 + 40f, -40 + 60f);
        Assert.InRange(car.Transform.Position.X, -0.01f, 0.01f); // straight ahead, no drift

        car.Throttle = 0f;
        car.Brake = true;
        // Stopping from 15 m/s within 1.2 s needs at least 12.5 m/s per second, about twice the
        // acceleration.
        Seconds(1.2f);
        Assert.Equal(0f, car.Speed);
        car.Brake = false;
        car.Throttle = -1f;
        Seconds(3f);
        Assert.Equal(-5f, car.Speed, 2);
        Assert.InRange(car.Transform.Position.Y, -0.01f, 0.1f); // stands on the road
    }

    [Fact]
    public void Steering_turns_a_rolling_car_and_not_a_standing_one()
    {
        _f.Floor();
        var car = Car(new Vector3(0, 0.05f, 0));
        car.Steer = 1f;
        Seconds(1f);
        Assert.InRange(car.Transform.EulerAngles.Y, -0.01f, 0.01f);
        car.Throttle = 0.5f;
        Seconds(2f);
        float yaw = car.Transform.EulerAngles.Y;
        Assert.InRange(yaw, 40f, 170f); // a right turn
        Assert.True(car.Transform.Position.X > 1f, "turned right toward +X");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void A_wall_stops_the_car_at_its_face_at_any_frame_rate(float frame)
    {
        _f.Host.FrameLength = frame;
        _f.Floor();
        // The wall's near face is at 30.15 - 0.15 = 30.0. At 15 m/s a 1/30 s frame covers 0.5 m,
        // more than the wall's 0.3 m thickness, so checking only the end position of a step could
        // miss it.
        _f.Box("Wall", new Vector3(0, 1.5f, 30.15f), new Vector3(20, 3, 0.3f));
        var car = Car(new Vector3(0, 0.05f, 0));
        car.Throttle = 1f;
        for (int i = 0; i < (int)(6f / frame); i++)
        {
            _f.Frames(1);
            Assert.True(car.Transform.Position.Z + 2.1f <= 30.0f + 0.02f, $"front at {car.Transform.Position.Z + 2.1f}");
        }
        Assert.InRange(car.Transform.Position.Z + 2.1f, 29.9f, 30.02f);
        Assert.InRange(MathF.Abs(car.Speed), 0f, 0.5f);
    }

    // A car nosing into a kerb at a shallow angle glances off and runs on along it with the speed
    // it kept, instead of grinding against it at a crawl while the player holds the throttle.
    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(40f)]
    public void A_car_glancing_off_a_kerb_runs_on_along_it(float into)
    {
        _f.Floor();
        var kerb = _f.Box("Kerb", new Vector3(0, 0.3f, -2.4f), new Vector3(200, 0.6f, 0.25f));
        var car = Car(new Vector3(-40, 0.05f, 0), yaw: 90f + into); // heading east, turned towards the kerb on its right
        car.Throttle = 1f;
        for (int i = 0; i < 4 * 60; i++)
        {
            _f.Frames(1);
            // The boxes can overlap while an angled car merely touches, because they follow the
            // world axes. It counts as going in only when the car's origin is also past -2.3, just
            // beyond the kerb's near face at -2.4 + 0.125 = -2.275.
            Assert.False(Overlap(car.GetComponent<BoxCollider>()!.Bounds, kerb.Bounds) && car.Transform.Position.Z < -2.3f, "the car went into the kerb");
        }
        // An unhindered run covers about 41 m in 4 s, so 30 m leaves room for the speed lost in
        // the glance but not for grinding along.
        Assert.True(car.Transform.Position.X > -40 + 30f, $"only got to {car.Transform.Position} in 4 s");
        Assert.InRange(car.Transform.EulerAngles.Y, 88f, 95f); // running along the kerb
        Assert.True(car.Speed > 12f, $"speed {car.Speed}");
    }

    [Fact]
    public void A_scripted_drive_reaches_every_checkpoint_round_a_bend_without_touching_the_kerbs()
    {
        _f.Floor();
        // A road 8 m wide running north, then a wider street east past the bend, kerbs on both sides.
        var kerbs = new List<BoxCollider>
        {
            _f.Box("West Kerb", new Vector3(-4.2f, 0.3f, 30), new Vector3(0.4f, 0.6f, 76)),
            _f.Box("Inner Kerb", new Vector3(4.2f, 0.3f, 26), new Vector3(0.4f, 0.6f, 52)),
            _f.Box("North Kerb", new Vector3(30, 0.3f, 68.2f), new Vector3(68, 0.6f, 0.4f)),
            _f.Box("Inner South Kerb", new Vector3(34, 0.3f, 51.8f), new Vector3(60, 0.6f, 0.4f)),
        };
        var checkpoints = new[] { new Vector3(0, 0, 20), new Vector3(0, 0, 58), new Vector3(12, 0, 61), new Vector3(40, 0, 60), new Vector3(60, 0, 60) };
        var car = Car(new Vector3(0, 0.05f, 0));
        int next = 0;
        // The cap is 2400 frames, so a stuck car ends the loop and fails the checkpoint count
        // below.
        for (int frame = 0; frame < 60 * 40 && next < checkpoints.Length; frame++)
        {
            // A driver that looks at the next checkpoint: steer toward it, ease off on sharp turns.
            var to = checkpoints[next] - car.Transform.Position;
            // Height is dropped so that neither the steering nor the 3 m arrival distance depends
            // on it.
            to.Y = 0;
            var fwd = car.Transform.Forward;
            // Both vectors have length 1, so this is the sine of the angle between them when the
            // car is level. Facing +Z with the checkpoint towards +X gives +1. Steering is full
            // from about 19 degrees, and the throttle eases beyond 30.
            float side = Vector3.Cross(fwd, Vector3.Normalize(to)).Y;
            car.Steer = Math.Clamp(side * 3f, -1f, 1f); // positive: the checkpoint lies to the right
            car.Throttle = MathF.Abs(side) > 0.5f ? 0.35f : 0.8f;
            _f.Frames(1);
            if (to.Length() < 3f) next++;
            var carShape = car.GetComponent<BoxCollider>()!.Bounds;
            foreach (var kerb in kerbs)
                Assert.False(Overlap(carShape, kerb.Bounds), $"frame {frame}: the car touched the {kerb.GameObject.Name}");
        }
        Assert.Equal(checkpoints.Length, next);
    }

    [Fact]
    public void The_driver_takes_the_keys_and_the_car_is_set_upright_where_it_stands()
    {
        _f.Floor();
        var car = Car(new Vector3(0, 0.05f, 0), yaw: 90f);
        car.GameObject.AddComponent(new CarDriver());
        _f.Input.SetKey(Key.W, true);
        _f.Input.SetKey(Key.D, true);
        _f.Frames(30);
        Assert.True(car.Speed > 1f);
        Assert.Equal(1f, car.Steer);
        _f.Input.SetKey(Key.W, false);
        _f.Input.SetKey(Key.D, false);
        _f.Input.SetKey(Key.Space, true);
        _f.Frames(60);
        Assert.Equal(0f, car.Speed);

        car.Transform.EulerAngles = new Vector3(0, 120, 88); // on its side
        // The checks follow without a frame in between, so the reset has to take effect within the
        // call.
        car.ResetUpright();
        var up = car.Transform.Up;
        Assert.True(up.Y > 0.999f);
        Assert.Equal(0f, car.Speed);
    }

    /// <summary>
    /// Strict comparisons on all three axes: boxes that only share a face, such as one ending at x
    /// = 4 where the other begins, do not overlap.
    /// </summary>
    private static bool Overlap(Mathematics.BoundingBox a, Mathematics.BoundingBox b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y && a.Min.Z < b.Max.Z && a.Max.Z > b.Min.Z;

    public void Dispose() => _f.Dispose();
}
