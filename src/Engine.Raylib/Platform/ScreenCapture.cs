using Raylib_cs;
using SunnysideDays.Engine.Raylib.Hosting;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Platform;

/// <summary>
/// Takes a screenshot by drawing the frame again into an off-screen target of k times the window
/// size (raylib's own screenshot would write the window, at the display's scale, into the working
/// folder), reading it back, flipping it upright and writing the PNG through .NET, so any path works.
/// </summary>
internal static unsafe class ScreenCapture
{
    public static CaptureResult Take(CaptureRequest request, FramePainter painter, GameRuntime runtime, int width, int height)
    {
        int w = width * request.Scale, h = height * request.Scale;
        var target = LoadRenderTexture(w, h);
        if (!IsRenderTextureValid(target))
            return new CaptureResult(request.Path, false, w, h, "the off-screen target could not be made");
        try
        {
            BeginTextureMode(target);
            painter.Paint(runtime, w, h, request.Scale);
            EndTextureMode();

            var image = LoadImageFromTexture(target.Texture);
            try
            {
                // GL keeps the bottom row first.
                ImageFlipVertical(ref image);
                int size = 0;
                byte* png;
                fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &size);
                if (png == null || size <= 0)
                    return new CaptureResult(request.Path, false, w, h, "the picture could not be encoded");
                try
                {
                    var folder = System.IO.Path.GetDirectoryName(request.Path);
                    if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                    using var file = new FileStream(request.Path, request.Overwrite ? FileMode.Create : FileMode.CreateNew, FileAccess.Write);
                    file.Write(new ReadOnlySpan<byte>(png, size));
                }
                finally
                {
                    MemFree(png);
                }
            }
            finally
            {
                UnloadImage(image);
            }
            return new CaptureResult(request.Path, true, w, h, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new CaptureResult(request.Path, false, w, h, e.Message);
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }
}
