/*
 * Builds the bear from fixed middles and sizes about the entry, with only the colours left to the
 * style, so a part that changes size needs its neighbours moved by hand.
 */
namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A teddy bear sitting up, facing +Z, with a ribbon round its neck.</summary>
internal sealed class TeddyKit : Kit<TeddyKit.Style>
{
    public override string Name => "teddy";

    public sealed class Style : KitStyle
    {
        public Color Fur = Color.Hex("#c68b5a");
        public Color Light = Color.Hex("#e8c39a");
        /// <summary>
        /// Colours the nose as well as the eyes.
        /// </summary>
        public Color Eyes = Color.Hex("#2d2f36");
        public Color Ribbon = Color.Hex("#e5483f");
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        var fur = style.Fur;
        var light = style.Light;
        // The middle is at half the height (0.12 of 0.24), so the body rests on Y 0.
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.12f, 0), new Vector3(0.2f, 0.24f, 0.17f), fur);
        // Reaches Z 0.095 against the body's 0.085; any shallower and the fur would hide it.
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.12f, 0.07f), new Vector3(0.12f, 0.15f, 0.05f), light);
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.32f, 0.01f), new Vector3(0.17f, 0.16f, 0.15f), fur);
        p.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.3f, 0.08f), new Vector3(0.07f, 0.055f, 0.05f), light);
        // The sign mirrors X and the arms' roll together, so both arms lean in at the shoulder and
        // out at the paw.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Add(LowPolyShapes.CoarseBlob, new Vector3(s * 0.07f, 0.4f, 0), new Vector3(0.06f, 0.06f, 0.035f), fur);
            p.Add(LowPolyShapes.CoarseBlob, new Vector3(s * 0.11f, 0.13f, 0.04f), new Vector3(0.06f, 0.13f, 0.06f), fur, new Vector3(0, 0, s * 25));
            p.Add(LowPolyShapes.CoarseBlob, new Vector3(s * 0.06f, 0.03f, 0.1f), new Vector3(0.07f, 0.06f, 0.13f), fur);
            p.Add(LowPolyShapes.Gem, new Vector3(s * 0.035f, 0.34f, 0.085f), new Vector3(0.018f), style.Eyes);
        }
        p.Add(LowPolyShapes.Gem, new Vector3(0, 0.305f, 0.11f), new Vector3(0.022f, 0.016f, 0.016f), style.Eyes);
        // Spans Y 0.225 to 0.255, covering the seam at 0.24 where head meets body.
        p.Box(new Vector3(0, 0.24f, 0.03f), new Vector3(0.13f, 0.03f, 0.13f), style.Ribbon);
    }
}
