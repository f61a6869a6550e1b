using System.Runtime.InteropServices;

namespace SunnysideDays.FrameTime;

/// <summary>
/// The GL driver's own counts over one frame (pipeline statistics): vertices shaded, triangles
/// into and out of clipping, fragments shaded and samples that passed the depth test. They say
/// where a frame's work goes: submission (vertices, triangles) or fill (fragments per pixel).
/// Needs a driver with ARB_pipeline_statistics_query (Mesa's llvmpipe has it).
/// </summary>
internal sealed unsafe class GlCounters
{
    private static readonly (string Name, uint Target)[] Targets =
    [
        ("vertices-shaded", 0x82F0),
        ("triangles-in", 0x82F6),
        ("triangles-out", 0x82F7),
        ("fragments-shaded", 0x82F4),
        ("samples-passed", 0x8914),
    ];

    private readonly delegate* unmanaged<int, uint*, void> _gen;
    private readonly delegate* unmanaged<uint, uint, void> _begin;
    private readonly delegate* unmanaged<uint, void> _end;
    private readonly delegate* unmanaged<uint, uint, ulong*, void> _result;
    private readonly uint[] _queries = new uint[Targets.Length];

    private GlCounters(nint lib)
    {
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(lib, "glXGetProcAddress");
        nint Proc(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes) return getProc(p);
        }
        _gen = (delegate* unmanaged<int, uint*, void>)Proc("glGenQueries");
        _begin = (delegate* unmanaged<uint, uint, void>)Proc("glBeginQuery");
        _end = (delegate* unmanaged<uint, void>)Proc("glEndQuery");
        _result = (delegate* unmanaged<uint, uint, ulong*, void>)Proc("glGetQueryObjectui64v");
        fixed (uint* q = _queries) _gen(_queries.Length, q);
    }

    /// <summary>The counters, or null where there is no GLX (the probe is for Linux's software GL).</summary>
    public static GlCounters? Open() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var lib) ? new GlCounters(lib) : null;

    public void Begin()
    {
        for (int i = 0; i < Targets.Length; i++) _begin(Targets[i].Target, _queries[i]);
    }

    /// <summary>Ends the counting and returns each count by name (waits for the frame to finish).</summary>
    public List<(string Name, ulong Count)> End()
    {
        for (int i = 0; i < Targets.Length; i++) _end(Targets[i].Target);
        var counts = new List<(string, ulong)>();
        for (int i = 0; i < Targets.Length; i++)
        {
            ulong value;
            _result(_queries[i], 0x8866 /* GL_QUERY_RESULT */, &value);
            counts.Add((Targets[i].Name, value));
        }
        return counts;
    }
}
