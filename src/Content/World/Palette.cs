using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World;

/// <summary>
/// The few colours of the street that the rooms' remaining builders still borrow. The street's own
/// colours are its style book's (Layouts/Outside/Styles); this goes once those builders are layouts.
/// </summary>
public static class Palette
{
    public static readonly Color Trim = Color.Hex("#fbf7f0");
    public static readonly Color Plinth = Color.Hex("#a98f7d");
    public static readonly Color Brass = Color.Hex("#e0b84f");
    public static readonly Color Tile = Color.Hex("#c9643f");

    public static readonly Color[] Leaves =
    [
        Color.Hex("#5fae4a"), Color.Hex("#4e9c44"), Color.Hex("#74bf55"), Color.Hex("#3f8a42"),
    ];
}
