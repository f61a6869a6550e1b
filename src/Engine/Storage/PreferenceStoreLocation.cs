namespace SunnysideDays.Engine.Storage;

/// <summary>Where the game keeps its per-user files: the preference store and the log beside it.</summary>
public static class PreferenceStoreLocation
{
    public const string FolderName = "SunnysideDays";
    public const string FileName = "preferences.db";

    /// <summary>
    /// The per-user data folder of the game, created if missing: on Linux under $XDG_DATA_HOME,
    /// else ~/.local/share; %LOCALAPPDATA% on Windows; ~/Library/Application Support on macOS.
    /// </summary>
    public static string DataFolder()
    {
        // Without Create a missing base folder comes back as "", which would turn every later path
        // into one relative to the working directory.
        string root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (root.Length == 0)
            root = Path.GetTempPath(); // no home at all (a bare service account): still somewhere absolute

        string folder = Path.Combine(root, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store reports an unusable folder itself, with the log at hand.
        }
        return folder;
    }

    /// <summary>The absolute path of the preference database in <see cref="DataFolder"/>.</summary>
    public static string DefaultPath() => Path.Combine(DataFolder(), FileName);
}
