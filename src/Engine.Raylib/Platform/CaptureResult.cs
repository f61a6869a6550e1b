namespace SunnysideDays.Engine.Raylib.Platform;

/// <summary>A screenshot taken (or not): the file, its size in pixels, and the reason when it failed.</summary>
public readonly record struct CaptureResult(string Path, bool Saved, int Width, int Height, string? Error);
