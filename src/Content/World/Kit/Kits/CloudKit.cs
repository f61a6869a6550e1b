/*
 * Builds a cloud from one blob per listed puff, all in the style's colour, its shape and turn set
 * by its place in the list.
 */
namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A cloud of lumpy puffs round its foot, each puff flattened and stretched along X.</summary>
internal sealed class CloudKit : Kit<CloudKit.Style, CloudKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        for (int i = 0; i < p.Puffs.Count; i++)
        {
            float s = p.Puffs[i].Size;
            // A puff out of range is skipped alone; the index still advances, so later puffs keep
            // their look.
            if (!context.InRange("puff size", s, 0.1f, 200f)) continue;
            // Size 8 scales to 11.2 by 5.6 by 8; shape and 40-degree turn repeat together after 18
            // puffs.
            at.Add(i % 2 == 0 ? LowPolyShapes.Blob : LowPolyShapes.BlobAlt, p.Puffs[i].At, new Vector3(s * 1.4f, s * 0.7f, s), style.Color,
                new Vector3(0, i * 40, 0));
        }
    }

    public sealed class Style : KitStyle
    {
        public Color Color = Color.White;
    }

    public sealed class Puff
    {
        public Vector3 At;
        public float Size = 8f;
    }

    public sealed class Params
    {
        [Within(1, 64)] public List<Puff> Puffs = new();
    }
}
