using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Tests.Support;

/// <summary>
/// How a thorough player wipes a dirt sheet: back and forth across it in rows, from one end to
/// the other, the rows this far apart, each reaching a little past the sheet's edges.
/// </summary>
public static class DirtSweep
{
    /// <summary>Points on the sheet's top in the world, in the order the tool visits them.</summary>
    public static List<Vector3> Over(GameObject sheet, float rowSpacing, float overshoot = 0.05f)
    {
        var mesh = sheet.GetComponent<MeshRenderer>()!.Mesh!;
        var b = mesh.Bounds;
        var toWorld = sheet.Transform.LocalToWorld;
        float spanX = b.Max.X - b.Min.X, spanZ = b.Max.Z - b.Min.Z;
        // Rows along the longer side, so there are fewer turns.
        bool alongX = spanX >= spanZ;
        float across = alongX ? spanZ : spanX;
        int rows = Math.Max(1, (int)MathF.Ceiling(across / rowSpacing));
        var points = new List<Vector3>();
        for (int r = 0; r <= rows; r++)
        {
            float t = rows == 0 ? 0.5f : r / (float)rows;
            float c = (alongX ? b.Min.Z : b.Min.X) + t * across;
            float lo = (alongX ? b.Min.X : b.Min.Z) - overshoot, hi = (alongX ? b.Max.X : b.Max.Z) + overshoot;
            var (from, to) = r % 2 == 0 ? (lo, hi) : (hi, lo);
            Vector3 P(float along) => Vector3.Transform(alongX ? new Vector3(along, b.Max.Y, c) : new Vector3(c, b.Max.Y, along), toWorld);
            points.Add(P(from));
            points.Add(P(to));
        }
        return points;
    }

    /// <summary>The points of <paramref name="path"/> every <paramref name="step"/> metres along it.</summary>
    public static IEnumerable<Vector3> Along(IReadOnlyList<Vector3> path, float step)
    {
        for (int i = 0; i + 1 < path.Count; i++)
        {
            float length = Vector3.Distance(path[i], path[i + 1]);
            int steps = Math.Max(1, (int)MathF.Ceiling(length / step));
            for (int s = 0; s < steps; s++) yield return Vector3.Lerp(path[i], path[i + 1], s / (float)steps);
        }
        if (path.Count > 0) yield return path[^1];
    }
}
