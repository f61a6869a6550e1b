namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A round bush of a few overlapping lumps, lighter on top where the sun falls: three fine lumps
/// for the bushes near the house, two coarse ones for those seen through a window.
/// </summary>
internal sealed class BushKit : Kit<BushKit.Style, BushKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float size = p.Size;
        int v = p.Variant;
        Color Leaf(int i) => style.Leaves[((i % style.Leaves.Length) + style.Leaves.Length) % style.Leaves.Length];
        var dark = Leaf(v + 1);
        var light = Leaf(v + 2);
        if (style.Coarse)
        {
            GroundShadow.Add(at, style.Shadow, Vector3.Zero, size * 0.6f, size * 0.6f * 0.9f, style.Ground, style.GroundShade);
            at.Add(LowPolyShapes.CoarseBlob, new Vector3(0, size * 0.42f, 0), new Vector3(size, size * 0.85f, size), dark, new Vector3(0, v * 40, 0));
            at.Add(LowPolyShapes.CoarseBlob, new Vector3(size * 0.25f, size * 0.65f, -size * 0.1f), new Vector3(size * 0.65f, size * 0.55f, size * 0.65f),
                light, new Vector3(0, v * 70, 0));
            return;
        }
        GroundShadow.Add(at, style.Shadow, Vector3.Zero, size * 0.62f, size * 0.55f, style.Ground, style.GroundShade);
        at.Add(LowPolyShapes.Blob, new Vector3(0, size * 0.42f, 0), new Vector3(size, size * 0.85f, size), dark, new Vector3(0, v * 40, 0));
        at.Add(LowPolyShapes.BlobAlt, new Vector3(size * 0.3f, size * 0.32f, -size * 0.15f), new Vector3(size * 0.7f, size * 0.6f, size * 0.7f),
            light, new Vector3(0, v * 70, 0));
        at.Add(LowPolyShapes.BlobAlt, new Vector3(-size * 0.1f, size * 0.72f, -size * 0.05f), new Vector3(size * 0.62f, size * 0.5f, size * 0.62f),
            light, new Vector3(0, v * 25, 0));
    }

    public sealed class Style : KitStyle
    {
        /// <summary>Coarse lumps of few facets, for bushes only ever seen from afar.</summary>
        public bool Coarse;

        [Within(1, 64)] public Color[] Leaves = [Color.White];
        public ShadowForm Shadow = ShadowForm.None;
        public Color Ground = Color.White, GroundShade = Color.White;
    }

    public sealed class Params
    {
        [Within(0.05f, 10f)] public float Size = 1f;

        /// <summary>Turns the lumps and shifts the shades, so neighbouring bushes do not look stamped.</summary>
        public int Variant;
    }
}
