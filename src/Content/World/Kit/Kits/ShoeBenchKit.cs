namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A low bench for shoes against a wall, its back at Z 0: a frame with a padded seat and a shelf below,
/// shoes in pairs on the shelf and a pair of wellies on the floor beside it, as the style has them.
/// It is solid to the player.
/// </summary>
internal sealed class ShoeBenchKit : Kit<ShoeBenchKit.Style, ShoeBenchKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Frame = Color.Hex("#c48a57"), Shelf = Color.Hex("#dcae7c"), Pad = Color.Hex("#e2a93e");

        /// <summary>The shoes on the shelf, a pair of each colour (the last a child's, smaller).</summary>
        public List<Color> Shoes = new();
        public Color? Wellies;
    }

    public sealed class Params
    {
        /// <summary>Width (X), seat height (Y) and depth (Z).</summary>
        [Within("width, height, depth", 0.3f, 4f, 0.2f, 1.2f, 0.15f, 1f)] public Vector3 Size = new(1f, 0.46f, 0.36f);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float hw = p.Size.X / 2, seat = p.Size.Y, d = p.Size.Z;
        at.Span(new Vector3(-hw, seat - 0.04f, 0), new Vector3(hw, seat, d), style.Frame);
        at.Span(new Vector3(-hw, 0, 0), new Vector3(-hw + 0.04f, seat - 0.04f, d), style.Frame);
        at.Span(new Vector3(hw - 0.04f, 0, 0), new Vector3(hw, seat - 0.04f, d), style.Frame);
        at.Span(new Vector3(-hw + 0.04f, 0.12f, 0.01f), new Vector3(hw - 0.04f, 0.15f, d - 0.01f), style.Shelf);
        at.Span(new Vector3(-hw + 0.03f, seat, 0.02f), new Vector3(hw - 0.03f, seat + 0.06f, d - 0.02f), style.Pad);
        var shoes = style.Shoes ?? new();
        for (int i = 0; i < shoes.Count; i++)
        {
            float x = -hw + 0.16f + i * 0.22f, size = i == shoes.Count - 1 ? 0.7f : 1f;
            for (int k = 0; k < 2; k++)
                at.Add(LowPolyShapes.Tapered(0.9f, 0.45f, -0.5f), new Vector3(x + (k - 0.5f) * 0.085f, 0.2f, 0.06f + 0.13f * size),
                    new Vector3(0.07f, 0.1f, 0.26f * size), shoes[i]);
        }
        if (style.Wellies is { } welly)
            for (int k = 0; k < 2; k++)
            {
                at.Post(new Vector3(hw + 0.12f + k * 0.1f, 0, 0.12f), 0.04f, 0.3f, welly);
                at.Span(new Vector3(hw + 0.08f + k * 0.1f, 0, 0.12f), new Vector3(hw + 0.16f + k * 0.1f, 0.06f, 0.25f), welly);
            }
        context.Solid("", new Vector3(-hw - 0.02f, 0, 0), new Vector3(hw + 0.02f, seat + 0.04f, d + 0.02f));
    }
}
