using System.Globalization;

namespace SunnysideDays.FrameTime;

/// <summary>
/// The whole measurement in one command. raylib gives a process one window, multisampling is
/// chosen when it opens and a process's peak memory is its own, so the parts run as child
/// processes of this program: launches of the game and of an empty window (three of each, taking
/// turns, medians kept), a sweep of every moment with multisampling and one without; then the
/// headless levels here. The summary lines end with the worst frame ratio.
/// </summary>
internal sealed class AllRun
{
    private const int Launches = 3;

    // The figures aimed for: frame ratio at most 3 with multisampling and 4 without, p95 at most
    // 1.3 times the median, no collection while measuring, first frame at most twice the empty
    // window's, peak memory at most 1.6 times the empty window's, headless play at least 200 times
    // faster than real time.
    private const double MsaaRatioTarget = 3, PlainRatioTarget = 4, SpreadTarget = 1.3;
    private const double FirstFrameTarget = 2, PeakTarget = 1.6, HeadlessTarget = 200;

    private readonly int _frames;

    public AllRun(int frames) => _frames = frames;

    public int Run()
    {
        var gameStarts = new List<double>();
        var emptyStarts = new List<double>();
        var gamePeaks = new List<double>();
        var emptyPeaks = new List<double>();
        for (int i = 0; i < Launches; i++)
        {
            foreach (var kind in new[] { "empty", "game" })
            {
                var line = Child("start", kind).LastOrDefault(l => l.StartsWith("start " + kind + " "));
                if (line == null) return Fail($"the {kind} launch printed no figures");
                var f = line.Split(' ');
                (kind == "game" ? gameStarts : emptyStarts).Add(Number(f[2]));
                (kind == "game" ? gamePeaks : emptyPeaks).Add(Number(f[3]));
            }
        }

        var points = new List<PointLine>();
        var pacing = new List<string>();
        var peaks = new Dictionary<string, double>();
        foreach (var mode in new[] { "msaa", "no-msaa" })
        {
            string[] args = mode == "msaa" ? ["sweep", _frames.ToString(CultureInfo.InvariantCulture)] : ["sweep", _frames.ToString(CultureInfo.InvariantCulture), "--no-msaa"];
            var lines = Child(args);
            points.AddRange(lines.Where(l => l.StartsWith("frame-ratio ")).Select(PointLine.Parse));
            foreach (var l in lines.Where(l => l.StartsWith("frame-detail ")))
            {
                var f = l.Split(' ');
                int gc = int.Parse(f[^1], CultureInfo.InvariantCulture);
                var p = points.FindIndex(x => x.Name == f[1]);
                if (p >= 0) points[p] = points[p] with { Collections = gc };
            }
            pacing.AddRange(lines.Where(l => l.StartsWith("frame-pacing ")));
            if (lines.LastOrDefault(l => l.StartsWith("sweep-peak-memory ")) is { } peak) peaks[mode] = Number(peak.Split(' ')[2]);
        }
        if (points.Count == 0) return Fail("the sweeps measured nothing");

        var headless = HeadlessSpeed.InItsOwnProcess();
        if (headless.Count == 0) return Fail("the headless runs measured nothing");

        Console.WriteLine();
        Console.WriteLine("summary (targets in brackets)");
        double gameStart = Stats.Median([.. gameStarts]), emptyStart = Stats.Median([.. emptyStarts]);
        Console.WriteLine($"first-frame {gameStart:F0} {emptyStart:F0} {Stats.Ratio(gameStart, emptyStart):F2}" +
                          $"   (game ms, empty window ms, ratio; medians of {Launches} launches each) [at most {FirstFrameTarget}]");
        double emptyPeak = Stats.Median([.. emptyPeaks]);
        double sweepPeak = peaks.TryGetValue("msaa", out var p1) ? p1 : double.NaN;
        Console.WriteLine($"peak-memory {sweepPeak:F0} {emptyPeak:F0} {Stats.Ratio(sweepPeak, emptyPeak):F2}" +
                          $"   (MiB: the game through every scene and level with MSAA, the empty window; ratio) [at most {PeakTarget}]");
        Console.WriteLine($"peak-memory-start {Stats.Median([.. gamePeaks]):F0} {emptyPeak:F0} {Stats.Ratio(Stats.Median([.. gamePeaks]), emptyPeak):F2}" +
                          "   (MiB: the game started into its main menu, the empty window; ratio)");
        int collections = points.Sum(p => p.Collections);
        Console.WriteLine($"gc-while-measuring {collections}   (collections over {points.Count} measured moments) [0]");
        var slowest = headless.MinBy(h => h.Speed);
        var slowestWhole = headless.MinBy(h => h.WholeSpeed);
        Console.WriteLine($"headless-speed-slowest {slowest.Level} {slowest.Speed:F0}   (times real time, the level from its objective to its result) [at least {HeadlessTarget}]");
        Console.WriteLine($"headless-speed-slowest-whole {slowestWhole.Level} {slowestWhole.WholeSpeed:F0}   (times real time, from the game's start with the menus and the world's building)");

        if (pacing.Count > 0)
        {
            var worstPacing = pacing.Select(l => l.Split(' ')).MaxBy(f => Number(f[3]))!;
            Console.WriteLine($"frame-pacing-worst {worstPacing[1]} {worstPacing[2]} {worstPacing[3]} {worstPacing[4]}" +
                              $"   (ms from frame to frame under the game's cap of {new SunnysideDays.Engine.Raylib.Hosting.RaylibHostOptions().TargetFps} a second, p95/median, slowest/median) [p95 at most {SpreadTarget}]");
        }
        var overRatio = points.Where(p => p.Ratio > Target(p)).Select(p => p.Name).ToList();
        var overSpread = points.Where(p => p.Spread > SpreadTarget).Select(p => p.Name).ToList();
        Console.WriteLine($"ratio-over-target {overRatio.Count} of {points.Count}   {string.Join(' ', overRatio)}   [msaa at most {MsaaRatioTarget}, no-msaa at most {PlainRatioTarget}]");
        Console.WriteLine($"p95-over-target {overSpread.Count} of {points.Count}   {string.Join(' ', overSpread)}   [at most {SpreadTarget}]");
        var worstSpread = points.MaxBy(p => p.Spread);
        Console.WriteLine($"frame-p95-worst {worstSpread.Name} {worstSpread.Ratio:F2} {worstSpread.Spread:F2}");
        // The worst is the moment furthest over (or least under) its own mode's target.
        var worst = points.MaxBy(p => p.Ratio / Target(p));
        Console.WriteLine($"frame-ratio-worst {worst.Name} {worst.Ratio:F2} {worst.Spread:F2}");
        return 0;
    }

    private static double Target(PointLine p) => p.Name.EndsWith("/no-msaa") ? PlainRatioTarget : MsaaRatioTarget;

    private static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static int Fail(string why)
    {
        Console.Error.WriteLine($"frame-time harness: {why}");
        return 1;
    }

    private static List<string> Child(params string[] args) => ChildRun.Run(null, args);

    private readonly record struct PointLine(string Name, double Median, double Empty, double Ratio, double Spread, int Collections)
    {
        public static PointLine Parse(string line)
        {
            var f = line.Split(' ');
            return new PointLine(f[1], Number(f[2]), Number(f[3]), Number(f[4]), Number(f[5]), 0);
        }
    }
}
