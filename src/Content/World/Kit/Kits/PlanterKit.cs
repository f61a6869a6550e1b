/*
 * Draws one of three plant arrangements, picked by the style's planting, from a few shapes stacked
 * up from the foot at y = 0. Sizes are constants in each case, so the style sets only the
 * arrangement and colours. Neighbouring parts overlap in height to leave no gap, so moving one
 * means checking the next.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A plant in a pot standing outdoors or in the showroom: a clipped bay tree in a terracotta pot,
/// a pot of flowers, or a round bush in a tall pot.
/// </summary>
internal sealed class PlanterKit : Kit<PlanterKit.Style>
{
    public override string Name => "planter";

    public enum Planting
    {
        Bay,
        Flowers,
        Round,
    }

    public sealed class Style : KitStyle
    {
        public Planting Planting = Planting.Bay;
        public Color Pot = Color.White;
        public Color Stem = Color.White;
        public Color Leaf = Color.White;
        /// <summary>
        /// Read only for the round bush, as the stem colour is only for the bay.
        /// </summary>
        public Color LeafDark = Color.White;
        public Color[] Flowers = [Color.White];
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        switch (style.Planting)
        {
            case Planting.Bay:
                at.Add(LowPolyShapes.Tapered(1.3f, 1.3f), new Vector3(0, 0.16f, 0), new Vector3(0.28f, 0.32f, 0.28f), style.Pot);
                // Runs from 0.3 to 0.6: it starts inside the pot, whose top is at 0.32, and ends
                // inside the leaves.
                at.Box(new Vector3(0, 0.45f, 0), new Vector3(0.04f, 0.3f, 0.04f), style.Stem);
                at.Add(LowPolyShapes.Blob, new Vector3(0, 0.78f, 0), new Vector3(0.46f), style.Leaf);
                break;
            case Planting.Flowers:
                at.Add(LowPolyShapes.Tapered(1.3f, 1.3f), new Vector3(0, 0.15f, 0), new Vector3(0.3f), style.Pot);
                at.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.42f, 0), new Vector3(0.42f, 0.3f, 0.42f), style.Leaf);
                // An empty array has to stop here, since the remainder below would divide by zero;
                // the pot and leaves are already added.
                if (style.Flowers.Length == 0) { context.Problem("the style has no flowers"); return; }
                // The heads zigzag: x goes -0.12, -0.04, 0.04, 0.12 while z alternates -0.05 and
                // 0.05. Two colours would repeat as 0, 1, 0, 1.
                for (int k = 0; k < 4; k++)
                    at.Add(LowPolyShapes.Gem, new Vector3(-0.12f + k * 0.08f, 0.55f, -0.05f + (k % 2) * 0.1f), new Vector3(0.08f),
                        style.Flowers[k % style.Flowers.Length]);
                break;
            case Planting.Round:
                at.Add(Primitives.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.7f, 0.8f), style.Pot);
                at.Add(Primitives.Sphere, new Vector3(0, 1.2f, 0), new Vector3(1.2f, 1.3f, 1.2f), style.Leaf);
                at.Add(Primitives.Sphere, new Vector3(0.25f, 1.65f, 0.1f), new Vector3(0.8f, 0.9f, 0.8f), style.LeafDark);
                break;
        }
    }
}
