namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A bunch of flowers standing in a vase's mouth at the entry: faceted heads where the style puts
/// them, each on a thin straight stem from the mouth when the style gives the stems a colour.
/// </summary>
internal sealed class FlowersKit : Kit<FlowersKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color? Stem;
        public float StemWidth = 0.008f;
        public List<Head> Heads = new();
    }

    public sealed class Head
    {
        public Vector3 At;
        public Vector3 Size = new(0.05f, 0.04f, 0.05f);
        public Color Color = Color.Hex("#f2667a");
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        foreach (var head in style.Heads ?? new())
        {
            if (style.Stem is { } stem && head.At.Y > 1e-3f)
            {
                float length = head.At.Length();
                var dir = head.At / length;
                float lean = MathF.Atan2(MathF.Sqrt(dir.X * dir.X + dir.Z * dir.Z), dir.Y) * MathUtil.Rad2Deg;
                float yaw = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
                at.Box(head.At / 2, new Vector3(style.StemWidth, length, style.StemWidth), stem, new Vector3(lean, yaw, 0));
            }
            at.Add(LowPolyShapes.Gem, head.At, head.Size, head.Color);
        }
    }
}
