namespace SunnysideDays.Engine.Physics;

/// <summary>The object axis a capsule's length runs along.</summary>
public enum CapsuleDirection
{
    XAxis = 0,
    YAxis = 1,
    ZAxis = 2,
}
