namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>See-through surfaces draw from the farthest to the nearest, so nearer ones blend over farther ones.</summary>
internal static class FarToNear
{
    /// <summary>One delegate made once, so sorting allocates nothing (see <see cref="NearToFar.Order"/>).</summary>
    public static readonly Comparison<DrawKey> Order = Compare;

    private static int Compare(DrawKey a, DrawKey b)
    {
        int byDistance = b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Order.CompareTo(b.Order);
    }
}
