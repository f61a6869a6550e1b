/*
 * Draws the pot, then one thin box for each colour in the style's list, so that list alone sets
 * how many pens there are.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A pot of pens, leaning a little apart, standing on its foot.</summary>
internal sealed class PenPotKit : Kit<PenPotKit.Style>
{
    public override string Name => "pen-pot";

    public sealed class Style : KitStyle
    {
        public Color Pot = Color.Hex("#a9d8f2");
        public Color[] Pens = [Color.Hex("#f6e48e"), Color.Hex("#e5483f"), Color.Hex("#4f97d1")];
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        p.Post(Vector3.Zero, 0.04f, 0.1f, style.Pot, 8);
        // A null or empty list leaves the pot bare.
        var pens = style.Pens ?? [];
        for (int i = 0; i < pens.Length; i++)
        {
            // Counted from the middle pen, so tilts balance: three pens give -1, 0 and 1, and a
            // lone pen stands upright.
            float lean = i - (pens.Length - 1) / 2f;
            p.Box(new Vector3(-0.01f + i * 0.015f, 0.12f, lean * 0.012f), new Vector3(0.01f, 0.13f, 0.01f), pens[i],
                new Vector3(lean * 8f, 0, lean * 10f));
        }
    }
}
