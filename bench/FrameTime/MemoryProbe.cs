using System.Globalization;
using System.Runtime.InteropServices;

namespace SunnysideDays.FrameTime;

/// <summary>
/// Where this process's memory is, for the sweep's "frame-memory" lines: what the kernel counts
/// (resident now, the peak so far, of it anonymous, file-backed and shared pages: the last are the window's pictures shared with the display), the managed heap, and
/// on glibc what the C allocator holds from the system against what is in use in it (the GL
/// driver's buffers, textures and compiled shaders live there).
/// </summary>
internal static partial class MemoryProbe
{
    public readonly record struct Snapshot(double RssMiB, double PeakMiB, double AnonMiB, double FileMiB, double ShmemMiB, double HeapMiB, double FragmentedMiB, double LargeMiB, double CommittedMiB, double MallocHeldMiB, double MallocUsedMiB)
    {
        public string Line(string name) =>
            $"frame-memory {name} rss {RssMiB:F0} peak {PeakMiB:F0} anon {AnonMiB:F0} file {FileMiB:F0} shared {ShmemMiB:F0} managed {HeapMiB:F0} fragmented {FragmentedMiB:F0} large {LargeMiB:F0} committed {CommittedMiB:F0} malloc-held {MallocHeldMiB:F0} malloc-used {MallocUsedMiB:F0}";
    }

    public static Snapshot Take()
    {
        double rss = double.NaN, peak = double.NaN, anon = double.NaN, file = double.NaN, shmem = double.NaN;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:")) rss = Kib(line);
                else if (line.StartsWith("VmHWM:")) peak = Kib(line);
                else if (line.StartsWith("RssAnon:")) anon = Kib(line);
                else if (line.StartsWith("RssFile:")) file = Kib(line);
                else if (line.StartsWith("RssShmem:")) shmem = Kib(line);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        var gc = GC.GetGCMemoryInfo();
        var (held, used) = Malloc();
        return new Snapshot(rss, peak, anon, file, shmem, gc.HeapSizeBytes / 1048576.0, gc.FragmentedBytes / 1048576.0, gc.GenerationInfo[3].SizeAfterBytes / 1048576.0, gc.TotalCommittedBytes / 1048576.0, held, used);
    }

    private static double Kib(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length > 1 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kib) ? kib / 1024.0 : double.NaN;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    /// <summary>Bytes the C allocator got from the system (its heaps and large blocks) and bytes handed out of them, in MiB; NaN off glibc.</summary>
    private static (double Held, double Used) Malloc()
    {
        if (!OperatingSystem.IsLinux()) return (double.NaN, double.NaN);
        try
        {
            var m = MallInfo();
            return ((m.Arena + m.Hblkhd) / 1048576.0, (m.Uordblks + m.Hblkhd) / 1048576.0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (double.NaN, double.NaN);
        }
    }
}
