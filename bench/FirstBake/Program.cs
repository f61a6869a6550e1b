using System.Diagnostics;
using SunnysideDays.Content.Garage;
using SunnysideDays.Content.World;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Scenes;

namespace SunnysideDays.FirstBake;

/// <summary>
/// How long the buildings take to bake from their layouts the first time in a fresh process (the
/// JIT and the first reading of each kit's records) and once they are warm, headless. The first
/// figure is what the loading screen covers when the game starts. Run it a few times: each run is
/// one cold start.
/// Usage: dotnet run -c Release --project bench/FirstBake -- [house|school|outside|garage] [repeats]
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action<Scene>> Areas = new()
    {
        ["house"] = scene => FamilyHouseInterior.Build(scene),
        ["school"] = scene => SchoolBuilding.Build(scene),
        ["outside"] = scene => FamilyHouseExterior.Build(scene),
        ["garage"] = scene => GarageShowroom.Build(scene),
    };

    public static int Main(string[] args)
    {
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        string first = args.Length > 0 ? args[0] : "house";
        int repeats = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 5;
        if (!Areas.ContainsKey(first))
        {
            Console.Error.WriteLine($"unknown area '{first}'; one of {string.Join(", ", Areas.Keys)}");
            return 1;
        }

        // The first area cold, then every area in a fresh host (its own resource store, so the
        // layouts are read again) but a warm process, then each warm again in the same host.
        Console.WriteLine($"process start to Main  {(DateTime.UtcNow - launched).TotalMilliseconds:F0} ms");
        Console.WriteLine($"{first,-8} first bake   {Time(first, new HeadlessHost(assetsFolder: ResourceStore.DefaultFolder)):F1} ms (cold process)");
        foreach (var name in Areas.Keys)
        {
            var host = new HeadlessHost(assetsFolder: ResourceStore.DefaultFolder);
            double fresh = Time(name, host);
            var warm = Enumerable.Range(0, repeats).Select(_ => Time(name, host)).Order().ToArray();
            Console.WriteLine($"{name,-8} fresh store  {fresh:F1} ms, warm median {warm[warm.Length / 2]:F1} ms");
        }
        return 0;
    }

    private static double Time(string area, HeadlessHost host)
    {
        double ms = 0;
        string scene = $"Bake {area} {Guid.NewGuid():N}";
        host.Runtime.Scenes.Register(scene, s =>
        {
            long start = Stopwatch.GetTimestamp();
            Areas[area](s);
            ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        });
        host.Runtime.Scenes.LoadSceneNow(scene);
        if (host.Log.Recent.Any(e => e.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error))
            Console.Error.WriteLine($"{area}: the bake logged errors");
        return ms;
    }
}
