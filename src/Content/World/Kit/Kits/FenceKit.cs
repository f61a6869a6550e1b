namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A straight run of fence along its local X, centred on its foot, its face to the front (+Z): a
/// low white picket fence (posts, pickets with pointed tops, the rails on the back as on a real
/// fence) or a green mesh fence of panels between posts a few metres apart.
/// </summary>
internal sealed class FenceKit : Kit<FenceKit.Style, FenceKit.Params>
{
    private const float PicketHeight = 0.85f, PicketSpacing = 0.17f, PostSpacing = 2.4f;

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float length = p.Length, half = length / 2;
        if (style.Mesh)
        {
            float height = p.Height;
            at.Box(new Vector3(0, height / 2, 0), new Vector3(length, height, 0.03f), style.Panel);
            int spans = Math.Max(1, (int)(length / 8f));
            for (int i = 0; i <= spans; i++)
                at.Box(new Vector3(-half + length * (i / (float)spans), height / 2 + 0.05f, 0), new Vector3(0.07f, height + 0.1f, 0.07f), style.Paint);
            if (style.Solid) context.Solid("", new Vector3(-half, 0, -0.05f), new Vector3(half, height, 0.05f));
            return;
        }

        int posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (int i = 0; i <= posts; i++)
            Post(at, style, -half + length * i / posts, i == 0 || i == posts);
        for (int r = 0; r < 2; r++)
            at.Box(new Vector3(0, 0.28f + r * 0.38f, -0.045f), new Vector3(length, 0.08f, 0.05f), style.Paint);
        int pickets = (int)MathF.Floor(length / PicketSpacing);
        float start = -half + (length - (pickets - 1) * PicketSpacing) / 2;
        for (int i = 0; i < pickets; i++)
            Picket(at, new Vector3(start + i * PicketSpacing, 0, 0), PicketHeight, style.Paint);
        if (style.Solid) context.Solid("", new Vector3(-half, 0, -0.08f), new Vector3(half, 1.05f, 0.05f));
    }

    private static void Post(Placement at, Style style, float x, bool end)
    {
        const float width = 0.1f;
        float height = end ? 1.05f : 0.98f;
        at.Box(new Vector3(x, height / 2 - 0.05f, -0.03f), new Vector3(width, height + 0.1f, width), style.Paint);
        at.Box(new Vector3(x, height + 0.02f, -0.03f), new Vector3(width + 0.04f, 0.04f, width + 0.04f), style.Paint);
    }

    /// <summary>One picket with its pointed top, standing on <paramref name="foot"/>; the garden gate's are the fence's own.</summary>
    public static void Picket(Placement at, Vector3 foot, float height, Color paint)
    {
        at.Box(foot + new Vector3(0, height / 2 - 0.05f, 0), new Vector3(0.09f, height + 0.1f, 0.03f), paint);
        at.Add(SunnysideDays.Engine.Rendering.Primitives.Prism, foot + new Vector3(0, height + 0.04f, 0), new Vector3(0.09f, 0.08f, 0.03f), paint);
    }

    public sealed class Style : SolidKitStyle
    {
        /// <summary>Mesh panels between posts instead of pickets.</summary>
        public bool Mesh;

        public Color Paint = Color.White;

        /// <summary>The mesh panels, which show the lawn through them.</summary>
        public Color Panel = Color.White;
    }

    public sealed class Params
    {
        [Within(0.2f, 1000f)] public float Length = 5f;

        /// <summary>The height of a mesh fence (a picket fence keeps its own).</summary>
        [Within(0.2f, 5f)] public float Height = 1.6f;
    }
}
