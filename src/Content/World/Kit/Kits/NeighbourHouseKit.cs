namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A house next door, simpler than the family's own since it stands half in the haze, centred on
/// its foot with its front to +Z: walls on a base, a plain pitched roof, a door and two rows of
/// windows on the front, and a window a floor on each side, since the street sees every house at
/// an angle. The walls are drawn whole, so whatever stands behind them is hidden.
/// </summary>
internal sealed class NeighbourHouseKit : Kit<NeighbourHouseKit.Style, NeighbourHouseKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        float width = p.Width, depth = p.Depth, eave = p.Eave;
        var at = context.At;
        var walls = new Vector3(width, eave + 0.2f, depth);
        at.Box(new Vector3(0, eave / 2 - 0.1f, 0), walls, style.Wall);
        context.Opaque(new Vector3(-width / 2, -0.2f, -depth / 2), new Vector3(width / 2, eave, depth / 2));
        if (style.Solid) context.Solid("", new Vector3(-width / 2 - 0.05f, 0, -depth / 2 - 0.05f), new Vector3(width / 2 + 0.05f, eave, depth / 2 + 0.05f));
        at.Box(new Vector3(0, 0.25f, 0), new Vector3(width + 0.1f, 0.6f, depth + 0.1f), style.Plinth);
        float rise = depth * 0.38f;
        at.Add(SunnysideDays.Engine.Rendering.Primitives.Prism, new Vector3(0, eave + rise / 2, 0), new Vector3(depth, rise, width), style.Wall,
            new Vector3(0, 90, 0));
        float theta = MathF.Atan2(rise, depth / 2);
        float slope = (depth / 2 + 0.4f) / MathF.Cos(theta);
        for (int side = -1; side <= 1; side += 2)
        {
            var centre = new Vector3(0, eave + rise - MathF.Sin(theta) * slope / 2 + MathF.Cos(theta) * 0.08f,
                side * (MathF.Cos(theta) * slope / 2 + MathF.Sin(theta) * 0.08f));
            at.Box(centre, new Vector3(width + 0.6f, 0.16f, slope), style.Roof, new Vector3(side * theta * MathUtil.Rad2Deg, 0, 0));
        }

        float front = depth / 2;
        var door = Color.Lerp(style.Roof, Color.White, 0.2f);
        for (int floor = 0; floor < 2; floor++)
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * width * 0.3f;
            float y = floor == 0 ? 1.7f : eave - 1.6f;
            if (floor == 0 && i == (p.Variant % 2 == 0 ? 1 : 2))
            {
                at.Box(Front(x, 1.15f, front + 0.03f), new Vector3(1.0f, 2.1f, 0.06f), door);
                continue;
            }
            at.Box(Front(x, y, front + 0.04f), new Vector3(1.3f, 1.25f, 0.08f), style.Trim);
            at.Box(Front(x, y, front + 0.06f), new Vector3(1.1f, 1.05f, 0.08f), style.Glass);
        }
        for (int side = -1; side <= 1; side += 2)
        for (int floor = 0; floor < 2; floor++)
        {
            float x = side * (width / 2 + 0.04f);
            float y = floor == 0 ? 1.7f : eave - 1.6f;
            at.Box(Front(x, y, front - depth * 0.35f), new Vector3(0.08f, 1.25f, 1.3f), style.Trim);
            at.Box(Front(x + side * 0.02f, y, front - depth * 0.35f), new Vector3(0.08f, 1.05f, 1.1f), style.Glass);
        }
    }

    public sealed class Style : SolidKitStyle
    {
        public Color Wall = Color.White, Roof = Color.White, Plinth = Color.White, Trim = Color.White, Glass = Color.White;
    }

    public sealed class Params
    {
        [Within(2f, 60f)] public float Width = 9f;
        [Within(2f, 60f)] public float Depth = 7.5f;
        [Within(2.5f, 40f)] public float Eave = 5.4f;

        /// <summary>Even: the door in the middle of the front; odd: to the right of it.</summary>
        public int Variant;
    }
}
