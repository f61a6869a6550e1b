namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A framed map of the world on a wall: blue seas with green and sandy lands. The foot is on the wall behind the map's middle.</summary>
internal sealed class WorldMapKit : Kit<WorldMapKit.Style, WorldMapKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Frame, Sea, Land, Sand, Ice;
    }

    public sealed class Params
    {
        [Within("width, height", 0.2f, 10f, 0.2f, 10f)] public Vector2 Size = new(1.7f, 0.95f);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float w = p.Size.X, h = p.Size.Y;
        at.Flush(new Vector3(-w / 2, -h / 2, -0.003f), new Vector3(w / 2, h / 2, 0.02f), style.Frame);
        at.Panel(-w / 2 + 0.04f, w / 2 - 0.04f, -h / 2 + 0.04f, h / 2 - 0.04f, 0.021f, style.Sea);
        // Each land across the map (to the right), up it, and its size, all in parts of the map.
        (float U, float V, float D, Color C)[] lands =
        [
            (-0.33f, 0.18f, 0.32f, style.Land), (-0.26f, -0.02f, 0.18f, style.Land), (-0.2f, -0.24f, 0.2f, style.Land),
            (-0.02f, 0.22f, 0.2f, style.Land), (0.0f, -0.06f, 0.26f, style.Sand), (0.02f, 0.04f, 0.16f, style.Land),
            (0.22f, 0.2f, 0.36f, style.Land), (0.3f, 0.05f, 0.2f, style.Sand), (0.34f, -0.27f, 0.16f, style.Sand), (0.1f, -0.4f, 0.1f, style.Ice),
        ];
        foreach (var (u, v, d, c) in lands)
            at.Spot(new Vector3(-u * w, v * h, 0.023f), d * h, c, 10);
    }
}
