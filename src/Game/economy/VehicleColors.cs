using System.Globalization;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// The paint the player chose for each vehicle, kept in the store as "#rrggbb" under the vehicle's
/// colour key, and how a body is painted with it. A missing or unreadable value means the
/// vehicle's own colour.
/// </summary>
public static class VehicleColors
{
    /// <summary>The lighting adds this share of the paint colour as a glow, so the body stays lively under any light.</summary>
    public const float EmissionShare = 0.08f;

    public static Color? Stored(IPreferenceStore prefs, int index)
    {
        string text = prefs.GetString(PrefsConstants.VehicleColorKey(index), "");
        if (text.Length != 7 || text[0] != '#') return null;
        for (int i = 1; i < 7; i++)
            if (!Uri.IsHexDigit(text[i])) return null;
        return Color.Hex(text);
    }

    public static void Store(IPreferenceStore prefs, int index, Color color) =>
        prefs.SetString(PrefsConstants.VehicleColorKey(index), ToHex(color));

    /// <summary>The chosen paint of a vehicle, or its own colour when none was chosen.</summary>
    public static Color Of(IPreferenceStore prefs, int index, Color defaultColor) => Stored(prefs, index) ?? defaultColor;

    /// <summary>Paints a body: its colour, and a faint glow of the same colour.</summary>
    public static void Paint(Material material, Color color)
    {
        material.Color = color;
        material.Emission = Glow(color);
    }

    public static Color Glow(Color c) => new(c.R * EmissionShare, c.G * EmissionShare, c.B * EmissionShare);

    public static string ToHex(Color c) =>
        "#" + Channel(c.R) + Channel(c.G) + Channel(c.B);

    private static string Channel(float v) => ((int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f)).ToString("x2", CultureInfo.InvariantCulture);
}
