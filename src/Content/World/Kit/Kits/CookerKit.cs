namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A cooker between kitchen units, its back at Z 0 and its oven door towards +Z: the oven with its
/// glass door, handle and knobs, and a black glass hob with four rings level with the worktop.
/// </summary>
internal sealed class CookerKit : Kit<CookerKit.Style, CookerKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#f5eedc"), Door = Color.Hex("#2d2f36"), Window = Color.Hex("#3a3f4a"), Handle = Color.Hex("#c7ccd2"),
            Knob = Color.Hex("#2d2f36"), Hob = Color.Hex("#2a2c33"), Ring = Color.Hex("#5a3d3a");
    }

    public sealed class Params
    {
        [Within(0.3f, 2f)] public float Width = 0.6f;

        /// <summary>The worktop's height, which the hob is level with, and the units' depth.</summary>
        [Within(0.5f, 1.5f)] public float Height = 0.92f;
        public float Depth = 0.6f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float f = -p.Width / 2, t = p.Width / 2, face = p.Depth, top = p.Height;
        at.Span(new Vector3(f, 0, -0.001f), new Vector3(t, top - 0.01f, face), style.Body);
        at.Span(new Vector3(f + 0.04f, 0.12f, face), new Vector3(t - 0.04f, 0.64f, face + 0.015f), style.Door);
        at.Span(new Vector3(f + 0.1f, 0.22f, face + 0.015f), new Vector3(t - 0.1f, 0.52f, face + 0.018f), style.Window);
        at.Span(new Vector3(f + 0.06f, 0.6f, face + 0.04f), new Vector3(t - 0.06f, 0.625f, face + 0.065f), style.Handle);
        at.Span(new Vector3(f + 0.08f, 0.6f, face + 0.015f), new Vector3(f + 0.1f, 0.625f, face + 0.04f), style.Handle);
        at.Span(new Vector3(t - 0.1f, 0.6f, face + 0.015f), new Vector3(t - 0.08f, 0.625f, face + 0.04f), style.Handle);
        at.Span(new Vector3(f + 0.03f, 0.7f, face), new Vector3(t - 0.03f, 0.86f, face + 0.01f), Color.Lerp(style.Body, Color.Black, 0.06f));
        for (int i = 0; i < 4; i++)
            at.Add(KitShapes.Standing(6), new Vector3(f + 0.12f + i * 0.12f, 0.78f, face + 0.025f), new Vector3(0.045f, 0.03f, 0.045f), style.Knob,
                new Vector3(0, 90, 90));

        // The hob: black glass with four rings, the bigger ones on the diagonal.
        at.Span(new Vector3(f + 0.02f, top - 0.01f, 0.04f), new Vector3(t - 0.02f, top + 0.008f, face), style.Hob);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.13f : 0.13f, z = i < 2 ? 0.2f : 0.42f;
            float size = i == 1 || i == 2 ? 0.2f : 0.16f;
            at.Add(KitShapes.Disc(12), new Vector3(x, top + 0.011f, z), new Vector3(size, 1, size), style.Ring);
            at.Add(KitShapes.Disc(12), new Vector3(x, top + 0.014f, z), new Vector3(size * 0.7f, 1, size * 0.7f), style.Hob);
        }
    }
}
