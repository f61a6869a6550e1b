using SunnysideDays.Game.Ads;

namespace SunnysideDays.Content.Ads;

/// <summary>
/// The dialog that covers the screen while the machine has no network: a signal icon filling over
/// and over, and the words. It has no button: it goes by itself when the connection is back.
/// </summary>
public static class NoInternetDialog
{
    public const int SortOrder = 300;

    public const string Heading = "No internet connection";
    public const string Line = "Please check your Wi-Fi or network cable. This goes away by itself as soon as you are back online.";

    public static readonly ObjectTemplate Template = new("No Internet Dialog", Build);

    private static Texture? _signal;

    private static GameObject Build(Scene scene)
    {
        var (root, card) = MenuKit.Dialog(scene, "No Internet Dialog", SortOrder, new Vector2(1040, 620), MenuKit.Danger);
        var track = UiKit.Panel(card.GameObject, "Signal Track", MenuKit.Locked.WithAlpha(0.55f)).Place(UiKit.TopCenter, new Vector2(0, 50), new Vector2(200, 160));
        track.Sprite = Signal;
        var fill = UiKit.Panel(track.GameObject, "Signal", MenuKit.Danger).Fill();
        fill.Sprite = Signal;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = 0;
        UiKit.Label(card.GameObject, "Heading", Heading, 62, Theme.Ink, bold: true).Place(UiKit.TopCenter, new Vector2(0, 240), new Vector2(960, 90));
        UiKit.Label(card.GameObject, "Line", Line, Theme.BodySize, Theme.InkSoft).Place(UiKit.TopCenter, new Vector2(0, 350), new Vector2(900, 140));
        fill.GameObject.AddComponent(new WifiSignalAnimation { wifiSprite = fill });
        return root;
    }

    /// <summary>A Wi-Fi sign: a dot and three arcs of a quarter circle opening upwards, white on clear, for tinting.</summary>
    public static Texture Signal => _signal ??= DrawSignal(160, 128);

    private static Texture DrawSignal(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var origin = new Vector2(width / 2f, height - 12f);
        float[] rings = [0f, 40f, 72f, 104f];
        const float band = 20f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var v = new Vector2(x + 0.5f, y + 0.5f) - origin;
            float r = v.Length();
            float coverage;
            if (r < 12f) coverage = Math.Clamp(12f - r, 0f, 1f);
            else
            {
                // Within 45 degrees of straight up, on one of the rings.
                float angle = MathF.Abs(MathF.Atan2(v.X, -v.Y));
                float edge = Math.Clamp((MathF.PI / 4 - angle) * r, 0f, 1f);
                coverage = 0f;
                for (int i = 1; i < rings.Length; i++)
                {
                    float inner = rings[i] - band / 2, outer = rings[i] + band / 2;
                    coverage = MathF.Max(coverage, Math.Clamp(MathF.Min(r - inner, outer - r), 0f, 1f));
                }
                coverage *= edge;
            }
            int p = (y * width + x) * 4;
            pixels[p] = pixels[p + 1] = pixels[p + 2] = 255;
            pixels[p + 3] = (byte)(coverage * 255);
        }
        return Texture.FromPixels("Wi-Fi Signal", width, height, pixels);
    }
}
