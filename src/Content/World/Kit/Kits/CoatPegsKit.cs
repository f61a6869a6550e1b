using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A rail of coat pegs along a wall with children's coats and school bags hanging in turn, every
/// fourth peg left free. The foot is on the wall under the rail's middle, on the floor.
/// </summary>
internal sealed class CoatPegsKit : Kit<CoatPegsKit.Style, CoatPegsKit.Params>
{
    public override string Name => "coat-pegs";

    public sealed class Style : KitStyle
    {
        public Color Rail = Color.Hex("#cf9d70");
        public Color Peg = Color.Hex("#c7ccd2");
        public Color[] Coats = [Color.Hex("#5ba3d9"), Color.Hex("#f0c54e"), Color.Hex("#e8695a")];
    }

    public sealed class Params
    {
        public float Length = 2.6f;
        public int Pegs = 8;

        /// <summary>The rail's foot; the coats hang from it.</summary>
        public float Height = 1.3f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var coats = style.Coats ?? [];
        if (!context.InRange("length", p.Length, 0.5f, 20f) | !context.InRange("pegs", p.Pegs, 2, 60) | !context.InRange("height", p.Height, 0.8f, 2.5f))
            return;
        if (coats.Length == 0) { context.Problem("the style has no coat colours"); return; }
        var at = context.At;
        float half = p.Length / 2, y = p.Height;
        at.Flush(new Vector3(-half, y, -0.003f), new Vector3(half, y + 0.1f, 0.02f), style.Rail);
        float step = (p.Length - 0.32f) / (p.Pegs - 1);
        for (int i = 0; i < p.Pegs; i++)
        {
            float x = -half + 0.16f + i * step;
            at.Box(new Vector3(x, y + 0.06f, 0.05f), new Vector3(0.02f, 0.02f, 0.07f), style.Peg);
            if (i % 4 == 3) continue;
            var c = coats[i % coats.Length];
            if (i % 2 == 0)
            {
                // A coat hanging from its peg, a little wider at the hem.
                at.Add(LowPolyShapes.Tapered(0.7f, 0.8f), new Vector3(x, y - 0.3f, 0.09f), new Vector3(0.3f, 0.62f, 0.1f), c, new Vector3(180, 0, 0));
                at.Box(new Vector3(x, y, 0.08f), new Vector3(0.16f, 0.08f, 0.08f), Color.Lerp(c, Color.Black, 0.15f));
            }
            else
            {
                // A school bag with a flap and a strap over the peg.
                at.Box(new Vector3(x, y - 0.27f, 0.1f), new Vector3(0.26f, 0.3f, 0.13f), c);
                at.Box(new Vector3(x, y - 0.17f, 0.17f), new Vector3(0.27f, 0.12f, 0.02f), Color.Lerp(c, Color.Black, 0.18f));
                at.Box(new Vector3(x, y - 0.02f, 0.06f), new Vector3(0.04f, 0.2f, 0.02f), Color.Lerp(c, Color.Black, 0.3f));
            }
        }
    }
}
