namespace SunnysideDays.FrameTime;

/// <summary>What one measured moment of the game cost, against the empty window in the same blocks of frames.</summary>
internal readonly record struct PointResult(
    string Name,
    int Frames,
    double MedianMs,
    double P95Ms,
    double EmptyMedianMs,
    double UpdateMs,
    double DrawMs,
    int Meshes,
    int Triangles,
    long AllocatedBytes,
    int Collections,
    double CpuMs,
    double EmptyCpuMs)
{
    public double Ratio => Stats.Ratio(MedianMs, EmptyMedianMs);

    public double Spread => Stats.Ratio(P95Ms, MedianMs);

    public string RatioLine => $"frame-ratio {Name} {MedianMs:F3} {EmptyMedianMs:F3} {Ratio:F2} {Spread:F2}";

    public string DetailLine =>
        $"frame-detail {Name} frames {Frames} update {UpdateMs:F3} draw-calls {DrawMs:F3} meshes {Meshes} triangles {Triangles} cpu {CpuMs:F1} empty-cpu {EmptyCpuMs:F1} allocated {AllocatedBytes} gc {Collections}";
}
