using System.Diagnostics;

namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>
/// Finds a real sans-serif TrueType font on this machine: fontconfig's choice on Linux (then
/// DejaVu Sans), Segoe UI on Windows, Arial on macOS. Null means raylib's pixel font must do.
/// </summary>
internal static class FontLocator
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <param name="notes">Where to note what the log should hear (this may run off the main thread, where the log is not written).</param>
    public static string? Find(bool bold, List<string> notes)
    {
        if (OperatingSystem.IsWindows())
            return Existing(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts) is { Length: > 0 } f ? f : @"C:\Windows\Fonts",
                bold ? "segoeuib.ttf" : "segoeui.ttf"));
        if (OperatingSystem.IsMacOS())
            return Existing(bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf");
        return Usable(AskFontconfig(bold ? "sans:bold" : "sans", notes)) ?? Existing(bold ? DejaVuBold : DejaVu);
    }

    private static string? Existing(string path) => File.Exists(path) ? path : null;

    // stb_truetype reads single .ttf and .otf files; a collection (.ttc) would need a face index.
    private static string? Usable(string? path) =>
        path != null && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            ? path
            : null;

    private static string? AskFontconfig(string pattern, List<string> notes)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            // A font cache being rebuilt can take a moment; a hung tool must not hold the window back.
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Result.Trim() is { Length: > 0 } file ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            notes.Add($"fontconfig is not available ({e.Message}); looking for DejaVu Sans directly.");
            return null;
        }
    }
}
