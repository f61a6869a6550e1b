/*
 * Builds the slide in a single pass from fixed measurements in the entry's own frame, so posts,
 * rungs, platform and chute must be changed together, and a style alters only the colours.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A children's garden slide: a ladder up the back (-Z) to a little platform, and the chute down to the front.</summary>
internal sealed class SlideKit : Kit<SlideKit.Style>
{
    public override string Name => "slide";

    public sealed class Style : KitStyle
    {
        public Color Frame = Color.White;
        public Color Chute = Color.White;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        foreach (float x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            p.Span(new Vector3(x - 0.04f, 0, -0.6f), new Vector3(x + 0.04f, 1.5f, -0.52f), style.Frame);
            p.Span(new Vector3(x - 0.04f, 0, -1.1f), new Vector3(x + 0.04f, 1.5f, -1.02f), style.Frame);
        }
        // Rungs sit 0.33 apart, their undersides at 0.35, 0.68, 1.01 and 1.34, so the last tops
        // out at 1.37, just below the platform's underside at 1.45.
        for (int i = 0; i < 4; i++)
            p.Span(new Vector3(-0.3f, 0.35f + i * 0.33f, -1.1f), new Vector3(0.3f, 0.38f + i * 0.33f, -1.04f), style.Frame);
        p.Span(new Vector3(-0.34f, 1.45f, -1.1f), new Vector3(0.34f, 1.5f, -0.52f), style.Chute);
        // A drop of 1.45 over a run of 2 gives about 36 degrees; turning by a positive angle about
        // X dips the +Z end.
        float angle = MathF.Atan2(1.45f, 2.0f) * MathUtil.Rad2Deg;
        // The 2.5 length roughly matches that slope's 2.47, so about this middle the chute runs
        // from height 1.49 at z -0.56, inside the platform's front edge, to 0.03 at z 1.46.
        p.Box(new Vector3(0, 0.76f, 0.45f), new Vector3(0.56f, 0.05f, 2.5f), style.Chute, new Vector3(angle, 0, 0));
    }
}
