namespace SunnysideDays.Content.InterfaceKit;

/// <summary>
/// The bar along the bottom of a gauge card: a rounded track and, over it, a fill that grows
/// from the left (its fill amount starts at 0). The fill sits straight in the card, not in the
/// track, so whoever switches the track's parent does not take the fill with it.
/// </summary>
public static class GaugeBar
{
    public static Image Add(GameObject card, string name, Color fillColor)
    {
        var track = UiKit.Panel(card, name + " Frame", Theme.Track, 22)
            .Place(UiKit.BottomCenter, new Vector2(0, -22), new Vector2(640, 56));
        track.BorderWidth = 4;
        track.BorderColor = Theme.InkSoft;
        var fill = UiKit.Panel(card, name + " Fill", fillColor, 16)
            .Place(UiKit.BottomCenter, new Vector2(0, -30), new Vector2(624, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        return fill;
    }
}
