namespace SunnysideDays.Engine.Packages.ColorPicker;

/// <summary>The part of the picker a press began on, which the drag that follows keeps moving.</summary>
public enum ColorPickerPart
{
    None,
    Hue,
    Shade,
}
