using SunnysideDays.Content.Garage;

namespace SunnysideDays.Content.World.Street;

/// <summary>
/// The way to school as a driver sees it: the family's front garden with its driveway, the house
/// and the neighbours the menus look at, their street, and on past them the rest of the street to
/// the school's car park (Layouts/Outside/SchoolRun), all in the street's frame. The garden's own
/// parked car makes way for the garage's vehicles, the one chosen in the garage among them.
/// </summary>
public sealed class SchoolRunStreet
{
    public const string RootName = "School Run Street";
    public const string CheckpointPrefix = "Checkpoint ";

    /// <summary>The garden's parked car, whose piece and solid give way to the garage's vehicles.</summary>
    public const string GardenCarName = "Car";

    /// <summary>Metres from the camera where the haze begins and where it hides everything; the drive's camera sees no further.</summary>
    public const float HazeFrom = 70f, HazeTo = 190f;

    public required GameObject Root { get; init; }

    /// <summary>The street on to the school: its anchors are the level's places.</summary>
    public required BakedArea Route { get; init; }

    /// <summary>The garage's vehicles waiting on the driveway; the chosen one is shown in its paint on the first frame.</summary>
    public required DrivewayVehicle Vehicles { get; init; }

    /// <summary>The patch of shade the parked vehicle lays on the driveway, which goes where the car goes.</summary>
    public GameObject? VehicleShade => Vehicles.GameObject.Find(DrivewayShadeName);

    public const string DrivewayShadeName = "Shadow";

    public Transform CarStart => Route.Anchor("Car Start");
    public Transform ParkingBay => Route.Anchor("Parking Bay");

    /// <summary>The checkpoints in driving order: "Checkpoint 1", "Checkpoint 2" ... as many as the layout has.</summary>
    public required IReadOnlyList<Transform> Checkpoints { get; init; }

    public static SchoolRunStreet Build(Scene scene, GameObject parent)
    {
        var root = scene.CreateObject(RootName, parent);
        var garden = LayoutBaker.Bake(scene, FamilyHouseExterior.GardenLayout, "Front Garden", root);
        foreach (var (layout, name) in FamilyHouseExterior.Areas) LayoutBaker.Bake(scene, layout, name, root);
        var route = LayoutBaker.Bake(scene, "Layouts/Outside/SchoolRun", "Way To School", root);

        // The garden's car stands where the family's car starts: its solid goes with it.
        garden.Solid(GardenCarName).SetActive(false);
        var vehicles = DrivewayVehicles.Add(scene, garden.Root);

        // Outside, the street's sky and haze: far houses fade into it before the driver's camera stops seeing them.
        var look = root.AddComponent(new RenderSettingsOverride());
        route.Atmosphere(look.Settings, "sky", "ambient", "haze", HazeFrom, HazeTo);
        // The scene's own light on things, which its sun and sky lights were set for.
        look.Settings.AmbientColor = scene.RenderSettings.AmbientColor;

        var checkpoints = new List<Transform>();
        for (int i = 1; route.HasAnchor(CheckpointPrefix + i); i++) checkpoints.Add(route.Anchor(CheckpointPrefix + i));
        return new SchoolRunStreet { Root = root, Route = route, Vehicles = vehicles, Checkpoints = checkpoints };
    }
}
