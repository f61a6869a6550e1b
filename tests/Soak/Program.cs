/*
 * Runs one of two checks without a window, picked by the arguments, and reports the outcome as an
 * exit code: 0 for a pass, 1 when the soak or the playback fails, 2 when the arguments or the
 * recording can't be used. Progress and results go to standard output. Failures pass through Fail,
 * which puts the text on standard error and hands the code back up through Main.
 */
using System.Diagnostics;
using System.Globalization;
using SunnysideDays.Engine.Input;
using SunnysideDays.Game.Play;

namespace SunnysideDays.Soak;

/// <summary>
/// <c>rounds N [seed S]</c>: every story level N times in shuffled order in one game, headless,
/// printing each round's time and memory; fails on any error line, anything left behind between
/// scenes, a broken store promise or growing memory. <c>replay FILE</c>: plays a saved run back
/// headless and says whether it ends as it was recorded.
/// </summary>
public static class Program
{
    private const string Usage = "usage: rounds N [seed S]   |   replay FILE";

    public static int Main(string[] args)
    {
        try
        {
            // List patterns match the exact length, so "rounds 5 seed" without a number falls
            // through to the usage text. Number throws inside the arms, which is why the switch
            // sits within the try.
            return args switch
            {
                ["rounds", var n] => Rounds(Number(n), 1),
                ["rounds", var n, "seed", var s] => Rounds(Number(n), Number(s)),
                ["replay", var path] => ReplayFile(path),
                _ => Fail(Usage, 2),
            };
        }
        catch (FormatException e)
        {
            return Fail($"{e.Message}\n{Usage}", 2);
        }
    }

    private static int Rounds(int rounds, int seed)
    {
        Console.WriteLine($"soak: {rounds} rounds of {StoryLevelScripts.All.Count} levels, seed {seed}");
        var soak = new Game.Play.Soak(rounds, seed, Console.WriteLine);
        var clock = Stopwatch.StartNew();
        try
        {
            soak.Run();
        }
        catch (SoakFailed e)
        {
            return Fail($"soak FAILED after {clock.Elapsed.TotalSeconds:0} s:\n{e.Message}", 1);
        }
        // After a single round both names hold the same entry, so the growth below prints as +0
        // KB; 2048 bytes less would print as -2 KB.
        var first = soak.Rounds[0];
        var last = soak.Rounds[^1];
        Console.WriteLine($"soak passed: {rounds} rounds, {rounds * StoryLevelScripts.All.Count} levels in {clock.Elapsed.TotalSeconds:0.0} s; " +
                          $"managed memory {Mb(first.ManagedBytes)} MB after the first round, {Mb(last.ManagedBytes)} MB after the last " +
                          $"({(last.ManagedBytes - first.ManagedBytes) / 1024.0:+0;-0} KB; tolerance {Game.Play.Soak.MemoryTolerance / 1024} KB); " +
                          $"census at the main menu unchanged ({soak.Baseline!.Value.ObjectsAlive} objects, {soak.Baseline.Value.Meshes} meshes, {soak.Baseline.Value.Textures} pictures)");
        return 0;
    }

    private static int ReplayFile(string path)
    {
        InputRecording recording;
        try
        {
            recording = InputRecording.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Fail(e.Message, 2);
        }
        Console.WriteLine($"replaying \"{recording.Title}\": {recording.Frames.Count} frames from {recording.StartScene}, seed {recording.Seed}");
        var (end, faults) = Replay.Play(recording);
        foreach (var fault in faults) Console.WriteLine($"  on the way: {fault}");
        // Keys with either prefix are left out of the printout only; the comparison below still
        // receives the full ending.
        foreach (var (key, value) in end.Where(e => !e.Key.StartsWith(RunEnding.IntPrefix) && !e.Key.StartsWith(RunEnding.TextPrefix)))
            Console.WriteLine($"  ended: {key} {value}");
        // Without a recorded ending the faults met on the way decide the exit code; with one, the
        // differences alone do.
        if (recording.End.Count == 0)
        {
            Console.WriteLine("the record holds no ending to compare with (a run recorded without one): this is where it ends");
            return faults.Count == 0 ? 0 : 1;
        }
        var differences = RunEnding.Differences(recording.End, end);
        if (differences.Count == 0)
        {
            Console.WriteLine("the playback ends as the recorded run did");
            return 0;
        }
        return Fail("the playback ends elsewhere:\n  " + string.Join("\n  ", differences), 1);
    }

    /// <summary>
    /// Zero, "-3", "abc" and a number too large for an int such as 3000000000 all end in the same
    /// FormatException, which Main turns into the usage text and code 2.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : throw new FormatException($"'{text}' is not a positive whole number.");

    /// <summary>
    /// Divides as a double to keep the fraction: 1572864 bytes give "1.5", with a point under any
    /// system language.
    /// </summary>
    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    private static int Fail(string message, int code)
    {
        Console.Error.WriteLine(message);
        return code;
    }
}
