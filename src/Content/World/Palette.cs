using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World;

/// <summary>
/// The warm colours of the family's street on a sunny morning. Kept in one place so the house,
/// the garden and the neighbourhood stay in one harmony when a shade is tuned.
/// </summary>
public static class Palette
{
    // House
    public static readonly Color Wall = Color.Hex("#f7dcbc");
    public static readonly Color Plinth = Color.Hex("#a98f7d");
    public static readonly Color Trim = Color.Hex("#fbf7f0");
    public static readonly Color Shutter = Color.Hex("#7fae9c");
    public static readonly Color Door = Color.Hex("#3f8c95");
    public static readonly Color DoorPanel = Color.Hex("#367b84");
    public static readonly Color Brass = Color.Hex("#e0b84f");
    public static readonly Color Step = Color.Hex("#d8cfc4");
    public static readonly Color StepEdge = Color.Hex("#c4b9ac");
    public static readonly Color Lantern = Color.Hex("#3c3d45");
    public static readonly Color LanternLight = Color.Hex("#ffe6a0");

    // Glass is lit by its own glow; the top catches the sky, the bottom the room behind.
    public static readonly Color GlassTop = Color.Hex("#d9f0fb");
    public static readonly Color GlassBottom = Color.Hex("#8fbfdc");
    public static readonly Color GlassGlow = Color.Hex("#1c2a36");

    public static readonly Color[] Curtains =
    [
        Color.Hex("#f3a7a0"), Color.Hex("#f6d37a"), Color.Hex("#b9d7ef"), Color.Hex("#f2b9cf"), Color.Hex("#fbf1e0"),
    ];

    // Roof
    public static readonly Color Tile = Color.Hex("#c9643f");
    public static readonly Color TileLight = Color.Hex("#d8744b");
    public static readonly Color TileDark = Color.Hex("#b5563a");
    public static readonly Color RoofUnder = Color.Hex("#8a4a35");
    public static readonly Color Brick = Color.Hex("#b8644d");
    public static readonly Color ChimneyCap = Color.Hex("#8f8880");
    public static readonly Color Gutter = Color.Hex("#f1ede6");

    // Garden
    public static readonly Color Lawn = Color.Hex("#79b153");
    public static readonly Color LawnLight = Color.Hex("#85bb5b");
    public static readonly Color Paving = Color.Hex("#e3d6c3");
    public static readonly Color PavingAlt = Color.Hex("#d6c7b2");
    public static readonly Color Driveway = Color.Hex("#b9b2aa");
    public static readonly Color DrivewayAlt = Color.Hex("#aca59d");
    public static readonly Color Soil = Color.Hex("#8a5e44");
    public static readonly Color Edging = Color.Hex("#c9b8a3");
    public static readonly Color Fence = Color.Hex("#fdfaf4");
    public static readonly Color Wood = Color.Hex("#a87450");
    public static readonly Color WoodLight = Color.Hex("#c89266");
    public static readonly Color Rope = Color.Hex("#e7d7b5");
    public static readonly Color Mailbox = Color.Hex("#5b8fd1");
    public static readonly Color MailboxFlag = Color.Hex("#e8584a");

    public static readonly Color[] Flowers =
    [
        Color.Hex("#f2667a"), Color.Hex("#ffd34f"), Color.Hex("#ffffff"), Color.Hex("#b98be0"),
        Color.Hex("#ff8c42"), Color.Hex("#f59ac0"),
    ];

    public static readonly Color[] Leaves =
    [
        Color.Hex("#5fae4a"), Color.Hex("#4e9c44"), Color.Hex("#74bf55"), Color.Hex("#3f8a42"),
    ];

    public static readonly Color Bark = Color.Hex("#8b6245");
    public static readonly Color Hedge = Color.Hex("#4f9845");
    public static readonly Color HedgeLight = Color.Hex("#62ab50");

    // Car
    public static readonly Color CarBody = Color.Hex("#ef7463");
    public static readonly Color CarBodyShade = Color.Hex("#d9604f");
    public static readonly Color Tyre = Color.Hex("#34343c");
    public static readonly Color Hub = Color.Hex("#d7dbe0");
    public static readonly Color Bumper = Color.Hex("#c9ccd2");
    public static readonly Color Headlight = Color.Hex("#fff6cf");
    public static readonly Color TailLight = Color.Hex("#d93a3a");
    public static readonly Color CarGlassTop = Color.Hex("#7da3bf");
    public static readonly Color CarGlassBottom = Color.Hex("#2f4f69");

    // Street and beyond
    public static readonly Color Asphalt = Color.Hex("#7d8088");
    public static readonly Color RoadLine = Color.Hex("#f4f1e8");
    public static readonly Color Pavement = Color.Hex("#cfc9c0");
    public static readonly Color Kerb = Color.Hex("#bdb7ae");
    public static readonly Color FarField = Color.Hex("#8fbf62");
    public static readonly Color Hill = Color.Hex("#8fbd62");
    public static readonly Color HillFar = Color.Hex("#a7c98a");
    public static readonly Color Cloud = Color.Hex("#ffffff");
    public static readonly Color LawnShadow = Color.Hex("#5f9645");
    public static readonly Color PavingShadow = Color.Hex("#8f8a85");

    // Light and air
    public static readonly Color Sky = Color.Hex("#9fd6f2");
    public static readonly Color Haze = Color.Hex("#cfe9f5");
    public static readonly Color Ambient = Color.Hex("#7b8494");
    public static readonly Color Sun = Color.Hex("#fff0d4");
    public static readonly Color Fill = Color.Hex("#b8cff5");
}
