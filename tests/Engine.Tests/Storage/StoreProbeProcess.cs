using System.Diagnostics;
using System.Text;

namespace SunnysideDays.Engine.Tests.Storage;

/// <summary>
/// Runs tests/StoreProbe as a child process. The test project references the probe's project, so a
/// plain build or `dotnet test` also builds the probe and copies it (with its runtimeconfig and
/// deps files) into the test output; the probe's assembly is found from its own type, and started
/// with the same dotnet host that runs the tests.
/// </summary>
public sealed class StoreProbeProcess : IDisposable
{
    // Only a guard against a probe that hangs; a healthy one answers in well under a second.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    private StoreProbeProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (_errors)
                    _errors.AppendLine(e.Data);
        };
        _process.BeginErrorReadLine();
    }

    public static StoreProbeProcess Start(params string[] args) => Start(null, args);

    /// <summary>Starts the probe with these environment variables changed (a null value removes one).</summary>
    public static StoreProbeProcess Start(IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Start(environment, asOrdinaryUser: false, args);

    /// <summary>
    /// Starts the probe; with <paramref name="asOrdinaryUser"/> under root it runs as "nobody"
    /// (through setpriv), so that permissions bite as they do for a player.
    /// </summary>
    public static StoreProbeProcess Start(IReadOnlyDictionary<string, string?>? environment, bool asOrdinaryUser, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asOrdinaryUser && OrdinaryUser.IsRoot)
        {
            start.FileName = "setpriv";
            foreach (string arg in (string[])["--reuid=65534", "--regid=65534", "--clear-groups", DotnetHost()])
                start.ArgumentList.Add(arg);
        }
        start.ArgumentList.Add(typeof(StoreProbe.Program).Assembly.Location);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null)
                    start.Environment.Remove(name);
                else
                    start.Environment[name] = value;
            }
        return new StoreProbeProcess(Process.Start(start)!);
    }

    /// <summary>Runs the probe to its end and returns its exit code and what it printed.</summary>
    public static async Task<(int ExitCode, string Output, string Errors)> RunAsync(
        IReadOnlyDictionary<string, string?>? environment, bool asOrdinaryUser, params string[] args)
    {
        using var probe = Start(environment, asOrdinaryUser, args);
        using var guard = new CancellationTokenSource(Guard);
        string output = await probe._process.StandardOutput.ReadToEndAsync(guard.Token);
        await probe._process.WaitForExitAsync(guard.Token);
        return (probe._process.ExitCode, output, probe.Errors);
    }

    /// <summary>Waits until the probe says every write has returned; fails with its error output otherwise.</summary>
    public Task WaitUntilWrittenAsync() => WaitForLineAsync(line => line == StoreProbe.Program.WrittenSignal);

    /// <summary>Reads the probe's output until a line passes <paramref name="wanted"/> and returns it.</summary>
    public async Task<string> WaitForLineAsync(Func<string, bool> wanted)
    {
        using var guard = new CancellationTokenSource(Guard);
        while (true)
        {
            string? line = await _process.StandardOutput.ReadLineAsync(guard.Token);
            if (line != null && wanted(line))
                return line;
            if (line == null)
            {
                await _process.WaitForExitAsync(guard.Token);
                throw new InvalidOperationException($"The probe ended (exit code {_process.ExitCode}) without the awaited line:\n{Errors}");
            }
        }
    }

    /// <summary>Kills the probe outright (SIGKILL on Unix): no finalisers, no Dispose, no flush.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Kills the probe and returns the rest of what it had printed before it died.</summary>
    public async Task<string> KillAndReadRestAsync()
    {
        Kill();
        using var guard = new CancellationTokenSource(Guard);
        return await _process.StandardOutput.ReadToEndAsync(guard.Token);
    }

    public string Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToString();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    // The dotnet CLI tells the processes it starts where it lives; when the tests run some other way,
    // the process running them is usually that host, and the one on PATH is the last resort.
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet")
            return current;
        return "dotnet";
    }
}
