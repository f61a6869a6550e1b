namespace SunnysideDays.Engine.Tests.Storage;

/// <summary>
/// A fresh folder per test, removed afterwards, so tests never share or leave files. It is open to
/// every user, so that code run as an ordinary user (see <see cref="OrdinaryUser"/>) may write in it.
/// </summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sunnyside-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        OrdinaryUser.Chmod(Path, OrdinaryUser.FolderOpen);
    }

    public string Path { get; }

    /// <summary>Where a test keeps its preference database: the name the game uses, in this folder.</summary>
    public string StorePath => PathOf("preferences.db");

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            // A test may have left a folder read-only; an ordinary user could not empty it then.
            foreach (string folder in Directory.GetDirectories(Path, "*", SearchOption.AllDirectories))
                OrdinaryUser.Chmod(folder, OrdinaryUser.FolderOpen);
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp folder is not worth failing a test for.
        }
    }
}
