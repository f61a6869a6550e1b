/*
 * Fills a tiny file system to the last block and checks that the store neither loses nor alters
 * its file. The test writes one shell script that mounts the disk, runs the probe three times (to
 * create the store, with the disk full, with room again) and prints marker lines between the runs.
 * RunAsync executes it under unshare and collects the output, which Between and Line then cut at
 * those markers, so the echo texts in the script and the strings in the assertions must stay the
 * same.
 */
using System.Diagnostics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Storage;

/// <summary>
/// A really full disk: a file system of 256 KiB (tmpfs, mounted in a user and mount namespace of
/// its own, so no root and nothing left mounted afterwards) holds the store, and then a filler
/// takes the rest of its room (the lock file is made afresh on the full disk, as on a first start
/// after an update). Where user namespaces are not allowed the test says it skipped.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public async Task A_full_disk_at_start_keeps_the_file_untouched_and_the_next_start_with_room_finds_everything()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "tmpfs and namespaces are Linux's");
        // Tries a real mount beforehand, so a refusal skips the test instead of failing the
        // script.
        Skip.IfNot(await CanMountInANamespaceAsync(), "no user namespaces here (unshare -rm refused): no small file system to fill");

        string disk = _folder.PathOf("disk");
        Directory.CreateDirectory(disk);
        string db = Path.Combine(disk, "preferences.db");
        string probe = $"\"{Dotnet()}\" \"{typeof(StoreProbe.Program).Assembly.Location}\" report \"{db}\"";
        // With set -e a failing command ends the script with its exit code. dd is the exception:
        // it is meant to run out of room, hence the "|| true". The first checksum is taken after
        // the filling and the second after the probe's run on the full disk.
        string script = $"""
            set -e
            mount -t tmpfs -o size=256k tmpfs "{disk}"
            {probe} > /dev/null
            rm "{disk}/preferences.db.lock"
            dd if=/dev/zero of="{disk}/filler" bs=4096 2>/dev/null || true
            echo "before $(sha256sum "{db}" | cut -c1-64)"
            echo "--- full"
            {probe} probe
            echo "after $(sha256sum "{db}" | cut -c1-64)"
            rm "{disk}/filler"
            echo "--- room again"
            {probe} probe
            """;

        var (exitCode, output, errors) = await RunAsync("unshare", "-rm", "sh", "-c", script);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{errors}");
        string full = Between(output, "--- full", "--- room again");
        string again = output[output.IndexOf("--- room again", StringComparison.Ordinal)..];
        Assert.Contains("problem DiskFull", full);
        Assert.Contains("durable False", full);
        Assert.Contains("value probe 1", full);
        Assert.Contains("durable after a write False", full);
        // Equal checksums show that the run on the full disk left the database file's bytes as
        // they were.
        Assert.Equal(Line(output, "before "), Line(output, "after "));
        Assert.Contains("problem None", again);
        Assert.Contains("value probe 1", again);
        Assert.Contains("durable after a write True", again);
        Assert.Contains("disk is full", errors);
        Assert.DoesNotContain("moved it to", errors);
    }

    private static async Task<bool> CanMountInANamespaceAsync()
    {
        try
        {
            // The mount covers /tmp just inside the child's own namespace. A refusal gives a
            // non-zero exit code, a missing unshare an exception.
            var (code, _, _) = await RunAsync("unshare", "-rm", "sh", "-c", "mount -t tmpfs -o size=64k tmpfs /tmp");
            return code == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // no unshare
        }
    }

    private static async Task<(int, string, string)> RunAsync(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        // Both streams are read while the process runs; waiting first could block for ever once a
        // pipe's buffer is full. After 120 seconds the token cancels the reads and the wait.
        var output = process.StandardOutput.ReadToEndAsync(guard.Token);
        var errors = process.StandardError.ReadToEndAsync(guard.Token);
        await process.WaitForExitAsync(guard.Token);
        return (process.ExitCode, await output, await errors);
    }

    private static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
        ? host
        : Environment.ProcessPath is { } current && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";

    /// <summary>
    /// The result includes the first marker and stops before the second; a missing or misplaced
    /// marker fails with the whole text.
    /// </summary>
    private static string Between(string text, string from, string to)
    {
        int start = text.IndexOf(from, StringComparison.Ordinal);
        int end = text.IndexOf(to, StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, text);
        return text[start..end];
    }

    /// <summary>
    /// Exactly one line must start with the prefix, otherwise Single throws. "before 3fa9" with the
    /// prefix "before " gives "3fa9".
    /// </summary>
    private static string Line(string text, string prefix) =>
        text.Split('\n').Single(line => line.StartsWith(prefix, StringComparison.Ordinal))[prefix.Length..];
}
