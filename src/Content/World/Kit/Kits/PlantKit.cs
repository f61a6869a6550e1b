namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A pot plant standing on its foot: a faceted pot (with a rim, if the style has one), a stem,
/// and lumps of leaves where the style puts them (a bushy herb, a tall leafy plant, one trailing
/// over a shelf's edge), with flower heads if it is in bloom. Outdoors and in the showroom the pot
/// may be a square terracotta one or a round drum, and the leaves smooth balls (a clipped bay, a
/// showroom's topiary). A copy may be scaled.
/// </summary>
internal sealed class PlantKit : Kit<PlantKit.Style, PlantKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Pot = Color.Hex("#c9643f");
        public int PotSides = 8;

        /// <summary>The pot's width and height, how much wider its top is, and whether its base shows (it stands on a shelf's edge).</summary>
        public Vector2 PotSize = new(0.1f, 0.1f);
        public float PotTop = 1.25f;
        public bool PotBase;

        /// <summary>A rim round the pot's top, this much wider than its base and this high; none at 0.</summary>
        public float Rim;
        public float RimHeight = 0.03f;

        /// <summary>A stem up from the soil, this high; none at 0.</summary>
        public float Stem;
        public float StemRadius = 0.02f;
        public Color StemColor = Color.Hex("#8b6245");

        public List<Leaf> Leaves = new();

        /// <summary>The pot's shape: faceted round (the house's), a square one flaring to its top, or a smooth round drum.</summary>
        public PotForm PotShape = PotForm.Faceted;

        public List<Bloom> Flowers = new();
    }

    public enum PotForm
    {
        Faceted,
        Square,
        Drum,
    }

    /// <summary>A flower head, a small faceted gem.</summary>
    public sealed class Bloom
    {
        public Vector3 At;
        public float Size = 0.08f;
        public Color Color = Color.Hex("#f2667a");
    }

    public sealed class Leaf
    {
        public Vector3 At;
        public Vector3 Size = new(0.15f, 0.12f, 0.13f);
        public Color Color = Color.Hex("#5fae4a");

        /// <summary>A rounder lump of more facets, for leaves seen up close.</summary>
        public bool Smooth;

        /// <summary>A smooth ball, for clipped topiary.</summary>
        public bool Ball;
        public float Yaw;
    }

    public sealed class Params
    {
        [Within(0.1f, 10f)] public float Scale = 1f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        float s = p.Scale;
        var at = context.At;
        var pot = style.PotSize * s;
        var shape = style.PotShape switch
        {
            PotForm.Square => LowPolyShapes.Tapered(style.PotTop, style.PotTop),
            PotForm.Drum => SunnysideDays.Engine.Rendering.Primitives.Cylinder,
            _ => style.PotBase ? KitShapes.Frustum(style.PotSides, style.PotTop) : KitShapes.Standing(style.PotSides, style.PotTop),
        };
        at.Add(shape, new Vector3(0, pot.Y / 2, 0), new Vector3(pot.X, pot.Y, pot.X), style.Pot);
        if (style.Rim > 0)
            at.Add(KitShapes.Standing(style.PotSides), new Vector3(0, pot.Y + 0.01f * s, 0), new Vector3(style.Rim * s, style.RimHeight * s, style.Rim * s),
                Color.Lerp(style.Pot, Color.Black, 0.15f));
        if (style.Stem > 0)
            at.Post(new Vector3(0, pot.Y, 0), style.StemRadius * s, style.Stem * s, style.StemColor, 6);
        foreach (var leaf in style.Leaves ?? new())
            at.Add(leaf.Ball ? SunnysideDays.Engine.Rendering.Primitives.Sphere : leaf.Smooth ? LowPolyShapes.Blob : LowPolyShapes.CoarseBlob,
                leaf.At * s, leaf.Size * s, leaf.Color, new Vector3(0, leaf.Yaw, 0));
        foreach (var bloom in style.Flowers ?? new())
            at.Add(LowPolyShapes.Gem, bloom.At * s, new Vector3(bloom.Size * s), bloom.Color);
    }
}
