namespace SunnysideDays.Engine.Raylib.Platform;

/// <summary>A screenshot asked for: where the PNG goes and how many times the window size it is.</summary>
public readonly record struct CaptureRequest(string Path, int Scale);
