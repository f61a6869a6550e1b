using System.Globalization;
using System.Text;

namespace SunnysideDays.Engine.Storage;

/// <summary>
/// The lock file beside the preference database ("preferences.db.lock"), held for as long as a
/// copy of the game has the database open for writing. Each copy writes from its own in-memory
/// values, so a second writer would quietly undo the first one's progress; the second copy finds
/// the lock taken and leaves the file alone. The operating system lets go of the lock when the
/// process ends however it ends, so a crash never leaves a stale lock behind.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private readonly FileStream _file;

    private StoreLock(FileStream file) => _file = file;

    public static string PathFor(string databasePath) => databasePath + ".lock";

    /// <summary>
    /// Takes the lock of <paramref name="databasePath"/>. Null when another process holds it
    /// (<paramref name="heldElsewhere"/> is then true), or when no lock file can be made at all (a
    /// read-only folder, a full disk: the database itself then reports why it cannot be written).
    /// </summary>
    public static StoreLock? TryTake(string databasePath, out bool heldElsewhere, out string? failure)
    {
        string path = PathFor(databasePath);
        heldElsewhere = false;
        failure = null;
        FileStream file;
        try
        {
            // FileShare.None is an exclusive, advisory lock on the open file (flock on Unix, a
            // share mode on Windows), taken without waiting.
            // Unbuffered: a note that cannot be written (a full disk) must fail here, not again
            // when the lock is let go.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            // A lock refused on a file that is there means another process has it; the other
            // errors (no such folder, no permission, too long a name) are about the place.
            heldElsewhere = e.GetType() == typeof(IOException) && File.Exists(path);
            return null;
        }

        try
        {
            // Who holds it, for a person who wonders why the second window does not save.
            byte[] pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            file.SetLength(0);
            file.Write(pid);
            file.Flush();
        }
        catch (IOException)
        {
            // The lock is what matters, not its note.
        }
        return new StoreLock(file);
    }

    public void Dispose()
    {
        try
        {
            _file.Dispose();
        }
        catch (IOException)
        {
            // Closing lets go of the lock whatever else it reports.
        }
    }
}
