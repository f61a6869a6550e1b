using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// The left and right arrow keys (and a gamepad's shoulder buttons) press the garage's previous and
/// next buttons, so a key does exactly what a click does (the picker follows the vehicle, the
/// button clicks). While a dialog is open the keys rest: the question on screen is about the
/// vehicle it was asked for. Meanwhile the arrow keys do not move the interface's focus sideways,
/// except on the paint picker, whose colour they change.
/// </summary>
public sealed class GarageKeysHandler : Component
{
    public Button? previousButton;
    public Button? nextButton;
    public GarageManager? garage;

    /// <summary>Fires when the garage starts running: its arrow keys are its own.</summary>
    protected override void OnEnable() => Runtime.Ui.Navigator.HorizontalKeysTaken = KeysInUse;

    /// <summary>Fires when the garage stops running: the arrow keys go back to the focus.</summary>
    protected override void OnDisable()
    {
        if (Runtime.Ui.Navigator.HorizontalKeysTaken == KeysInUse) Runtime.Ui.Navigator.HorizontalKeysTaken = null;
    }

    private bool KeysInUse() => IsActiveAndEnabled && !(garage != null && garage.IsDialogOpen) && !PickerFocused();

    // While the keyboard works the paint picker, its arrows change the colour, not the car.
    private bool PickerFocused() => Runtime.Ui.Navigator is { FocusVisible: true, Focused: IAdjustable };

    /// <summary>Fires once per frame: an arrow key or shoulder button that went down presses its button.</summary>
    protected override void Update()
    {
        if (garage != null && garage.IsDialogOpen) return;
        var input = Runtime.Input;
        bool keys = !PickerFocused();
        if ((keys && input.GetKeyDown(Key.Left)) || input.GetPadButtonDown(GamepadButton.LeftShoulder)) previousButton?.Click();
        else if ((keys && input.GetKeyDown(Key.Right)) || input.GetPadButtonDown(GamepadButton.RightShoulder)) nextButton?.Click();
    }
}
