namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A plate on a wall with words on it: the name over a classroom door, a welcome banner, the green
/// exit sign with its arrow. The foot is on the wall at the middle of the plate's bottom edge; the
/// plate is as wide as its words and a margin unless it is given a width.
/// </summary>
internal sealed class SignKit : Kit<SignKit.Style, SignKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Plate;

        /// <summary>A paper face set into the plate, its edge showing round it; none when unset.</summary>
        public Color? Face;
        public float FaceInset = 0.025f;

        public Color Ink;

        /// <summary>Room left round the words when the plate fits them.</summary>
        public float Margin = 0.16f;

        /// <summary>An arrow pointing the way out, left of the words.</summary>
        public bool Arrow;
    }

    public sealed class Params
    {
        public string Text = "";

        /// <summary>The plate's width (0: as wide as the words and the margin), height and how far it stands out.</summary>
        [Within(0f, 20f)] public float Width;
        [Within(0.02f, 5f)] public float Height = 0.26f;
        [Within(0.001f, 0.5f)] public float Depth = 0.02f;

        public float LetterHeight = 0.11f;
        public float Stroke = 0.016f;

        /// <summary>How far above the plate's bottom edge the words stand, and how far right of its middle.</summary>
        public float Lift = 0.075f;
        public float Shift;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("letter height", p.LetterHeight, 0.01f, p.Height) | !context.InRange("stroke", p.Stroke, 0.001f, p.LetterHeight)) return;
        if (!StrokeLettering.CanWrite(p.Text))
        {
            context.Problem($"text '{p.Text}' has a letter with no strokes");
            return;
        }
        var at = context.At;
        float width = p.Width > 0 ? p.Width : StrokeLettering.Width(p.Text, p.LetterHeight) + style.Margin;
        float w = width / 2;
        at.Flush(new Vector3(-w, 0, -0.003f), new Vector3(w, p.Height, p.Depth), style.Plate);
        float ink = p.Depth + 0.002f;
        if (style.Face is { } face)
        {
            float inset = style.FaceInset;
            at.Panel(-w + inset, w - inset, inset, p.Height - inset, p.Depth + 0.001f, face);
            ink = p.Depth + 0.003f;
        }
        if (style.Arrow)
        {
            ink = p.Depth + 0.003f;
            float y = p.Height / 2;
            at.Strip(new Vector3(w - 0.06f, y, ink), new Vector3(w - 0.18f, y, ink), Vector3.UnitZ, 0.025f, style.Ink);
        }
        StrokeLettering.WriteCentred(at, p.Text, -p.Shift, p.Lift, p.LetterHeight, p.Stroke, ink, style.Ink);
    }
}
