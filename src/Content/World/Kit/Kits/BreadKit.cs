/*
 * Builds the loaf from four pieces at fixed places above the foot, leaving only the colours to the
 * style, and adds no solid.
 */
namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A loaf on its board, a slice cut from its end, waiting for the toaster.</summary>
internal sealed class BreadKit : Kit<BreadKit.Style>
{
    public override string Name => "bread";

    public sealed class Style : KitStyle
    {
        public Color Board = Color.Hex("#dcae7c");
        public Color Loaf = Color.Hex("#c98a4b");
        public Color Crust = Color.Hex("#b87738");
        public Color Crumb = Color.Hex("#f3e2c0");
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        at.Span(new Vector3(-0.17f, 0, -0.13f), new Vector3(0.17f, 0.022f, 0.13f), style.Board);
        at.Add(LowPolyShapes.Tapered(0.82f, 0.7f), new Vector3(-0.02f, 0.07f, 0), new Vector3(0.26f, 0.1f, 0.14f), style.Loaf);
        // Shares the loaf's X of -0.02 and is centred 0.05 above it, so the two must move
        // together.
        at.Add(LowPolyShapes.CoarseBlob, new Vector3(-0.02f, 0.12f, 0), new Vector3(0.24f, 0.07f, 0.12f), style.Crust);
        // Starts at 0.022, the board's top, so a thicker board needs this raised too.
        at.Span(new Vector3(0.11f, 0.022f, -0.06f), new Vector3(0.125f, 0.1f, 0.06f), style.Crumb);
    }
}
