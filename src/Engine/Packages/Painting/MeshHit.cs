using System.Numerics;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>Where a ray met a mesh's triangle: the point, the distance, the picture coordinate and how many picture units a metre spans there.</summary>
public readonly record struct MeshHit(Vector3 Point, float Distance, Vector2 Uv, float UvPerMetre, int Triangle);
