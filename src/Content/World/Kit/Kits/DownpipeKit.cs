namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A downpipe from the gutter to the ground, its foot on the wall's face below the gutter, the
/// gutter out along +Z: bent back from the gutter to the wall, down it, into a shoe at the bottom.
/// </summary>
internal sealed class DownpipeKit : Kit<DownpipeKit.Style, DownpipeKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        const float offWall = 0.11f;
        var top = new Vector3(0, p.Height, p.Reach);
        var bend = new Vector3(0, p.Height - 0.45f, offWall);
        var run = top - bend;
        float tilt = MathF.Atan2(run.Z, run.Y) * MathUtil.Rad2Deg;
        at.Add(Primitives.Cylinder, (top + bend) / 2, new Vector3(0.1f, run.Length() + 0.08f, 0.1f), style.Pipe, new Vector3(tilt, 0, 0));
        at.Add(Primitives.Cylinder, new Vector3(0, bend.Y / 2 + 0.05f, offWall), new Vector3(0.1f, bend.Y, 0.1f), style.Pipe);
        at.Box(new Vector3(0, 0.12f, offWall + 0.04f), new Vector3(0.14f, 0.08f, 0.2f), style.Pipe);
    }

    public sealed class Style : KitStyle
    {
        public Color Pipe = Color.White;
    }

    public sealed class Params
    {
        /// <summary>The gutter's height above the foot and its reach out from the wall.</summary>
        [Within(1f, 30f)] public float Height = 5.3f;

        [Within(0.12f, 2f)] public float Reach = 0.56f;
    }
}
