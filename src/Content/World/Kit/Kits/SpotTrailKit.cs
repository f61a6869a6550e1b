namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A snake of painted spots curling across tarmac from its foot along its local X, their colours in turn.</summary>
internal sealed class SpotTrailKit : Kit<SpotTrailKit.Style, SpotTrailKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        for (int i = 0; i < p.Spots; i++)
        {
            float t = i / (float)(p.Spots - 1);
            at.Add(KitShapes.Disc(10), new Vector3(t * p.Length, 0, MathF.Sin(t * MathF.Tau * p.Waves) * p.Swing),
                new Vector3(style.Spot, 1, style.Spot), style.Colors[i % style.Colors.Length]);
        }
    }

    public sealed class Style : KitStyle
    {
        [Within(1, 64)] public Color[] Colors = [Color.White];
        public float Spot = 0.55f;
    }

    public sealed class Params
    {
        [Within(2, 500)] public int Spots = 14;
        [Within(0.5f, 500f)] public float Length = 8f;

        /// <summary>How far the snake swings to either side, and how many times along its length.</summary>
        public float Swing = 2f;

        public float Waves = 1.2f;
    }
}
