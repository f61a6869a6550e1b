namespace SunnysideDays.FrameTime;

/// <summary>Frame-to-frame times under the game's frame cap.</summary>
internal readonly record struct PacingResult(string Name, int Frames, double MedianMs, double P95Ms, double MaxMs)
{
    public string Line => $"frame-pacing {Name} {MedianMs:F2} {Stats.Ratio(P95Ms, MedianMs):F2} {Stats.Ratio(MaxMs, MedianMs):F2}";
}
