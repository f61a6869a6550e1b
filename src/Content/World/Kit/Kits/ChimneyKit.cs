namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A brick chimney stack rising from its foot (below the roof's surface), with a stone cap and two pots.</summary>
internal sealed class ChimneyKit : Kit<ChimneyKit.Style, ChimneyKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float top = p.Height, w = p.Size.X, d = p.Size.Y;
        at.Box(new Vector3(0, top / 2, 0), new Vector3(w, top, d), style.Brick);
        at.Box(new Vector3(0, top - 0.3f, 0), new Vector3(w + 0.08f, 0.14f, d + 0.08f), style.Cap);
        at.Box(new Vector3(0, top + 0.05f, 0), new Vector3(w + 0.16f, 0.1f, d + 0.16f), style.Cap);
        at.Add(Primitives.Cylinder, new Vector3(-0.2f, top + 0.25f, 0), new Vector3(0.22f, 0.3f, 0.22f), style.Brick);
        at.Add(Primitives.Cylinder, new Vector3(0.2f, top + 0.22f, 0), new Vector3(0.22f, 0.24f, 0.22f), style.Brick);
    }

    public sealed class Style : KitStyle
    {
        public Color Brick = Color.White, Cap = Color.White;
    }

    public sealed class Params
    {
        [Within(0.5f, 20f)] public float Height = 2.6f;

        /// <summary>The stack's width (X) and depth (Z).</summary>
        [Within(0.2f, 5f)] public Vector2 Size = new(0.92f, 0.82f);
    }
}
