namespace SunnysideDays.Content.Garage;

/// <summary>
/// The garage's vehicles parked in the driveway of the house the menus look at, one shown at a
/// time, baked from the driveway's layout: the backdrop's own car gives way to them, and
/// <see cref="DrivewayVehicle"/> shows the one the player chose in the garage, in its paint.
/// </summary>
public static class DrivewayVehicles
{
    public const string RootName = "Driveway Vehicles";
    public const string Layout = "Layouts/Outside/Driveway";

    /// <summary>The name of the backdrop's own car, which the chosen vehicle replaces.</summary>
    public const string BackdropCarName = "Car";

    public static DrivewayVehicle Add(Scene scene, GameObject backdrop)
    {
        backdrop.Find(BackdropCarName)?.SetActive(false);
        var area = LayoutBaker.Bake(scene, Layout, RootName, backdrop);
        var vehicles = GarageVehicles.Build(area.Root);
        foreach (var vehicle in vehicles) vehicle.carModel?.SetActive(false);
        return area.Root.AddComponent(new DrivewayVehicle { vehicles = vehicles });
    }
}
