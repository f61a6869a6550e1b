using System.Numerics;

namespace SunnysideDays.Engine.Packages.CutScene;

/// <summary>The shaping of a camera move between keys.</summary>
internal static class CutSceneCurve
{
    /// <summary>Eases in and out: the camera leaves a key and arrives at the next without a jolt.</summary>
    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// A point on the Catmull-Rom curve from <paramref name="p1"/> to <paramref name="p2"/>; the outer
    /// points bend it so a path of several keys turns through them instead of kinking at each one.
    /// </summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1
                       + (p2 - p0) * t
                       + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
                       + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
