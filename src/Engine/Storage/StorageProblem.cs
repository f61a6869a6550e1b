namespace SunnysideDays.Engine.Storage;

/// <summary>
/// Why the preference store cannot keep the player's progress on disk right now. The game shows
/// the player one line about it; the log has the details and the path.
/// </summary>
public enum StorageProblem
{
    /// <summary>Progress is saved as it should be.</summary>
    None,

    /// <summary>The disk holding the save file has no room left.</summary>
    DiskFull,

    /// <summary>The save file may be read but not written.</summary>
    ReadOnlyFile,

    /// <summary>The folder of the save file may not be written, so the file cannot be changed or made.</summary>
    ReadOnlyFolder,

    /// <summary>The save file exists but this user may not read it.</summary>
    UnreadableFile,

    /// <summary>The game's data folder could not be made (a file in its way, no home, too long a path).</summary>
    FolderUnusable,

    /// <summary>Another copy of the game has the save file open; that copy keeps saving.</summary>
    InUseByAnotherCopy,

    /// <summary>Another program holds a lock on the save file.</summary>
    InUseByAnotherProgram,

    /// <summary>The disk reported an error reading or writing the save file.</summary>
    DiskError,

    /// <summary>The save file could not be opened for a reason the others do not cover.</summary>
    CannotOpen,
}
