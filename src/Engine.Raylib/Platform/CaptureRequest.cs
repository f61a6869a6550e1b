namespace SunnysideDays.Engine.Raylib.Platform;

/// <summary>A screenshot asked for: where the PNG goes, how many times the window size it is, and whether an existing file may be replaced.</summary>
public readonly record struct CaptureRequest(string Path, int Scale, bool Overwrite = true);
