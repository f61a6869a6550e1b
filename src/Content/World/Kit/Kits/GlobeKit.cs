namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A desk globe on a round stand, its axis tilted, green land on a blue sea, held in a half ring; the foot is the stand's middle.</summary>
internal sealed class GlobeKit : Kit<GlobeKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Stand, Metal, Sea, Land;
    }

    protected override void Build(KitContext context, Style style)
    {
        var p = context.At;
        p.Post(Vector3.Zero, 0.07f, 0.02f, style.Stand, 10);
        p.Post(new Vector3(0, 0.02f, 0), 0.012f, 0.05f, style.Metal, 6);
        var globe = p.Then(new Vector3(0, 0.21f, 0));
        globe.Add(LowPolyShapes.Blob, Vector3.Zero, new Vector3(0.24f), style.Sea);
        (Vector3 At, Vector3 Size)[] land =
        [
            (new(0.06f, 0.05f, 0.08f), new(0.09f, 0.08f, 0.07f)), (new(-0.07f, -0.02f, 0.075f), new(0.07f, 0.1f, 0.06f)),
            (new(0.09f, -0.06f, -0.03f), new(0.06f, 0.07f, 0.08f)), (new(-0.05f, 0.07f, -0.08f), new(0.1f, 0.07f, 0.07f)),
        ];
        foreach (var (at, size) in land)
            globe.Add(LowPolyShapes.CoarseBlob, at, size, style.Land);
        // The half ring round its back, from pole to pole along the tilted axis, down to the stand.
        var tilt = MathUtil.Euler(0, 0, -23f);
        const float r = 0.14f;
        var centre = new Vector3(0, 0.21f, 0);
        var previous = Vector3.Zero;
        for (int i = 0; i <= 8; i++)
        {
            float a = (-90f + i * 22.5f) * MathUtil.Deg2Rad;
            var point = centre + Vector3.Transform(new Vector3(-MathF.Cos(a) * r, MathF.Sin(a) * r, 0), tilt);
            if (i > 0) p.Rod(previous, point, 0.012f, style.Metal);
            previous = point;
        }
        p.Rod(new Vector3(0, 0.07f, 0), centre + Vector3.Transform(new Vector3(0, -r, 0), tilt), 0.012f, style.Metal);
    }
}
