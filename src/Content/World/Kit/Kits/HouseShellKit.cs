namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The outside of a house's walls, centred on its foot: one solid block of wall on a stone base
/// (started below the ground so no sliver of sky shows where the lawn meets it), a white band
/// between the storeys and white boards up the corners. Windows, the door and the roof are kits of
/// their own placed on it. The block is drawn whole, so whatever stands behind it is hidden.
/// </summary>
internal sealed class HouseShellKit : Kit<HouseShellKit.Style, HouseShellKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var size = p.Size;
        if (!context.InRange("plinth height", p.PlinthHeight, 0f, size.Y) | !context.InRange("band", p.Band, 0f, size.Y))
            return;
        var at = context.At;
        at.Box(new Vector3(0, size.Y / 2, 0), size, style.Wall);
        context.Opaque(new Vector3(-size.X / 2, 0, -size.Z / 2), new Vector3(size.X / 2, size.Y, size.Z / 2));
        at.Box(new Vector3(0, (p.PlinthHeight - 0.1f) / 2, 0),
            new Vector3(size.X + 2 * p.PlinthProud, p.PlinthHeight + 0.1f, size.Z + 2 * p.PlinthProud), style.Plinth);
        at.Box(new Vector3(0, p.Band, 0), new Vector3(size.X + 0.1f, 0.16f, size.Z + 0.1f), style.Trim);
        float board = size.Y - p.PlinthHeight;
        for (int x = -1; x <= 1; x += 2)
        for (int z = -1; z <= 1; z += 2)
            at.Box(new Vector3(x * (size.X / 2 - 0.09f), p.PlinthHeight + board / 2, z * (size.Z / 2 - 0.09f)), new Vector3(0.26f, board, 0.26f), style.Trim);
    }

    public sealed class Style : KitStyle
    {
        public Color Wall = Color.White, Plinth = Color.White, Trim = Color.White;
    }

    public sealed class Params
    {
        /// <summary>Width (X), height to the eaves (Y) and depth (Z).</summary>
        [Within(1f, 100f)] public Vector3 Size = new(10f, 5.7f, 7.5f);

        public float PlinthHeight = 0.55f;

        /// <summary>How far the base stands proud of the walls.</summary>
        public float PlinthProud = 0.06f;

        /// <summary>Height of the band between the storeys.</summary>
        public float Band = 3.05f;
    }
}
