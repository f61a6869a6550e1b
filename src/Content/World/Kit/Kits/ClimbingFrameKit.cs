using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A playground climbing frame: a tower of four posts with a platform, a roof like a little house
/// and a ladder on its front, and a slide with raised sides down to its right (+X), so it reads
/// from the classroom's windows.
/// </summary>
internal sealed class ClimbingFrameKit : Kit<ClimbingFrameKit.Style>
{
    public override string Name => "climbing-frame";

    public sealed class Style : KitStyle
    {
        public Color Posts = Color.White;
        public Color Platform = Color.White;
        public Color Roof = Color.White;
        public Color Rungs = Color.White;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        foreach (float z in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            p.Span(new Vector3(x - 0.06f, 0, z - 0.06f), new Vector3(x + 0.06f, 2.6f, z + 0.06f), style.Posts);
        p.Span(new Vector3(-1.1f, 1.4f, -0.9f), new Vector3(1.1f, 1.5f, 0.9f), style.Platform);
        p.Add(Primitives.Prism, new Vector3(0, 2.9f, 0), new Vector3(2.3f, 0.7f, 1.9f), style.Roof);
        for (int i = 0; i < 4; i++)
            p.Span(new Vector3(-1.05f, 0.3f + i * 0.3f, 0.76f), new Vector3(1.05f, 0.35f + i * 0.3f, 0.84f), style.Rungs);
        float angle = MathF.Atan2(1.45f, 2.2f) * MathUtil.Rad2Deg;
        p.Box(new Vector3(2.15f, 0.75f, 0), new Vector3(2.7f, 0.06f, 0.6f), style.Rungs, new Vector3(0, 0, -angle));
        foreach (float z in (ReadOnlySpan<float>)[-0.32f, 0.32f])
            p.Box(new Vector3(2.15f, 0.86f, z), new Vector3(2.7f, 0.2f, 0.05f), style.Roof, new Vector3(0, 0, -angle));
    }
}
