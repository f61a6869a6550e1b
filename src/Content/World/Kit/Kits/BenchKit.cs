namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A wooden bench against a wall with a low back rail, on steel legs. The foot is on the wall under the bench's middle.</summary>
internal sealed class BenchKit : Kit<BenchKit.Style, BenchKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Wood, Legs;
    }

    public sealed class Params
    {
        [Within(0.3f, 10f)] public float Length = 1.6f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float half = p.Length / 2;
        at.Span(new Vector3(-half, 0.42f, 0.02f), new Vector3(half, 0.46f, 0.4f), style.Wood);
        at.Span(new Vector3(-half, 0.48f, 0.0f), new Vector3(half, 0.72f, 0.035f), style.Wood);
        foreach (float x in (ReadOnlySpan<float>)[-half + 0.08f, half - 0.08f])
            at.Span(new Vector3(x - 0.025f, 0, 0.05f), new Vector3(x + 0.025f, 0.42f, 0.37f), style.Legs);
        context.Solid("", new Vector3(-half, 0, 0), new Vector3(half, 0.72f, 0.42f));
    }
}
