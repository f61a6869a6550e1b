using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Tests.Support;

/// <summary>Where a point of the world shows on the screen through a camera, as the window draws it (vertical field of view).</summary>
public static class ScreenPoint
{
    /// <summary>
    /// Screen pixels from the top left, and the distance in front of the camera (negative behind it).
    /// </summary>
    public static Vector3 Of(Camera camera, Vector3 world, float screenWidth, float screenHeight)
    {
        var t = camera.Transform;
        var d = world - t.Position;
        float forward = Vector3.Dot(d, t.Forward);
        float right = Vector3.Dot(d, t.Right);
        float up = Vector3.Dot(d, t.Up);
        float halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * forward;
        float halfWidth = halfHeight * screenWidth / screenHeight;
        return new Vector3(
            screenWidth * 0.5f * (1f + right / halfWidth),
            screenHeight * 0.5f * (1f - up / halfHeight),
            forward);
    }

    /// <summary>Whether the point is in front of the camera and inside the screen.</summary>
    public static bool InView(Camera camera, Vector3 world, float screenWidth, float screenHeight)
    {
        var p = Of(camera, world, screenWidth, screenHeight);
        return p.Z > 0 && p.X >= 0 && p.X <= screenWidth && p.Y >= 0 && p.Y <= screenHeight;
    }
}
