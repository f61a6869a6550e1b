using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The colours of the rooms, picked to sit with the house's outside (<see cref="Palette"/>): cream
/// walls and white trims throughout, warm honey boards, sage kitchen units, a teal sofa, terracotta
/// and mustard accents. Shared here so a shade tuned in one room stays in harmony with the rest.
/// </summary>
public static class InteriorPalette
{
    // Walls and trims
    public static readonly Color HallWall = Color.Lerp(Palette.Wall, Color.White, 0.35f);
    public static readonly Color KitchenWall = Color.Hex("#fbedcc");
    public static readonly Color LivingWall = Color.Hex("#f6e0d2");
    public static readonly Color Ceiling = Color.Hex("#fffaf2");
    public static readonly Color Trim = Palette.Trim;

    // Floors
    public static readonly Color[] Boards =
    [
        Color.Hex("#bf946b"), Color.Hex("#c89e74"), Color.Hex("#b78b62"), Color.Hex("#cda67c"), Color.Hex("#c29870"),
    ];
    public static readonly Color Carpet = Color.Hex("#ccb99d");
    public static readonly Color Threshold = Color.Hex("#b57d4c");

    // Rugs and fabrics
    public static readonly Color Rug = Color.Hex("#d9735a");
    public static readonly Color RugBand = Color.Hex("#f6e7cf");
    public static readonly Color RugInner = Color.Hex("#e7a46a");
    public static readonly Color Runner = Color.Hex("#b8574a");
    public static readonly Color RunnerBand = Color.Hex("#f0d6a8");
    public static readonly Color Doormat = Color.Hex("#9b7a55");
    public static readonly Color Sofa = Color.Hex("#4f8fa3");
    public static readonly Color SofaShade = Color.Hex("#437d90");
    public static readonly Color Armchair = Color.Hex("#e2a93e");
    public static readonly Color ArmchairShade = Color.Hex("#cf9732");
    public static readonly Color[] Cushions =
    [
        Color.Hex("#f2b9a0"), Color.Hex("#f6d37a"), Color.Hex("#fbf1e0"), Color.Hex("#e8796a"),
    ];
    public static readonly Color Curtain = Color.Hex("#f4e3c3");
    public static readonly Color CurtainKitchen = Color.Hex("#f3a7a0");

    // Wood and metal
    public static readonly Color Oak = Color.Hex("#c48a57");
    public static readonly Color OakLight = Color.Hex("#dcae7c");
    public static readonly Color Walnut = Color.Hex("#8c5a3c");
    public static readonly Color Steel = Color.Hex("#c7ccd2");
    public static readonly Color SteelDark = Color.Hex("#8d939b");
    public static readonly Color Black = Color.Hex("#2d2f36");
    public static readonly Color Screen = Color.Hex("#1f2a36");

    // Kitchen
    public static readonly Color Cabinet = Color.Hex("#9fbf9c");
    public static readonly Color CabinetPanel = Color.Hex("#afcbab");
    public static readonly Color Worktop = Color.Hex("#d6a36f");
    public static readonly Color Tile = Color.Hex("#fbf8f1");
    public static readonly Color TileAccent = Color.Hex("#8fc3c6");
    public static readonly Color Fridge = Color.Hex("#f5eedc");
    public static readonly Color HobGlass = Color.Hex("#2a2c33");
    public static readonly Color HobRing = Color.Hex("#5a3d3a");
    public static readonly Color Kettle = Color.Hex("#8fcfc3");
    public static readonly Color Toaster = Color.Hex("#e8685a");
    public static readonly Color ToasterShade = Color.Hex("#d35a4e");
    public static readonly Color Slot = Color.Hex("#26272c");
    public static readonly Color Bowl = Color.Hex("#fbf4e6");
    public static readonly Color Apple = Color.Hex("#e5483f");
    public static readonly Color Orange = Color.Hex("#f39a2e");
    public static readonly Color Banana = Color.Hex("#f6d44d");
    public static readonly Color Pear = Color.Hex("#b5cf55");

    // Things on shelves and walls
    public static readonly Color[] Books =
    [
        Color.Hex("#d9534f"), Color.Hex("#5b8fd1"), Color.Hex("#f0c04a"), Color.Hex("#6fae6a"), Color.Hex("#f2f0ea"),
        Color.Hex("#9b6fc4"), Color.Hex("#e98b4f"), Color.Hex("#3f6f8f"), Color.Hex("#c9a27a"),
    ];
    public static readonly Color Frame = Color.Hex("#6e4b35");
    public static readonly Color Canvas = Color.Hex("#fbf5e8");
    public static readonly Color Mirror = Color.Hex("#c9dfe8");
    public static readonly Color Coat = Color.Hex("#d86b50");
    public static readonly Color CoatBlue = Color.Hex("#4c6c9a");
    public static readonly Color CoatYellow = Color.Hex("#f0c54e");
    public static readonly Color[] Shoes =
    [
        Color.Hex("#5a4a42"), Color.Hex("#e8584a"), Color.Hex("#5b8fd1"), Color.Hex("#f2f0ea"), Color.Hex("#f6b3c6"),
    ];
    public static readonly Color Pot = Palette.Tile;
    public static readonly Color Lampshade = Color.Hex("#fbeed2");
    public static readonly Color LightGlow = Color.Hex("#fff6e0");

    // Light and air on a sunny morning, seen from indoors.
    public static readonly Color Sky = Color.Hex("#aee0f7");
    public static readonly Color Ambient = Color.Hex("#cfc5ba");
    public static readonly Color Sun = Color.Hex("#ffe7c2");
    public static readonly Color Fill = Color.Hex("#d6e0f2");
    public static readonly Color CeilingGlow = Color.Hex("#4a453e");
    public static readonly Color LampGlow = Color.Hex("#8c8170");
    public static readonly Color GardenGlow = Color.Hex("#1c1e16");
}
