using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// The family's vehicle in the driveway of the menus' backdrop: the one chosen in the garage
/// ("SelectedVehicle"), in the paint the player gave it there. A choice that is not the player's
/// (not bought, or no longer in the list) shows the first vehicle, which is always theirs.
/// </summary>
public sealed class DrivewayVehicle : Component
{
    /// <summary>One record per vehicle of the garage, in the garage's order; their models wait switched off.</summary>
    public List<CarWithProperties> vehicles = new();

    /// <summary>The index of the vehicle standing in the driveway; -1 before the first frame.</summary>
    public int shownIndex = -1;

    /// <summary>Fires on the backdrop's first frame: parks the chosen vehicle in its paint.</summary>
    protected override void Start() => Park();

    public void Park()
    {
        if (vehicles.Count == 0) return;
        int chosen = Runtime.Prefs.GetInt(PrefsConstants.SELECTED_VEHICLE, 0);
        if (chosen < 0 || chosen >= vehicles.Count || !IsTheirs(chosen)) chosen = 0;
        for (int i = 0; i < vehicles.Count; i++) vehicles[i].carModel?.SetActive(i == chosen);
        var car = vehicles[chosen];
        if (car.bodyMaterial != null) VehicleColors.Paint(car.bodyMaterial, VehicleColors.Of(Runtime.Prefs, chosen, car.defaultColor));
        shownIndex = chosen;
    }

    private bool IsTheirs(int index) =>
        vehicles[index].price <= 0 || Runtime.Prefs.GetInt(PrefsConstants.UnlockedVehicleKey(index), 0) == 1;
}
