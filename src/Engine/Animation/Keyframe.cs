using System.Numerics;

namespace SunnysideDays.Engine.Animation;

/// <summary>A joint's value at one moment of a clip: Euler degrees for rotations, metres for offsets.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
