using System.Globalization;

namespace SunnysideDays.FrameTime;

/// <summary>
/// The frame-time harness: the game in its real window, measured against an empty raylib frame
/// loop in the same window.
/// <list type="bullet">
/// <item><c>all [frames]</c>: everything (start-up, memory, every menu scene and story level with
/// and without MSAA, headless speed), ending with "frame-ratio-worst &lt;name&gt; &lt;ratio&gt; &lt;p95/median&gt;".</item>
/// <item><c>&lt;moment&gt;[,&lt;moment&gt;...] [frames] [--no-msaa]</c>: only those moments (MainMenu,
/// OralQuiz-task, ...; <c>list</c> names them all), one "frame-ratio" line each.</item>
/// <item><c>--allocations</c> after a moment's name: each frame that allocates more than 16 KB is
/// reported with the types it allocated most of (the runtime's allocation samples).</item>
/// <item><c>headless</c>: only the headless speed of each story level (in a child process set up
/// as the headless game's are; <c>headless-here [level ...]</c> measures in this one, only the
/// levels named if any).</item>
/// <item><c>painting</c>: the cleaning levels' frames while the tool paints.</item>
/// </list>
/// Usage: dotnet run -c Release --project bench/FrameTime -- all 600
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string what = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : "MainMenu";
        int frames = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 600;
        bool msaa = !args.Contains("--no-msaa");
        switch (what)
        {
            case "all":
                return new AllRun(frames).Run();
            case "sweep":
                return new Sweep(frames, msaa, []).Run();
            case "shots":
                return new Sweep(frames, msaa, Sweep.Points(), shots: args.Length > 1 ? args[1] : "shots").Run();
            case "start":
                return args.Length > 1 && args[1] == "empty" ? StartUp.Empty() : StartUp.Game();
            case "painting":
                return PaintingRun.Run(msaa);
            case "headless":
                return HeadlessSpeed.InItsOwnProcess().Count > 0 ? 0 : 1;
            case "headless-here":
                HeadlessSpeed.Run(args.Skip(1).Where(a => !a.StartsWith("--")).ToHashSet(StringComparer.OrdinalIgnoreCase));
                return 0;
            case "list":
                foreach (var point in Sweep.Points()) Console.WriteLine(point);
                return 0;
            default:
                var only = what.Split(',', StringSplitOptions.RemoveEmptyEntries);
                var unknown = only.Where(p => !Sweep.Points().Contains(p, StringComparer.OrdinalIgnoreCase)).ToList();
                if (unknown.Count > 0)
                {
                    Console.Error.WriteLine($"No moment called {string.Join(", ", unknown)}; 'list' names them.");
                    return 2;
                }
                int shots = Array.IndexOf(args, "--shots");
                return new Sweep(frames, msaa, only, probe: args.Contains("--counts"), allocations: args.Contains("--allocations"), shots: shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null).Run();
        }
    }
}
