/*
 * Gathers the colours and sizes that interface builders share, so a change here reaches the
 * screens that read them. Colours are made once when the type is first used; the sizes are
 * compile-time constants.
 */
namespace SunnysideDays.Content.InterfaceKit;

/// <summary>The interface colours and sizes of every screen, in one place.</summary>
public static class Theme
{
    /// <summary>
    /// With SkyBottom, the two ends of the gradient that Pictures.MorningSky draws and then caches.
    /// </summary>
    public static readonly Color SkyTop = Color.Hex("#7cc4ef");
    public static readonly Color SkyBottom = Color.Hex("#ffe2b8");
    public static readonly Color Sun = Color.Hex("#ffd35c");
    public static readonly Color Ink = Color.Hex("#3b2a20");
    public static readonly Color InkSoft = Color.Hex("#6b5446");
    public static readonly Color Paper = Color.Hex("#fff8ee");
    public static readonly Color PanelShade = new(0.13f, 0.09f, 0.07f, 0.55f);
    public static readonly Color Accent = Color.Hex("#ff8a4c");
    public static readonly Color AccentDark = Color.Hex("#d9622a");
    public static readonly Color Leaf = Color.Hex("#5fb85a");
    public static readonly Color LeafDark = Color.Hex("#3f8a3b");
    /// <summary>
    /// Serves both as the gauge bar's track and as the border of the garage's cards, so a change
    /// shows in both.
    /// </summary>
    public static readonly Color Track = Color.Hex("#f0dcc4");
    public static readonly Color TitleShadow = new(0.25f, 0.12f, 0.05f, 0.55f);

    public const float TitleSize = 120f;
    public const float HeadingSize = 84f;
    public const float BodySize = 40f;
    public const float ButtonTextSize = 46f;
    public const float Corner = 28f;
}
