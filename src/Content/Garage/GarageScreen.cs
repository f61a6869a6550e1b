/*
 * Carries references to interface objects built elsewhere and has no behaviour of its own. The
 * compiler rejects an initializer that leaves one out, and the references cannot be reassigned
 * afterwards, though the objects behind them can still change.
 */
using SunnysideDays.Engine.Packages.ColorPicker;

namespace SunnysideDays.Content.Garage;

/// <summary>The garage's interface objects that the scene wires to its managers.</summary>
internal sealed class GarageScreen
{
    public required Text TotalCoinsText { get; init; }
    public required AnimateText FloatingCoins { get; init; }
    public required Button PreviousButton { get; init; }
    public required Button NextButton { get; init; }
    public required GameObject PurchaseButton { get; init; }
    public required GameObject NextScreenButtons { get; init; }
    public required GameObject ColorPickerPanel { get; init; }
    public required ColorPickerWidget Picker { get; init; }
    public required GameObject PurchaseDialog { get; init; }
    public required GameObject NotEnoughCoinsDialog { get; init; }
    public required GameObject PurchaseConfirmationDialog { get; init; }
}
