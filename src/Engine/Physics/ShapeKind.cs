namespace SunnysideDays.Engine.Physics;

/// <summary>The three solid shapes the physics world knows.</summary>
internal enum ShapeKind : byte
{
    Box,
    Sphere,
    Capsule,
}
