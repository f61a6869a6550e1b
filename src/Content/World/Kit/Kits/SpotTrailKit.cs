using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A snake of painted spots curling across tarmac from its foot along its local X, their colours in turn.</summary>
internal sealed class SpotTrailKit : Kit<SpotTrailKit.Style, SpotTrailKit.Params>
{
    public override string Name => "spot-trail";

    public sealed class Style : KitStyle
    {
        public Color[] Colors = [Color.White];
        public float Spot = 0.55f;
    }

    public sealed class Params
    {
        public int Spots = 14;
        public float Length = 8f;

        /// <summary>How far the snake swings to either side, and how many times along its length.</summary>
        public float Swing = 2f;

        public float Waves = 1.2f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("spots", p.Spots, 2, 500) | !context.InRange("length", p.Length, 0.5f, 500f)) return;
        if (style.Colors.Length == 0) { context.Problem("the style has no colours"); return; }
        var at = context.At;
        for (int i = 0; i < p.Spots; i++)
        {
            float t = i / (float)(p.Spots - 1);
            at.Add(InteriorShapes.Disc(10), new Vector3(t * p.Length, 0, MathF.Sin(t * MathF.Tau * p.Waves) * p.Swing),
                new Vector3(style.Spot, 1, style.Spot), style.Colors[i % style.Colors.Length]);
        }
    }
}
