using System.Numerics;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Packages.Vehicle;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Tests.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages.Vehicle;

/// <summary>The car's engine climbing with its speed and its tyres screeching only while they slip; and a car turned by someone else.</summary>
public sealed class CarSoundsTests : IDisposable
{
    private readonly PhysicsWorldFixture _f = new();

    private (ArcadeCar Car, CarSounds Sounds) Car(float yaw = 0f)
    {
        _f.Floor();
        var go = _f.Create("Car", new Vector3(0, 0.05f, -40));
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4.2f), Center = new Vector3(0, 0.7f, 0) });
        var car = go.AddComponent(new ArcadeCar());
        var engine = _f.Create("Engine", Vector3.Zero, go).AddComponent(new AudioSource { Clip = AudioClip.Silence("engine", 1f) });
        var tyres = _f.Create("Tyres", Vector3.Zero, go).AddComponent(new AudioSource { Clip = AudioClip.Silence("tyres", 1f) });
        var sounds = go.AddComponent(new CarSounds { Car = car, Engine = engine, Tyres = tyres });
        _f.Frames(1);
        return (car, sounds);
    }

    [Fact]
    public void The_engine_idles_low_climbs_with_speed_and_both_loops_keep_playing()
    {
        var (car, sounds) = Car();
        _f.Host.RunSeconds(1);
        Assert.Equal(0.8f, sounds.EnginePitch, 2); // standing: the idle pitch
        Assert.True(sounds.Engine!.IsPlaying && sounds.Tyres!.IsPlaying);

        car.Throttle = 1f;
        float last = sounds.EnginePitch;
        for (int second = 0; second < 3; second++)
        {
            _f.Host.RunSeconds(1);
            Assert.True(sounds.EnginePitch > last + 0.1f, $"pitch {sounds.EnginePitch} after {second + 1} s, was {last}");
            last = sounds.EnginePitch;
        }
        _f.Host.RunSeconds(3); // top speed, 15 m/s
        Assert.InRange(sounds.EnginePitch, 2.0f, 2.3f);
        Assert.True(sounds.Engine.IsPlaying);
    }

    [Theory]
    [InlineData(0f, false, false)]   // straight on at speed: quiet tyres
    [InlineData(1f, false, true)]    // full lock at speed: they screech
    [InlineData(0f, true, true)]     // braking hard from speed: they screech
    public void The_tyres_sound_only_while_they_slip(float steer, bool brake, bool screech)
    {
        var (car, sounds) = Car();
        car.Throttle = 1f;
        _f.Host.RunSeconds(2.2); // about 13 m/s
        car.Steer = steer;
        car.Brake = brake;
        car.Throttle = brake ? 0f : 1f;
        _f.Host.RunSeconds(0.3);
        if (screech)
        {
            Assert.True(car.Slip > 0.3f, $"slip {car.Slip}");
            Assert.True(sounds.TyreLoudness > 0.15f, $"tyres at {sounds.TyreLoudness}");
        }
        else
        {
            Assert.Equal(0f, car.Slip);
            Assert.True(sounds.TyreLoudness < 0.01f, $"tyres at {sounds.TyreLoudness}");
        }
    }

    [Fact]
    public void A_car_turned_and_lifted_by_someone_else_takes_the_new_heading_and_comes_to_rest()
    {
        var (car, _) = Car(yaw: 90f);
        car.Throttle = 1f;
        _f.Host.RunSeconds(1.5);
        Assert.True(car.Speed > 5f);
        // What the reset button does: upright, facing the world's forward, 3 m higher.
        car.Transform.Rotation = Quaternion.Identity;
        car.Transform.Position += new Vector3(0, 3, 0);
        car.Throttle = 0f;
        _f.Host.RunSeconds(2);
        Assert.InRange(car.Transform.EulerAngles.Y, -0.01f, 0.01f);
        Assert.True(car.Transform.Up.Y > 0.999f);
        Assert.InRange(car.Transform.Position.Y, -0.01f, 0.1f); // back down on the road
        Assert.Equal(0f, car.Speed, 2);

        car.Throttle = 1f; // and drives off the new way, towards +Z
        float z = car.Transform.Position.Z;
        _f.Host.RunSeconds(1);
        Assert.True(car.Transform.Position.Z > z + 1.5f);
    }

    public void Dispose() => _f.Dispose();
}
