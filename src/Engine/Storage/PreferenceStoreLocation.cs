namespace SunnysideDays.Engine.Storage;

/// <summary>Where the game keeps its per-user files: the preference store and the log beside it.</summary>
public static class PreferenceStoreLocation
{
    public const string FolderName = "SunnysideDays";
    public const string FileName = "preferences.db";

    /// <summary>
    /// The per-user data folder of the game, created if it can be: on Linux under $XDG_DATA_HOME,
    /// else ~/.local/share; %LOCALAPPDATA% on Windows; ~/Library/Application Support on macOS.
    /// Never throws: a folder that cannot be made (a read-only home, $XDG_DATA_HOME below a file,
    /// too long a path) is still returned, and the store and the log each say why they cannot use it.
    /// </summary>
    public static string DataFolder()
    {
        string root;
        try
        {
            // Not SpecialFolderOption.Create: that makes the folder itself and throws when it cannot,
            // before anyone is there to tell the player.
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or PlatformNotSupportedException)
        {
            root = "";
        }
        // No home at all (a bare service account): still somewhere absolute, never the working directory.
        if (root.Length == 0 || !Path.IsPathFullyQualified(root))
            root = Path.GetTempPath();

        string folder = Path.Combine(root, FolderName);
        TryCreate(folder);
        return folder;
    }

    /// <summary>The absolute path of the preference database in <see cref="DataFolder"/>.</summary>
    public static string DefaultPath() => Path.Combine(DataFolder(), FileName);

    private static void TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The store and the log report an unusable folder themselves, once each.
        }
    }
}
