namespace SunnysideDays.Content.World;

/// <summary>
/// Solid boxes among the backdrop's geometry: the walls of the houses, the road, the pavements,
/// the body of each hedge. Each is drawn whole and opaque, so whatever the camera could only see
/// through one of them is hidden. The kits mark them as they lay them down (the baked areas'
/// opaque boxes), and <see cref="BackdropViewpoint"/> leaves out what stands behind them.
/// </summary>
public sealed class Occluders
{
    // A point is taken for hidden only once the line of sight has run this far inside a box, so a
    // face on the box's own surface, or a hair in front of it, is never taken for one behind it.
    private const float Inset = 0.005f;

    private readonly List<(Vector3 Min, Vector3 Max)> _boxes = new();

    public int Count => _boxes.Count;

    /// <summary>Notes an unturned box of <paramref name="size"/> around <paramref name="center"/> that is drawn on every side.</summary>
    public void Box(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f - new Vector3(Inset);
        // Too thin to stand for anything once the margin is taken off.
        if (half.X <= 0 || half.Y <= 0 || half.Z <= 0) return;
        _boxes.Add((center - half, center + half));
    }

    /// <summary>
    /// Whether the sight line from <paramref name="eye"/> to <paramref name="point"/> runs through
    /// box <paramref name="box"/>: then the box's surface stands in front of the point.
    /// </summary>
    public bool Blocks(int box, Vector3 eye, Vector3 point)
    {
        var (min, max) = _boxes[box];
        var d = point - eye;
        float enter = 0f, leave = 1f;
        return Slab(eye.X, d.X, min.X, max.X, ref enter, ref leave)
            && Slab(eye.Y, d.Y, min.Y, max.Y, ref enter, ref leave)
            && Slab(eye.Z, d.Z, min.Z, max.Z, ref enter, ref leave);
    }

    // Narrows the part of the sight line inside the box to the part between two parallel sides.
    private static bool Slab(float from, float along, float min, float max, ref float enter, ref float leave)
    {
        if (MathF.Abs(along) < 1e-9f) return from >= min && from <= max;
        float t0 = (min - from) / along, t1 = (max - from) / along;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        leave = MathF.Min(leave, t1);
        return enter <= leave;
    }
}
