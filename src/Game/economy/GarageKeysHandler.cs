using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// The left and right arrow keys press the garage's previous and next buttons, so a key does
/// exactly what a click does (the picker follows the vehicle, the button clicks). While a dialog
/// is open the keys rest: the question on screen is about the vehicle it was asked for.
/// </summary>
public sealed class GarageKeysHandler : Component
{
    public Button? previousButton;
    public Button? nextButton;
    public GarageManager? garage;

    /// <summary>Fires once per frame: an arrow key that went down presses its button.</summary>
    protected override void Update()
    {
        if (garage != null && garage.IsDialogOpen) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Left)) previousButton?.Click();
        else if (input.GetKeyDown(Key.Right)) nextButton?.Click();
    }
}
