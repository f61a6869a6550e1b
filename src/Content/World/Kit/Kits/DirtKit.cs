namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Dirt lying on a surface, a few millimetres above it: one flat sheet the size of the dirty
/// patch, in the dirt's colour. A level makes it paintable (what exactly lies on it is drawn at
/// load), so the sheet is always a piece of its own; its foot is the middle of the patch.
/// </summary>
internal sealed class DirtKit : Kit<DirtKit.Style, DirtKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Color = Color.Hex("#7a5a3c");

        /// <summary>How far above the surface the sheet lies.</summary>
        [Within(0.001f, 0.05f)] public float Lift = 0.004f;
    }

    public sealed class Params
    {
        /// <summary>Width (X) and length (Z) of the patch.</summary>
        public Vector2 Size = new(1, 1);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.Size.X, 0.05f, 12f) | !context.InRange("length", p.Size.Y, 0.05f, 12f)) return;
        context.At.Flat(new Vector3(0, style.Lift, 0), p.Size.X, p.Size.Y, style.Color);
    }
}
