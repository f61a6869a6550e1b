using System.Runtime.InteropServices;
using Xunit;

namespace SunnysideDays.Engine.Tests.Storage;

/// <summary>
/// File permissions as a player meets them. A test run as root would find every read-only file
/// writable; so under root the code runs with the file-system identity of "nobody" on the calling
/// thread only (Linux's setfsuid, which the C library does not spread to other threads), and the
/// permissions bite as they would for anyone. Run as an ordinary user the code simply runs.
/// </summary>
public static class OrdinaryUser
{
    private const int Nobody = 65534;

    public static bool IsRoot => OperatingSystem.IsLinux() && geteuid() == 0;

    /// <summary>Skips the test where permissions cannot be shown (not Linux or macOS).</summary>
    public static void SkipUnlessUnix() =>
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "file modes are a Unix matter");

    /// <summary>Runs <paramref name="action"/> as an ordinary user would, on this thread.</summary>
    public static T Run<T>(Func<T> action)
    {
        if (!IsRoot)
            return action();
        setfsgid(Nobody);
        setfsuid(Nobody);
        try
        {
            return action();
        }
        finally
        {
            setfsuid(0);
            setfsgid(0);
        }
    }

    public static void Run(Action action) => Run(() => { action(); return 0; });

    /// <summary>Sets a file's or folder's mode, as chmod does.</summary>
    public static void Chmod(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// Whether a user who is neither the owner nor in the group can read this file: every folder
    /// above it lets others through. A checkout in a private folder (mktemp's are 0700) does not.
    /// </summary>
    public static bool OthersCanRead(string file)
    {
        if (OperatingSystem.IsWindows()) return true;
        for (var folder = Path.GetDirectoryName(file); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            if (!File.GetUnixFileMode(folder).HasFlag(UnixFileMode.OtherExecute)) return false;
        return File.GetUnixFileMode(file).HasFlag(UnixFileMode.OtherRead);
    }

    public const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    public const UnixFileMode ReadWrite = ReadOnly | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    public const UnixFileMode FolderReadOnly = ReadOnly | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
    public const UnixFileMode FolderOpen = ReadWrite | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    [DllImport("libc", SetLastError = true)]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int setfsuid(int uid);

    [DllImport("libc", SetLastError = true)]
    private static extern int setfsgid(int gid);
}
