namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A row of coloured cards along the top of a wall, one label each, read left to right as seen from
/// the room: the alphabet over the board, the numbers one to ten. The foot is on the wall under the
/// row's middle, on the floor.
/// </summary>
internal sealed class CardRowKit : Kit<CardRowKit.Style, CardRowKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color[] Cards = [];
        public Color Ink;
    }

    public sealed class Params
    {
        /// <summary>One card per label; or one per letter of <see cref="Text"/> when no labels are given.</summary>
        public List<string> Labels = new();
        public string Text = "";

        /// <summary>How long the row runs, and the gap between two cards.</summary>
        [Within(0.1f, 50f)] public float Length = 4f;
        public float Gap = 0.02f;
        public float Bottom = 2.42f;
        public float Top = 2.78f;

        /// <summary>The labels' height and strokes, and how far above a card's foot they start.</summary>
        public float LetterHeight = 0.2f;
        public float Stroke = 0.02f;
        public float Lift = 0.08f;

        /// <summary>Which of the style's colours the first card takes; the rest follow in turn.</summary>
        public int FirstColour;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var labels = p.Labels is { Count: > 0 } given ? given : (p.Text ?? "").Select(c => c.ToString()).ToList();
        var cards = style.Cards ?? [];
        if (labels.Count == 0 || cards.Length == 0) { context.Problem("a row needs labels and the style colours"); return; }
        float pitch = p.Length / labels.Count;
        if (!context.InRange("gap", p.Gap, 0f, pitch * 0.9f) | !context.InRange("top", p.Top, p.Bottom + 0.02f, 10f) | !context.InRange("first colour", p.FirstColour, 0, 1000)) return;
        var at = context.At;
        float card = pitch - p.Gap;
        for (int i = 0; i < labels.Count; i++)
        {
            if (!StrokeLettering.CanWrite(labels[i])) { context.Problem($"label '{labels[i]}' cannot be written"); return; }
            float centre = p.Length / 2 - pitch * (i + 0.5f);
            at.Panel(centre + card / 2, centre - card / 2, p.Bottom, p.Top, 0.004f, cards[(i + p.FirstColour) % cards.Length]);
            StrokeLettering.WriteCentred(at, labels[i], centre, p.Bottom + p.Lift, p.LetterHeight, p.Stroke, 0.007f, style.Ink);
        }
    }
}
