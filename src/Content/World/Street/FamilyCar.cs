using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Vehicle;

namespace SunnysideDays.Content.World.Street;

/// <summary>
/// The car Mom drives: a body that the garage's vehicles ride in (the chosen one shows), with the
/// arcade handling, the keys and the stick at the wheel, its engine and tyre sounds, and a camera
/// that follows it from behind. Tagged as the player, so checkpoints and the parking bay know it.
/// </summary>
public static class FamilyCar
{
    public const string Name = "Family Car";
    public const string CameraName = "Chase Camera";
    public const string PlayerTag = "Player";

    /// <summary>The body's box: room for the widest and longest of the garage's vehicles.</summary>
    public static readonly Vector3 BodySize = new(1.85f, 1.5f, 4.3f);

    public sealed record Parts(GameObject Car, ArcadeCar Handling, CarDriver Driver, CarSounds Sounds, ChaseCamera Camera);

    /// <summary>
    /// Builds the car under <paramref name="parent"/> and moves the garage's vehicles of
    /// <paramref name="vehicles"/> into it, so whichever is parked is the one that drives.
    /// </summary>
    public static Parts Build(Scene scene, GameObject parent, DrivewayVehicle vehicles, IMoveInput stick)
    {
        var car = scene.CreateObject(Name, parent);
        car.Tag = PlayerTag;
        car.AddComponent(new BoxCollider { Size = BodySize, Center = new Vector3(0, BodySize.Y / 2, 0) });
        car.AddComponent(new Rigidbody { Mass = 1200f });
        var handling = car.AddComponent(new ArcadeCar());
        var driver = car.AddComponent(new CarDriver { Car = handling, Stick = stick });
        foreach (var vehicle in vehicles.vehicles)
        {
            if (vehicle.carModel == null) continue;
            vehicle.carModel.SetParent(car);
            vehicle.carModel.Transform.LocalPosition = Vector3.Zero;
            vehicle.carModel.Transform.LocalRotation = Quaternion.Identity;
        }

        var engine = scene.CreateObject("Engine Sound", car).AddComponent(new AudioSource
        {
            Clip = scene.Runtime.Resources.Require<AudioClip>("Sounds/Engine", "Sound"),
            Loop = true,
        });
        var tyres = scene.CreateObject("Tyre Sound", car).AddComponent(new AudioSource
        {
            Clip = scene.Runtime.Resources.Require<AudioClip>("Sounds/TyreSqueal", "Sound"),
            Loop = true,
        });
        var sounds = car.AddComponent(new CarSounds { Car = handling, Engine = engine, Tyres = tyres });

        // Above the cut-scene camera's place in the order of cameras only while no cut-scene plays.
        var cameraObject = scene.CreateObject(CameraName, parent);
        cameraObject.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.1f, FarClip = SchoolRunStreet.HazeTo + 5f, Depth = 1f });
        var chase = cameraObject.AddComponent(new ChaseCamera { Target = car.Transform });
        return new Parts(car, handling, driver, sounds, chase);
    }
}
