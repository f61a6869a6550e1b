namespace SunnysideDays.FrameTime;

internal static class Stats
{
    /// <summary>The value at or below which a share <paramref name="p"/> of the first <paramref name="count"/> values lie.</summary>
    public static double Percentile(double[] values, int count, double p)
    {
        if (count <= 0) return double.NaN;
        var sorted = values[..count];
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(p * count) - 1, 0, count - 1);
        return sorted[i];
    }

    public static double Median(double[] values) => Percentile(values, values.Length, 0.5);

    public static double Ratio(double a, double b) => a / Math.Max(b, 1e-6);
}
