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
        UiKit.Heading(holder.GameObject, "Label", "Toasting...", 42, top: 14, new Vector2(680, 56));
        var fill = GaugeBar.Add(holder.GameObject, "Toast", SchoolInk.Toast);
        holder.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return new ToastGaugeWidgets(holder.GameObject, fill);
    }
}

/// <summary>The toaster's gauge: the holder to switch on and the fill the toaster advances.</summary>
public sealed record ToastGaugeWidgets(GameObject Holder, Image Fill);
