namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A rope swing on a tree: a stout branch reaching out of the trunk (the swing's foot is the
/// tree's), two ropes from the branch down to a wooden seat, and the grass under it worn by little feet.
/// </summary>
internal sealed class SwingKit : Kit<SwingKit.Style, SwingKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var start = p.BranchFrom;
        var end = p.BranchTo;
        var run = end - start;
        if (MathF.Abs(run.X) < 0.3f) { context.Problem("the branch must reach out along X"); return; }
        if (!context.InRange("seat height", p.Seat.Y, 0.2f, MathF.Min(start.Y, end.Y) - 0.2f)) return;
        var at = context.At;
        float roll = MathF.Atan2(-run.X, run.Y) * MathUtil.Rad2Deg;
        at.Add(Primitives.Cylinder, (start + end) / 2, new Vector3(0.22f, run.Length(), 0.22f), style.Bark, new Vector3(0, 0, roll));

        var seat = p.Seat;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = seat.X + side * 0.26f;
            float top = start.Y + (x - start.X) / run.X * run.Y - 0.06f;
            float ropeHeight = top - seat.Y;
            at.Box(new Vector3(x, seat.Y + ropeHeight / 2, seat.Z), new Vector3(0.03f, ropeHeight, 0.03f), style.Rope);
        }
        at.Box(seat, new Vector3(0.66f, 0.05f, 0.32f), style.Seat);
        at.Add(Primitives.Cylinder, new Vector3(seat.X, -0.02f, seat.Z), new Vector3(1.3f, 0.05f, 0.9f), Color.Lerp(style.Lawn, style.Soil, 0.35f));
    }

    public sealed class Style : KitStyle
    {
        public Color Bark = Color.White, Rope = Color.White, Seat = Color.White, Lawn = Color.White, Soil = Color.White;
    }

    public sealed class Params
    {
        /// <summary>Where the branch leaves the trunk and where it ends.</summary>
        public Vector3 BranchFrom = new(0.2f, 3.3f, 0);

        public Vector3 BranchTo = new(2.6f, 3.6f, 0.1f);

        /// <summary>The middle of the seat.</summary>
        public Vector3 Seat = new(2.1f, 0.72f, 0.08f);
    }
}
