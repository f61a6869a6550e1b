using System.Numerics;
using Xunit;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>Comparisons of positions and angles with the slack that float transforms need.</summary>
public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Angles in degrees, equal when they point the same way (350 and -10 match).</summary>
    public static void Angle(float expected, float actual, float tolerance = 0.05f)
    {
        float d = ((actual - expected) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(d) <= tolerance, $"expected {expected} degrees, got {actual}");
    }

    public static void Rotation(Quaternion expected, Quaternion actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - tolerance, $"expected {expected}, got {actual}");
}
