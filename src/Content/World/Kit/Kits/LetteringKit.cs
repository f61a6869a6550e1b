namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Words painted or pinned up on a wall in stroke letters ("OUR ART", "NEWS"). The foot is on the
/// wall at the middle of the words' baseline (or their left end), the words facing the room.
/// </summary>
internal sealed class LetteringKit : Kit<LetteringKit.Style, LetteringKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Color;
    }

    public sealed class Params
    {
        public string Text = "";

        /// <summary>The letters' height and the width of their strokes, in metres.</summary>
        [Within(0.01f, 2f)] public float Height = 0.12f;
        public float Stroke = 0.016f;

        /// <summary>How far out from the wall the strokes lie.</summary>
        [Within(-0.5f, 0.5f)] public float Out = 0.004f;

        /// <summary>Whether the foot is the words' middle (true) or their left end.</summary>
        public bool Centred = true;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("stroke", p.Stroke, 0.001f, p.Height)) return;
        if (string.IsNullOrWhiteSpace(p.Text) || !StrokeLettering.CanWrite(p.Text))
        {
            context.Problem($"text '{p.Text}' is empty or has a letter with no strokes");
            return;
        }
        if (p.Centred) StrokeLettering.WriteCentred(context.At, p.Text, 0, 0, p.Height, p.Stroke, p.Out, style.Color);
        else StrokeLettering.Write(context.At, p.Text, 0, 0, p.Height, p.Stroke, p.Out, style.Color);
    }
}
