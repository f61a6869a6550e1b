using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Economy;

namespace SunnysideDays.Content.Garage;

/// <summary>
/// The vehicles of the garage in browsing order: the family's free hatchback first, then ever
/// dearer ones. Each gets its own paint material, so the picker tints one vehicle at a time.
/// </summary>
public static class GarageVehicles
{
    internal static readonly VehicleEntry[] Catalogue =
    [
        new("City Hatchback", 0, Color.Hex("#ef7463"), HatchbackModel.Build),
        new("Family Estate", 500, Color.Hex("#4a86c8"), EstateModel.Build),
        new("Ranch Pickup", 1500, Color.Hex("#5c9e5a"), PickupModel.Build),
        new("Holiday Camper", 3000, Color.Hex("#3fb5b0"), CamperVanModel.Build),
        new("Sunset Coupe", 5000, Color.Hex("#f07f3c"), CoupeModel.Build),
    ];

    public static int Count => Catalogue.Length;

    /// <summary>Builds every model on the stand and returns their records for the garage manager.</summary>
    public static List<CarWithProperties> Build(GameObject stand)
    {
        var trim = new Material { Name = "Vehicle Trim" };
        var cars = new List<CarWithProperties>(Catalogue.Length);
        foreach (var entry in Catalogue)
        {
            var model = new VehicleModel();
            entry.Build(model);
            var paint = new Material { Name = entry.Name + " Paint", Color = entry.Paint };
            var go = model.Build(stand, entry.Name, paint, trim);
            go.Transform.LocalPosition = new System.Numerics.Vector3(0, GarageShowroom.StandHeight, 0);
            cars.Add(new CarWithProperties { carModel = go, price = entry.Price, bodyMaterial = paint, defaultColor = entry.Paint });
        }
        return cars;
    }
}
