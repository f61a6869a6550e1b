/*
 * Starts a probe program in a child process with a chosen environment and judges the start-up from
 * outside, by its exit code and the lines it prints. Both tests build their data folder inside a
 * temporary folder, hand the environment to StoreProbeProcess.RunAsync with the argument
 * "startup", and compare standard output and standard error with the expected lines. The theory
 * takes data folders that cannot be created, the fact one that can.
 */
using Xunit;

namespace SunnysideDays.Engine.Tests.Storage;

/// <summary>
/// The start-up of the game's files in a child process with the environment a player might have:
/// whatever the data folder is, the start goes on, the store runs (in memory if it must) and says
/// why, and the log reaches standard error when it cannot reach its file.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData("XDG_DATA_HOME below a file")]
    [InlineData("too long a path")]
    [InlineData("read-only home")]
    public async Task A_data_folder_that_cannot_be_made_starts_in_memory_and_says_so_on_standard_error(string kind)
    {
        var environment = new Dictionary<string, string?>();
        bool ordinaryUser = false;
        switch (kind)
        {
            case "XDG_DATA_HOME below a file":
                // A plain file stands where a parent folder is needed, so the folder below it
                // cannot be created, not even by root.
                File.WriteAllText(_folder.PathOf("a file"), "");
                environment["XDG_DATA_HOME"] = _folder.PathOf(Path.Combine("a file", "share"));
                break;
            case "too long a path":
                // One name of 300 characters passes the 255 that common file systems allow, so
                // creation fails whatever the permissions are.
                environment["XDG_DATA_HOME"] = _folder.PathOf(new string('d', 300));
                break;
            case "read-only home":
                OrdinaryUser.SkipUnlessUnix();
                // Root is not held back by mode bits, so under root this case needs setpriv on the
                // PATH and a probe assembly that others can reach.
                Skip.If(OrdinaryUser.IsRoot && !OnPath("setpriv"), "running as root without setpriv: no ordinary user to try a read-only home with");
                Skip.If(OrdinaryUser.IsRoot && !OrdinaryUser.OthersCanRead(typeof(StoreProbe.Program).Assembly.Location),
                    "the checkout lies in a folder an ordinary user cannot enter, so the probe cannot run as one");
                string home = _folder.PathOf("home");
                Directory.CreateDirectory(home);
                // Read and enter but no write (r-xr-xr-x): the folder can be listed, yet nothing
                // can be created in it.
                OrdinaryUser.Chmod(home, OrdinaryUser.FolderReadOnly);
                environment["HOME"] = home;
                environment["XDG_DATA_HOME"] = null;
                ordinaryUser = true;
                break;
        }

        var (exitCode, output, errors) = await StoreProbeProcess.RunAsync(environment, ordinaryUser, "startup");

        // Checked first and with both streams in the message, so a crash shows its own output
        // instead of a missing line.
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}\n{errors}");
        Assert.Contains("problem FolderUnusable", output);
        Assert.Contains("durable False", output);
        Assert.Contains("probe reads 1", output);
        Assert.Contains("log file False", output);
        Assert.Contains("ERROR Log file", errors);
        Assert.Contains("ERROR The preferences folder", errors);
        Assert.DoesNotContain("Unhandled exception", errors);
    }

    [Fact]
    public async Task A_usable_data_folder_holds_the_store_and_the_log()
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _folder.Path };

        var (exitCode, output, errors) = await StoreProbeProcess.RunAsync(environment, false, "startup");

        Assert.True(exitCode == 0, errors);
        Assert.Contains($"folder {_folder.PathOf("SunnysideDays")}", output);
        Assert.Contains("problem None", output);
        Assert.Contains("log file True", output);
        Assert.True(File.Exists(Path.Combine(_folder.Path, "SunnysideDays", "preferences.db")));
        Assert.Equal("", errors);
    }

    /// <summary>
    /// Tries the name in the PATH folders until a file exists; an unset PATH counts as empty text.
    /// </summary>
    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, program)));
}
