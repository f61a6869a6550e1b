namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A table on four legs, its foot at the middle of its footprint: a top, and as its style has
/// them aprons under the top's edge, a shelf low down (a coffee table) or a drawer box under the
/// top (a console). A table is solid to the player; a named one offers the middle of its top ("top").
/// </summary>
internal sealed class TableKit : Kit<TableKit.Style, TableKit.Params>
{
    public enum LegShape { Square, Tapered }

    public sealed class Style : KitStyle
    {
        public Color Top = Color.Hex("#c48a57");
        public float TopThickness = 0.04f;

        public LegShape Legs = LegShape.Square;

        /// <summary>How much wider a tapered leg is at its top than at its foot.</summary>
        public float Taper = 1.5f;
        public float LegWidth = 0.05f;

        /// <summary>From the top's edges (X, Z) in to the legs' middles.</summary>
        public Vector2 LegInset = new(0.05f, 0.05f);
        public Color Leg = Color.Hex("#b07c4e");

        /// <summary>Aprons this deep under the top, set in from its edges and this thick; none at 0.</summary>
        public float Apron, ApronInset = 0.07f, ApronThickness = 0.025f;

        /// <summary>A shelf low between the legs, from this height, set in from the top's edges; none at 0.</summary>
        public float ShelfHeight, ShelfThickness = 0.025f, ShelfInset = 0.04f;
        public Color Shelf = Color.Hex("#dcae7c");

        /// <summary>A box of drawers under the top this deep, set in from the edges (X, Z), with a front a shade lighter; none at 0.</summary>
        public float Drawer;
        public Vector2 DrawerInset = new(0.03f, 0.02f);
        public Color DrawerFront = Color.Hex("#9e7357");

        public bool Solid = true;
    }

    public sealed class Params
    {
        /// <summary>Length (X), height (Y) and depth (Z).</summary>
        [Within("length, height, depth", 0.2f, 10f, 0.1f, 3f, 0.2f, 10f)] public Vector3 Size = new(1.2f, 0.75f, 0.8f);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float hl = p.Size.X / 2, hd = p.Size.Z / 2, h = p.Size.Y, under = h - style.TopThickness;
        at.Span(new Vector3(-hl, under, -hd), new Vector3(hl, h, hd), style.Top);
        if (style.Apron > 0)
        {
            float a = style.ApronInset, t = style.ApronThickness, y0 = under - style.Apron;
            at.Span(new Vector3(-hl + a, y0, -hd + a), new Vector3(hl - a, under, -hd + a + t), style.Top);
            at.Span(new Vector3(-hl + a, y0, hd - a - t), new Vector3(hl - a, under, hd - a), style.Top);
            at.Span(new Vector3(-hl + a, y0, -hd + a), new Vector3(-hl + a + t, under, hd - a), style.Top);
            at.Span(new Vector3(hl - a - t, y0, -hd + a), new Vector3(hl - a, under, hd - a), style.Top);
        }
        float legTop = under;
        if (style.Drawer > 0)
        {
            var inset = style.DrawerInset;
            legTop = under - style.Drawer;
            at.Span(new Vector3(-hl + inset.X, legTop, -hd + inset.Y), new Vector3(hl - inset.X, under, hd - inset.Y), style.Top);
            at.Span(new Vector3(-hl + inset.X + 0.02f, legTop + 0.02f, hd - inset.Y), new Vector3(hl - inset.X - 0.02f, under - 0.02f, hd - inset.Y + 0.005f),
                style.DrawerFront);
        }
        if (style.ShelfHeight > 0)
            at.Span(new Vector3(-hl + style.ShelfInset, style.ShelfHeight, -hd + style.ShelfInset),
                new Vector3(hl - style.ShelfInset, style.ShelfHeight + style.ShelfThickness, hd - style.ShelfInset), style.Shelf);
        float lw = style.LegWidth / 2;
        foreach (float x in (ReadOnlySpan<float>)[-hl + style.LegInset.X, hl - style.LegInset.X])
        foreach (float z in (ReadOnlySpan<float>)[-hd + style.LegInset.Y, hd - style.LegInset.Y])
        {
            if (style.Legs == LegShape.Tapered)
                at.Add(LowPolyShapes.Tapered(style.Taper, style.Taper), new Vector3(x, legTop / 2, z), new Vector3(style.LegWidth, legTop, style.LegWidth), style.Leg);
            else
                at.Span(new Vector3(x - lw, 0, z - lw), new Vector3(x + lw, legTop, z + lw), style.Leg);
        }
        if (style.Solid) context.Solid("", new Vector3(-hl, 0, -hd), new Vector3(hl, h, hd));
        context.Anchor("top", new Vector3(0, h, 0), 0f);
    }
}
