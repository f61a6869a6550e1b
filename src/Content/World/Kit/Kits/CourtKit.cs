/*
 * Paints a court as flat strips and discs on the foot's plane, once the circle is known to fit the
 * court's shorter side. The circle has no outline shape: a smaller disc in the ground's colour
 * covers the middle of a painted one.
 */
namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A games court painted on tarmac, centred on its foot: its outline, the halfway line and the centre circle.</summary>
internal sealed class CourtKit : Kit<CourtKit.Style, CourtKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        // Circle is a diameter: a 12 by 8 court takes 0.2 to 8, and outside that nothing is drawn.
        if (!context.InRange("circle", p.Circle, 0.2f, MathF.Min(p.Size.X, p.Size.Y))) return;
        var at = context.At;
        float hx = p.Size.X / 2, hz = p.Size.Y / 2, line = style.Line;
        at.Add(Primitives.Plane, new Vector3(0, 0, -hz), new Vector3(2 * hx, 1, line), style.Paint);
        at.Add(Primitives.Plane, new Vector3(0, 0, hz), new Vector3(2 * hx, 1, line), style.Paint);
        at.Add(Primitives.Plane, new Vector3(-hx, 0, 0), new Vector3(line, 1, 2 * hz), style.Paint);
        at.Add(Primitives.Plane, new Vector3(hx, 0, 0), new Vector3(line, 1, 2 * hz), style.Paint);
        at.Add(Primitives.Plane, Vector3.Zero, new Vector3(line, 1, 2 * hz), style.Paint);
        at.Add(KitShapes.Disc(16), new Vector3(0, 0.001f, 0), new Vector3(p.Circle, 1, p.Circle), style.Paint);
        // Takes one line width off each side: 2.4 across with 0.08 lines leaves 2.24.
        float inner = p.Circle - 2 * line;
        // Lies a millimetre above the painted disc, and hides the halfway line inside the circle
        // too.
        at.Add(KitShapes.Disc(16), new Vector3(0, 0.002f, 0), new Vector3(inner, 1, inner), style.Ground);
    }

    public sealed class Style : KitStyle
    {
        public Color Paint = Color.White;

        /// <summary>The tarmac, showing inside the centre circle.</summary>
        public Color Ground = Color.White;

        public float Line = 0.08f;
    }

    public sealed class Params
    {
        [Within(1f, 200f)] public Vector2 Size = new(12, 8);
        public float Circle = 2.4f;
    }
}
