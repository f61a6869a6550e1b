namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A garden gate in a picket fence: two stout posts with round caps and the gate standing shut
/// between them, its pickets rising towards the middle in a gentle arch, rails and a brace on the
/// back and a latch on the front. Centred on its foot, facing the front (+Z).
/// </summary>
internal sealed class GateKit : Kit<GateKit.Style, GateKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float half = p.Width / 2;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (half + 0.08f);
            at.Box(Front(x, 0.55f, -0.03f), new Vector3(0.14f, 1.2f, 0.14f), style.Paint);
            at.Add(SunnysideDays.Engine.Rendering.Primitives.Sphere, Front(x, 1.22f, -0.03f), new Vector3(0.17f), style.Paint);
        }
        float spacing = p.Width / p.Pickets;
        for (int i = 0; i < p.Pickets; i++)
        {
            float x = -half + (i + 0.5f) * spacing;
            float t = x / half;
            FenceKit.Picket(at, Front(x, 0.06f, 0), 0.85f - 0.1f + 0.12f * (1 - t * t), style.Paint);
        }
        for (int r = 0; r < 2; r++)
            at.Box(Front(0, 0.32f + r * 0.36f, -0.045f), new Vector3(p.Width, 0.08f, 0.05f), style.Paint);
        // The brace climbs from the hinge side's foot to the latch side's top.
        float brace = MathF.Atan2(0.36f, p.Width) * MathUtil.Rad2Deg;
        at.Box(Front(0, 0.5f, -0.075f), new Vector3(p.Width * 1.04f, 0.07f, 0.03f), style.Paint, new Vector3(0, 0, -brace));
        at.Box(Front(half - 0.1f, 0.55f, 0.03f), new Vector3(0.05f, 0.05f, 0.04f), style.Latch);
        if (style.Solid) context.Solid("", new Vector3(-half, 0, -0.09f), new Vector3(half, 1.0f, 0.05f));
    }

    public sealed class Style : SolidKitStyle
    {
        public Color Paint = Color.White, Latch = Color.White;
    }

    public sealed class Params
    {
        /// <summary>The opening between the posts.</summary>
        [Within(0.3f, 6f)] public float Width = 1.24f;

        [Within(1, 40)] public int Pickets = 7;
    }
}
