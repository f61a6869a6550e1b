namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The house's colours that the school's builders still borrow, until they are layouts too; the
/// house itself is dressed from its style book (Layouts/House/Styles.json), where these colours
/// have the same values.
/// </summary>
public static class InteriorPalette
{
    public static readonly Color Trim = Palette.Trim;
    public static readonly Color Threshold = Color.Hex("#b57d4c");
    public static readonly Color Walnut = Color.Hex("#8c5a3c");
    public static readonly Color Steel = Color.Hex("#c7ccd2");
    public static readonly Color SteelDark = Color.Hex("#8d939b");
    public static readonly Color Black = Color.Hex("#2d2f36");
    public static readonly Color Kettle = Color.Hex("#8fcfc3");
    public static readonly Color Tile = Color.Hex("#fbf8f1");
    public static readonly Color Pot = Palette.Tile;
    public static readonly Color Frame = Color.Hex("#6e4b35");
    public static readonly Color Canvas = Color.Hex("#fbf5e8");
    public static readonly Color LightGlow = Color.Hex("#fff6e0");
    public static readonly Color CeilingGlow = Color.Hex("#4a453e");
    public static readonly Color LampGlow = Color.Hex("#8c8170");
    public static readonly Color GardenGlow = Color.Hex("#1c1e16");

    public static readonly Color[] Cushions =
    [
        Color.Hex("#f2b9a0"), Color.Hex("#f6d37a"), Color.Hex("#fbf1e0"), Color.Hex("#e8796a"),
    ];

    public static readonly Color[] Books =
    [
        Color.Hex("#d9534f"), Color.Hex("#5b8fd1"), Color.Hex("#f0c04a"), Color.Hex("#6fae6a"), Color.Hex("#f2f0ea"),
        Color.Hex("#9b6fc4"), Color.Hex("#e98b4f"), Color.Hex("#3f6f8f"), Color.Hex("#c9a27a"),
    ];
}
