namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A framed photo standing on its foot on a strut, facing +Z: two smiling faces on a coloured ground.</summary>
internal sealed class PhotoFrameKit : Kit<PhotoFrameKit.Style, PhotoFrameKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Frame = Color.Hex("#6e4b35"), Face = Color.Hex("#f2c6a0"), OtherFace = Color.Hex("#e0a878");
    }

    public sealed class Params
    {
        [Within(0.04f, 2f)] public float Width = 0.18f;
        [Within(0.04f, 2f)] public float Height = 0.22f;

        /// <summary>The photo's ground (a sky, a beach).</summary>
        public Color Photo = Color.Hex("#bfe3f2");
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float w = p.Width, h = p.Height;
        at.Span(new Vector3(-w / 2, 0, -0.01f), new Vector3(w / 2, h, 0.01f), style.Frame);
        at.Span(new Vector3(-w / 2 + 0.02f, 0.02f, 0.01f), new Vector3(w / 2 - 0.02f, h - 0.02f, 0.014f), p.Photo);
        at.Add(LowPolyShapes.CoarseBlob, new Vector3(-w * 0.15f, h * 0.55f, 0.015f), new Vector3(0.05f, 0.06f, 0.008f), style.Face);
        at.Add(LowPolyShapes.CoarseBlob, new Vector3(w * 0.17f, h * 0.48f, 0.015f), new Vector3(0.04f, 0.05f, 0.008f), style.OtherFace);
        at.Span(new Vector3(-0.02f, 0, -0.07f), new Vector3(0.02f, h * 0.6f, -0.01f), style.Frame);
    }
}
