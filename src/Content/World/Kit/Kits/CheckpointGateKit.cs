namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A checkpoint a driver sees from down the road: a glowing gate across the lane (two posts and a
/// banner with an arrow hanging under it, pointing down into the lane) over a ring on the road.
/// Its front faces along +Z, the way the car drives through; it is as wide as the lane.
/// </summary>
internal sealed class CheckpointGateKit : Kit<CheckpointGateKit.Style, CheckpointGateKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Glow = Color.Hex("#ffd35c");
        public Color Banner = Color.Hex("#ff8a4c");
        [Within(6, 96)] public int Segments = 28;
    }

    public sealed class Params
    {
        /// <summary>Across the lane, between the posts, and the banner's height over the road.</summary>
        [Within(1f, 20f)] public float Width = 4.6f;
        [Within(1.5f, 8f)] public float Height = 3.4f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float half = p.Width / 2;
        // The ring on the road, a little inside the posts.
        for (int i = 0; i < style.Segments; i++)
        {
            float a = i * MathF.Tau / style.Segments;
            var on = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (half * 0.86f);
            at.Box(on + new Vector3(0, 0.015f, 0), new Vector3(0.16f, 0.02f, p.Width * 0.11f), style.Glow, new Vector3(0, a * 180f / MathF.PI, 0));
        }
        // The posts and the banner over the lane.
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            at.Box(new Vector3(side * half, p.Height / 2, 0), new Vector3(0.16f, p.Height, 0.16f), style.Glow);
        at.Box(new Vector3(0, p.Height - 0.25f, 0), new Vector3(p.Width + 0.16f, 0.5f, 0.1f), style.Banner);
        at.Box(new Vector3(0, p.Height - 0.25f, 0), new Vector3(p.Width - 0.3f, 0.12f, 0.12f), style.Glow);
        // The arrow under the banner, pointing down into the lane.
        at.Add(Engine.Rendering.Primitives.Cone, new Vector3(0, p.Height - 0.95f, 0), new Vector3(0.6f, 0.5f, 0.6f), style.Glow, new Vector3(180, 0, 0));
        at.Box(new Vector3(0, p.Height - 0.6f, 0), new Vector3(0.18f, 0.3f, 0.18f), style.Glow);
    }
}
