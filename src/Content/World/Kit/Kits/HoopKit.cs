/*
 * Builds a fixed-size hoop from three boxes and a thin cylinder placed in the kit's own frame,
 * then registers one solid for the post.
 */
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A basketball hoop on a post, its backboard and ring facing the front (+Z).</summary>
internal sealed class HoopKit : Kit<HoopKit.Style>
{
    public override string Name => "hoop";

    public sealed class Style : KitStyle
    {
        public Color Post = Color.White;
        public Color Board = Color.White;
        public Color Square = Color.White;
        public Color Ring = Color.White;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        p.Box(new Vector3(0, 1.6f, 0), new Vector3(0.1f, 3.2f, 0.1f), style.Post);
        p.Box(new Vector3(0, 3.05f, 0.15f), new Vector3(1.1f, 0.8f, 0.05f), style.Board);
        // Centred 0.01 further out than the board at equal depth, so its face shows at 0.185
        // against the board's 0.175.
        p.Box(new Vector3(0, 2.95f, 0.16f), new Vector3(0.4f, 0.3f, 0.05f), style.Square);
        p.Add(InteriorShapes.Cylinder(10), new Vector3(0, 2.75f, 0.4f), new Vector3(0.45f, 0.03f, 0.45f), style.Ring);
        // Matches the post's box exactly; the board and ring add no solid.
        context.Solid("post", new Vector3(-0.05f, 0, -0.05f), new Vector3(0.05f, 3.2f, 0.05f));
    }
}
