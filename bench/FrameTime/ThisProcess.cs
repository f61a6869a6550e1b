namespace SunnysideDays.FrameTime;

internal static class ThisProcess
{
    /// <summary>The most memory this process has held in RAM so far, in MiB.</summary>
    public static long PeakMiB()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }

    /// <summary>Milliseconds since this process was started.</summary>
    public static double SinceLaunchMs()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
