using SunnysideDays.Content.InterfaceKit;

namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The toaster's progress: a small card low in the middle with a bar that browns from left to
/// right as the bread toasts. The toaster sets the fill; the gauge starts empty.
/// </summary>
public static class ToastGauge
{
    public static ToastGaugeWidgets Build(GameObject canvas)
    {
        var holder = UiKit.Panel(canvas, "Toast Gauge", Theme.Paper.WithAlpha(0.96f), Theme.Corner)
            .Place(PlayBand.Anchor, PlayBand.Offset, new Vector2(720, 156));
        holder.BorderWidth = 5;
        holder.BorderColor = Theme.Accent;
        UiKit.Label(holder.GameObject, "Label", "Toasting...", 42, Theme.Ink, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 14), new Vector2(680, 56));
        var frame = UiKit.Panel(holder.GameObject, "Toast Frame", Theme.Track, 22)
            .Place(UiKit.BottomCenter, new Vector2(0, -22), new Vector2(640, 56));
        frame.BorderWidth = 4;
        frame.BorderColor = Theme.InkSoft;
        // The toaster switches the fill's parent on and off, so the fill sits straight in the holder,
        // over the track, rather than inside it.
        var fill = UiKit.Panel(holder.GameObject, "Toast Fill", SchoolInk.Toast, 16)
            .Place(UiKit.BottomCenter, new Vector2(0, -30), new Vector2(624, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        holder.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return new ToastGaugeWidgets { Holder = holder.GameObject, Fill = fill };
    }
}
