namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// One level of a vehicle's body seen from above: a rectangle of <see cref="Width"/> by
/// <see cref="Depth"/> metres at height <see cref="Y"/>, shifted forward by <see cref="Shift"/>,
/// its corners cut by <see cref="Chamfer"/> (a share of the shorter half side) so the body reads rounded.
/// </summary>
internal readonly record struct BodyRing(float Y, float Width, float Depth, float Shift = 0f, float Chamfer = 0.3f)
{
    public static BodyRing Lerp(BodyRing a, BodyRing b, float t) => new(
        a.Y + (b.Y - a.Y) * t,
        a.Width + (b.Width - a.Width) * t,
        a.Depth + (b.Depth - a.Depth) * t,
        a.Shift + (b.Shift - a.Shift) * t,
        a.Chamfer + (b.Chamfer - a.Chamfer) * t);

    /// <summary>The same ring made larger all round, for glass laid just over a body.</summary>
    public BodyRing Grown(float by) => this with { Width = Width + 2 * by, Depth = Depth + 2 * by };
}
