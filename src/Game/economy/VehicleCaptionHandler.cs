using System.Globalization;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// Keeps a text about the shown vehicle: its name, its price, its place in the list and the
/// number of vehicles, wherever the wording asks for them ("[name]", "[price]", "[number]",
/// "[total]"). The text is rebuilt only when the vehicle changes.
/// </summary>
public sealed class VehicleCaptionHandler : Component
{
    public Text? text;
    public string wording = "[name]";

    private CarWithProperties? _shown;

    /// <summary>Fires when the caption is switched on (a dialog opening): it shows the vehicle of that moment.</summary>
    protected override void OnEnable()
    {
        _shown = null;
        Refresh();
    }

    /// <summary>Fires once per frame after the buttons have acted: a new vehicle on the stand gets its caption.</summary>
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var garage = GarageManager.Instance;
        var car = garage?.selectedCarWithProps;
        if (car == null || ReferenceEquals(car, _shown) || text == null) return;
        _shown = car;
        text.Value = wording
            .Replace("[name]", car.carModel?.Name ?? "")
            .Replace("[price]", car.price.ToString(CultureInfo.InvariantCulture))
            .Replace("[number]", (garage!.selectedCarIndex + 1).ToString(CultureInfo.InvariantCulture))
            .Replace("[total]", garage.carsArray.Count.ToString(CultureInfo.InvariantCulture));
    }
}
