using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A board of pegs on a wall with what hangs on them: coats (long or short, or a child's), school
/// bags, or a knitted hat and a scarf. The entry stands on the wall's face at the floor under the
/// board's middle.
/// </summary>
internal sealed class CoatPegsKit : Kit<CoatPegsKit.Style, CoatPegsKit.Params>
{
    public override string Name => "coat-pegs";

    public sealed class Style : KitStyle
    {
        public Color Board = Color.Hex("#c48a57");
        public Color Peg = Color.Hex("#e0b84f");

        /// <summary>The board's height, how far its middle sits above the pegs, and how far it stands out.</summary>
        public float BoardHeight = 0.14f;
        public float BoardLift;
        public float BoardDepth = 0.025f;

        /// <summary>Each peg's size and how far out its middle is.</summary>
        public Vector3 PegSize = new(0.028f, 0.028f, 0.08f);
        public float PegOut = 0.06f;

        /// <summary>How much further out each grown-up's coat hangs than the one before, so none share a face.</summary>
        public float Stagger = 0.025f;
    }

    public sealed class Params
    {
        public float Width = 0.96f;

        /// <summary>The height of the pegs, and the distance between them.</summary>
        public float Height = 1.71f;
        public float Spacing = 0.24f;

        /// <summary>What hangs on each peg, from the left as one faces the board (-X first); a peg with nothing is bare.</summary>
        public List<Hanging> Pegs = new();
    }

    public sealed class Hanging
    {
        public Color? Coat;
        public bool Short;

        /// <summary>A child's coat, smaller and hung by its hood, instead of a grown-up's.</summary>
        public bool Child;
        public Color? Hat;
        public Color? Scarf;

        /// <summary>A school bag with a flap, hung by its strap.</summary>
        public Color? Bag;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var pegs = p.Pegs ?? new();
        if (!context.InRange("width", p.Width, 0.1f, 6f) | !context.InRange("pegs", pegs.Count, 1, 30)) return;
        var at = context.At;
        float y = p.Height;
        float board = y + style.BoardLift;
        at.Span(new Vector3(-p.Width / 2, board - style.BoardHeight / 2, -0.005f), new Vector3(p.Width / 2, board + style.BoardHeight / 2, style.BoardDepth), style.Board);
        for (int i = 0; i < pegs.Count; i++)
        {
            float x = (i - (pegs.Count - 1) / 2f) * p.Spacing;
            at.Box(new Vector3(x, y, style.PegOut), style.PegSize, style.Peg);
            var hang = pegs[i] ?? new();
            if (hang.Hat is { } hat) at.Add(LowPolyShapes.CoarseBlob, new Vector3(x, y - 0.05f, 0.1f), new Vector3(0.2f, 0.16f, 0.16f), hat);
            if (hang.Scarf is { } scarf) at.Span(new Vector3(x - 0.04f, y - 0.69f, 0.07f), new Vector3(x + 0.04f, y - 0.05f, 0.09f), scarf);
            if (hang.Bag is { } bag)
            {
                at.Box(new Vector3(x, y - 0.33f, 0.1f), new Vector3(0.26f, 0.3f, 0.13f), bag);
                at.Box(new Vector3(x, y - 0.23f, 0.17f), new Vector3(0.27f, 0.12f, 0.02f), Color.Lerp(bag, Color.Black, 0.18f));
                at.Box(new Vector3(x, y - 0.08f, 0.06f), new Vector3(0.04f, 0.2f, 0.02f), Color.Lerp(bag, Color.Black, 0.3f));
            }
            if (hang.Coat is not { } coat) continue;
            if (hang.Child)
            {
                // A child's coat hangs by its hood, its shoulders wider than the hem.
                at.Add(LowPolyShapes.Tapered(0.7f, 0.8f), new Vector3(x, y - 0.36f, 0.09f), new Vector3(0.3f, 0.62f, 0.1f), coat, new Vector3(180, 0, 0));
                at.Box(new Vector3(x, y - 0.06f, 0.08f), new Vector3(0.16f, 0.08f, 0.08f), Color.Lerp(coat, Color.Black, 0.15f));
                continue;
            }
            // Each coat hangs a little further out than the one before, so none share a face.
            float height = hang.Short ? 0.62f : 0.92f, width = hang.Short ? 0.28f : 0.36f, outward = 0.09f + i * style.Stagger;
            var shade = Color.Lerp(coat, Color.Black, 0.15f);
            at.Add(LowPolyShapes.Tapered(0.55f, 0.7f), new Vector3(x, y - 0.03f - height / 2, outward), new Vector3(width, height, 0.13f), coat);
            at.Add(LowPolyShapes.CoarseBlob, new Vector3(x, y - 0.05f, outward - 0.03f), new Vector3(width * 0.62f, 0.16f, 0.12f), shade);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                at.Box(new Vector3(x + side * width * 0.36f, y - 0.05f - height * 0.36f, outward + 0.035f), new Vector3(0.07f, height * 0.62f, 0.07f), shade,
                    new Vector3(0, 0, side * 6));
        }
    }
}
