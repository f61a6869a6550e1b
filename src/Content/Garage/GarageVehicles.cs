namespace SunnysideDays.Content.Garage;

/// <summary>
/// The vehicles of the garage in browsing order: the family's free hatchback first, then ever
/// dearer ones. A layout stands each where it is shown by its name (the showroom's on the turning
/// stand, the driveway's in the menus' backdrop); each has its own paint material, so the picker
/// tints one vehicle at a time.
/// </summary>
public static class GarageVehicles
{
    internal static readonly VehicleEntry[] Catalogue =
    [
        new("City Hatchback", 0, Color.Hex("#ef7463")),
        new("Family Estate", 500, Color.Hex("#4a86c8")),
        new("Ranch Pickup", 1500, Color.Hex("#5c9e5a")),
        new("Holiday Camper", 3000, Color.Hex("#3fb5b0")),
        new("Sunset Coupe", 5000, Color.Hex("#f07f3c")),
    ];

    public static int Count => Catalogue.Length;

    /// <summary>Paints every vehicle standing under <paramref name="stand"/> and returns their records, in the catalogue's order.</summary>
    public static List<CarWithProperties> Build(GameObject stand)
    {
        var cars = new List<CarWithProperties>(Catalogue.Length);
        foreach (var entry in Catalogue)
        {
            var go = stand.Find(entry.Name);
            if (go == null)
            {
                stand.Scene.Runtime.Log.Error($"'{stand.Name}' has no vehicle '{entry.Name}'.");
                go = stand.Scene.CreateObject(entry.Name, stand);
            }
            var body = go.Find("Body")?.GetComponent<MeshRenderer>();
            var paint = body?.Material ?? new Material();
            paint.Name = entry.Name + " Paint";
            paint.Color = entry.Paint;
            cars.Add(new CarWithProperties { carModel = go, price = entry.Price, bodyMaterial = paint, defaultColor = entry.Paint });
        }
        return cars;
    }
}
