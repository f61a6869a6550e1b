using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The top of a turning stand, its foot at the floor: a dark disc at the stand's height with
/// spokes that let the eye see it turn even when what stands on it is round-ish from above. The
/// base it turns on is plain discs of its own.
/// </summary>
internal sealed class TurntableKit : Kit<TurntableKit.Style, TurntableKit.Params>
{
    public override string Name => "turntable";

    public sealed class Style : KitStyle
    {
        public Color Top = Color.White;
        public Color Spokes = Color.White;
    }

    public sealed class Params
    {
        public float Radius = 2.9f;
        public float Height = 0.2f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("radius", p.Radius, 0.5f, 20f) | !context.InRange("height", p.Height, 0.05f, 2f)) return;
        var at = context.At;
        at.Add(Primitives.Cylinder, new Vector3(0, p.Height - 0.04f, 0), new Vector3((p.Radius - 0.08f) * 2, 0.08f, (p.Radius - 0.08f) * 2), style.Top);
        for (int i = 0; i < 4; i++)
            at.Box(new Vector3(0, p.Height + 0.002f, 0), new Vector3(0.05f, 0.004f, p.Radius * 1.88f), style.Spokes, new Vector3(0, i * 45f, 0));
        at.Add(Primitives.Cylinder, new Vector3(0, p.Height + 0.003f, 0), new Vector3((p.Radius - 0.35f) * 2, 0.004f, (p.Radius - 0.35f) * 2), style.Top);
    }
}
