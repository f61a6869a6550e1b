namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The glowing place that shows the player where to walk next: a flat ring a hair above the floor
/// and an arrow at chest height pointing down into it. Drawn with a glowing, half-clear material.
/// </summary>
internal sealed class PlaceMarkerKit : Kit<PlaceMarkerKit.Style, PlaceMarkerKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Glow = Color.Hex("#ffd35c");
        [Within(6, 96)] public int Segments = 24;
    }

    public sealed class Params
    {
        /// <summary>Across the place the ring marks.</summary>
        [Within(0.2f, 10f)] public float Size = 1.1f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        for (int i = 0; i < style.Segments; i++)
        {
            float a = i * MathF.Tau / style.Segments;
            var on = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (p.Size * 0.42f);
            at.Box(on + new Vector3(0, 0.012f, 0), new Vector3(0.09f, 0.015f, p.Size * 0.13f), style.Glow, new Vector3(0, a * 180f / MathF.PI, 0));
        }
        at.Add(Engine.Rendering.Primitives.Cone, new Vector3(0, 1.05f, 0), new Vector3(0.32f, 0.3f, 0.32f), style.Glow, new Vector3(180, 0, 0));
        at.Box(new Vector3(0, 1.33f, 0), new Vector3(0.1f, 0.28f, 0.1f), style.Glow);
    }
}
