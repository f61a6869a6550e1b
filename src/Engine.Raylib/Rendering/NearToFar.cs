namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// Opaque surfaces draw from the nearest to the farthest, so what stands in front fills the depth
/// buffer first and the pixels it hides behind it are rejected before they are shaded.
/// </summary>
internal static class NearToFar
{
    /// <summary>
    /// One delegate made once: List.Sort with an IComparer would wrap the comparer in a new
    /// delegate on every call, an allocation per frame.
    /// </summary>
    public static readonly Comparison<DrawKey> Order = Compare;

    private static int Compare(DrawKey a, DrawKey b)
    {
        int byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Order.CompareTo(b.Order);
    }
}
