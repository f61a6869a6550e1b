namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A closed roller door on a wall's face, centred on its foot at the floor, facing the front (+Z): slats in two greys inside a frame, under a striped header.</summary>
internal sealed class RollerDoorKit : Kit<RollerDoorKit.Style, RollerDoorKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        const float slat = 0.29f;
        float height = p.Slats * slat + 0.34f;
        at.Box(new Vector3(0, height / 2, 0.03f), new Vector3(p.Width, height, 0.08f), style.Frame);
        for (int i = 0; i < p.Slats; i++)
            at.Box(new Vector3(0, 0.15f + i * slat, 0.08f), new Vector3(p.Width - 0.4f, slat - 0.02f, 0.05f), (i & 1) == 0 ? style.Slat : style.SlatShade);
        at.Box(new Vector3(0, height - 0.15f, 0.12f), new Vector3(p.Width - 0.2f, 0.3f, 0.1f), style.Header);
    }

    public sealed class Style : KitStyle
    {
        public Color Frame = Color.White, Slat = Color.White, SlatShade = Color.White, Header = Color.White;
    }

    public sealed class Params
    {
        [Within(1f, 30f)] public float Width = 5.6f;
        [Within(1, 100)] public int Slats = 14;
    }
}
