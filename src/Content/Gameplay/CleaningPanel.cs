using SunnysideDays.Content.Gameplay.School;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// How clean it is: a card in the bottom right corner, clear of the stick and of the view's
/// middle where the tool works, with a bar that fills green as the dirt goes (the
/// cleaning gauge sets the fill) and, in a level of several things to clean, the count of them.
/// </summary>
public static class CleaningPanel
{
    public sealed record Widgets(GameObject Holder, Image Fill, CleaningGauge Gauge, Text? Count);

    public static Widgets Build(GameObject canvas, string name, string title, bool counted)
    {
        var holder = UiKit.Panel(canvas, name, Theme.Paper.WithAlpha(0.96f), Theme.Corner)
            .Place(UiKit.BottomRight, new Vector2(-40, -40), new Vector2(720, 156));
        holder.BorderWidth = 5;
        holder.BorderColor = Theme.Leaf;
        UiKit.Label(holder.GameObject, "Label", title, 42, Theme.Ink, bold: true)
            .Place(UiKit.TopCenter, new Vector2(counted ? -70 : 0, 14), new Vector2(counted ? 540 : 680, 56));
        Text? count = null;
        if (counted)
            count = UiKit.Label(holder.GameObject, "Count", "1 / 1", 42, Theme.LeafDark, bold: true)
                .Place(UiKit.TopRight, new Vector2(-24, 14), new Vector2(150, 56));
        var fill = GaugeBar.Add(holder.GameObject, "Cleaning", Theme.Leaf);
        var gauge = fill.GameObject.AddComponent(new CleaningGauge { channel = Engine.Packages.Painting.PaintChannel.InverseAlpha });
        holder.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return new Widgets(holder.GameObject, fill, gauge, count);
    }
}
