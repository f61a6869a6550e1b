namespace SunnysideDays.Content.Levels.Street;

/// <summary>
/// The parking gauge: a card low in the middle, shown while the bay is the goal, whose bar fills
/// while the car stands in the bay. The bay's handler shows and hides the bar itself (it is shown
/// only while the car is in), so the card's empty track says "not parked yet".
/// </summary>
public static class ParkingGauge
{
    public sealed record Widgets(GameObject Card, Image Fill);

    public static Widgets Build(GameObject canvas, string label)
    {
        // Low in the middle, under the car the camera follows, clear of the stick and the banner.
        var card = UiKit.Panel(canvas, "Parking Gauge", Theme.Paper.WithAlpha(0.96f), Theme.Corner)
            .Place(UiKit.BottomCenter, new Vector2(0, -36), new Vector2(720, 156));
        card.BorderWidth = 5;
        card.BorderColor = Theme.Accent;
        UiKit.Heading(card.GameObject, "Label", label, 42, top: 14, new Vector2(680, 56));
        var track = UiKit.Panel(card.GameObject, "Parking Track", Theme.Track, 22)
            .Place(UiKit.BottomCenter, new Vector2(0, -22), new Vector2(640, 56));
        track.BorderWidth = 4;
        track.BorderColor = Theme.InkSoft;
        var fill = UiKit.Panel(card.GameObject, "Parking Fill", Theme.Leaf)
            .Place(UiKit.BottomCenter, new Vector2(0, -30), new Vector2(624, 40));
        fill.Sprite = Bar;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        fill.GameObject.SetActive(false);
        card.GameObject.SetActive(false);
        return new Widgets(card.GameObject, fill);
    }

    private static Texture? _bar;

    /// <summary>A white rounded bar, tinted by the image's colour.</summary>
    public static Texture Bar => _bar ??= DrawBar(256, 40);

    private static Texture DrawBar(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        float r = height / 2f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Distance outside the bar's rounded ends, for a soft edge one pixel wide.
            float cx = Math.Clamp(x + 0.5f, r, width - r);
            float d = new Vector2(x + 0.5f - cx, y + 0.5f - r).Length() - (r - 0.5f);
            byte a = (byte)(255 * Math.Clamp(0.5f - d, 0f, 1f));
            int i = (y * width + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = a;
        }
        return Texture.FromPixels("Parking Bar", width, height, pixels);
    }
}
