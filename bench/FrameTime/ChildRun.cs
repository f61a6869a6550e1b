using System.Diagnostics;

namespace SunnysideDays.FrameTime;

/// <summary>This program run again as a child process, its output echoed and returned line by line.</summary>
internal static class ChildRun
{
    /// <summary>
    /// Runs this program with <paramref name="args"/> and, if given, extra environment variables;
    /// returns what it printed (its exit code is reported on the error stream when not 0).
    /// </summary>
    public static List<string> Run(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet program.dll": the child needs the program's path too.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
        // Without a sound card the audio library reports each device it tries on the error stream;
        // those lines say nothing about the measurement and are left out.
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && !line.StartsWith("ALSA lib ")) Console.Error.WriteLine(line);
        };
        child.BeginErrorReadLine();
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            lines.Add(line);
        }
        child.WaitForExit();
        if (child.ExitCode != 0) Console.Error.WriteLine($"frame-time harness: '{string.Join(' ', args)}' ended with code {child.ExitCode}");
        return lines;
    }
}
