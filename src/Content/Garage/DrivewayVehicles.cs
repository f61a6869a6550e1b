using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Economy;

namespace SunnysideDays.Content.Garage;

/// <summary>
/// The garage's vehicles parked in the driveway of the house the menus look at, one shown at a
/// time: the backdrop's own car gives way to them, and <see cref="DrivewayVehicle"/> shows the
/// one the player chose in the garage, in its paint.
/// </summary>
public static class DrivewayVehicles
{
    public const string RootName = "Driveway Vehicles";

    /// <summary>The name of the backdrop's own car, which the chosen vehicle replaces.</summary>
    public const string BackdropCarName = "Car";

    /// <summary>Where the car stands on the driveway's slabs, nose towards the house.</summary>
    public static readonly Vector3 Spot = new(-7.8f, 0.035f, -8.6f);
    public const float Yaw = 192f;

    private static readonly Color RimShade = Color.Hex("#a49e98");
    private static readonly Color CoreShade = Color.Hex("#8f8a85");

    public static DrivewayVehicle Add(Scene scene, GameObject backdrop)
    {
        backdrop.Find(BackdropCarName)?.SetActive(false);
        var root = scene.CreateObject(RootName, backdrop);
        root.Transform.LocalPosition = Spot;
        root.Transform.LocalEulerAngles = new Vector3(0, Yaw, 0);

        // The darker patch of paving under the car, a soft rim round a dark core: the renderer casts no shadows.
        var shadow = new MeshBuilder("Driveway Shadow");
        shadow.Add(Primitives.Cylinder, MeshBuilder.Trs(new Vector3(0, -0.007f, 0), Vector3.Zero, new Vector3(2.1f, 0.02f, 4.4f)), RimShade);
        shadow.Add(Primitives.Cylinder, MeshBuilder.Trs(new Vector3(0, -0.001f, 0), Vector3.Zero, new Vector3(1.47f, 0.02f, 3.08f)), CoreShade);
        shadow.BuildInto(scene.CreateObject("Shadow", root), new Material { Name = "Driveway Shadow" });

        var trim = new Material { Name = "Vehicle Trim" };
        var vehicles = new List<CarWithProperties>(GarageVehicles.Catalogue.Length);
        foreach (var entry in GarageVehicles.Catalogue)
        {
            var model = new VehicleModel();
            entry.Build(model);
            var paint = new Material { Name = entry.Name + " Paint", Color = entry.Paint };
            var go = model.Build(root, entry.Name, paint, trim);
            go.SetActive(false);
            vehicles.Add(new CarWithProperties { carModel = go, price = entry.Price, bodyMaterial = paint, defaultColor = entry.Paint });
        }
        return root.AddComponent(new DrivewayVehicle { vehicles = vehicles });
    }
}
