namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A child's things on a desk: an exercise book (open at a page of writing, or shut), a pencil and
/// a pencil case. The foot is on the desk top under the book; sizes shrink with the style's scale.
/// </summary>
internal sealed class PupilThingsKit : Kit<PupilThingsKit.Style, PupilThingsKit.Params>
{
    public sealed class Style : KitStyle
    {
        [Within(0.2f, 2f)] public float Scale = 1f;
        public Color Cover, Case, Paper, Ink, Pencil;
    }

    public sealed class Params
    {
        /// <summary>Whether the book lies open.</summary>
        public bool Open;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        float s = style.Scale;
        var at = context.At;
        if (p.Open)
        {
            at.Span(new Vector3(-0.22f, 0, -0.08f) * s, new Vector3(0.0f, 0.006f, 0.1f) * s, style.Paper);
            at.Span(new Vector3(0.0f, 0, -0.08f) * s, new Vector3(0.22f, 0.006f, 0.1f) * s, style.Paper);
            for (int line = 0; line < 4; line++)
                at.Add(Primitives.Plane, new Vector3(-0.11f, 0.0065f, -0.05f + line * 0.04f) * s, new Vector3(0.16f, 1, 0.006f) * s, style.Ink);
            at.Span(new Vector3(-0.23f, 0, -0.085f) * s, new Vector3(0.23f, 0.004f, 0.105f) * s, style.Cover);
        }
        else
            at.Span(new Vector3(-0.16f, 0, -0.1f) * s, new Vector3(0.08f, 0.01f, 0.11f) * s, style.Cover);
        at.Box(new Vector3(0.19f, 0.007f, 0.02f) * s, new Vector3(0.15f, 0.012f, 0.012f) * s, style.Pencil, new Vector3(0, 25, 0));
        at.Span(new Vector3(0.12f, 0, 0.12f) * s, new Vector3(0.3f, 0.045f, 0.19f) * s, style.Case);
    }
}
