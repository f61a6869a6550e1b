namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A plain block standing on its foot: a rug, a doormat, a slab of paving, a plinth. By its style's
/// shape it may instead be a flat rectangle or disc lying at its foot (a stretch of tarmac, a
/// painted circle, a patch of sand, the dirt on a floor a level has cleaned) or a round slab (a
/// stand's base, a lamp's face in a ceiling).
/// Only for things that really are one such shape; anything with parts of its own is a kit of its own.
/// </summary>
internal sealed class BlockKit : Kit<BlockKit.Style, BlockKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        bool flat = style.Shape is Form.Plane or Form.Disc;
        if (!context.InRange("width", p.Size.X, 0.001f, 2000f) | !(flat || context.InRange("height", p.Size.Y, 0.0005f, 50f)) |
            !context.InRange("depth", p.Size.Z, 0.001f, 2000f) | !(style.Shape != Form.Disc || context.InRange("sides", style.Sides, 3, 64)))
            return;
        var at = context.At;
        var flatSize = new Vector3(p.Size.X, 1, p.Size.Z);
        var lifted = new Vector3(0, style.Lift, 0);
        switch (style.Shape)
        {
            case Form.Plane: at.Add(Primitives.Plane, lifted, flatSize, style.Color); break;
            case Form.Disc: at.Add(KitShapes.Disc(style.Sides), lifted, flatSize, style.Color); break;
            case Form.Slab: at.Add(Primitives.Cylinder, new Vector3(0, p.Size.Y / 2, 0), p.Size, style.Color); break;
            default: at.Box(new Vector3(0, p.Size.Y / 2, 0), p.Size, style.Color); break;
        }
        if (style.Solid) context.Solid("", new Vector3(-p.Size.X / 2, 0, -p.Size.Z / 2), new Vector3(p.Size.X / 2, p.Size.Y, p.Size.Z / 2));
    }

    public enum Form
    {
        Box,
        Plane,
        Disc,
        Slab,
    }

    public sealed class Style : SolidKitStyle
    {
        public Color Color = Color.White;

        public Form Shape = Form.Box;

        /// <summary>A flat disc's sides.</summary>
        public int Sides = 16;

        /// <summary>How far above its foot a flat shape lies (a stain a few millimetres over the cloth, never in it).</summary>
        [Within(0f, 0.05f)] public float Lift;
    }

    public sealed class Params
    {
        /// <summary>Width (X), height (Y) and depth (Z) in metres; a flat shape has no height.</summary>
        public Vector3 Size = new(1, 0.02f, 1);
    }
}
