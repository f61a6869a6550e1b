using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>Keeps a copy of a window test's screenshot in the checkout's artifacts/screenshots, for a person to look at.</summary>
public static class ScreenshotFolder
{
    public static void Keep(string path, string name, ITestOutputHelper output)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "SunnysideDays.slnx"))) continue;
            var folder = Path.Combine(dir.FullName, "artifacts", "screenshots");
            Directory.CreateDirectory(folder);
            File.Copy(path, Path.Combine(folder, name), overwrite: true);
            output.WriteLine($"Screenshot: {Path.Combine(folder, name)}");
            return;
        }
    }
}
