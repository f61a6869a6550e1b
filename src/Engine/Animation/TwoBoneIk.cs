using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Animation;

/// <summary>
/// Analytic two-bone solver: bends the elbow by the law of cosines so the hand reaches the goal (or
/// stretches straight towards it when it is out of reach), with the elbow in the plane of the pole.
/// </summary>
public static class TwoBoneIk
{
    /// <summary>Moves <paramref name="chain"/>'s hand towards <paramref name="goal"/>, fully at weight 1, not at all at 0.</summary>
    public static void Solve(IkChain chain, Vector3 goal, Vector3 poleWorld, float weight)
    {
        if (weight <= 0f) return;
        var a = chain.Upper.Position;
        var b = chain.Lower.Position;
        var c = chain.End.Position;
        float upperLength = Vector3.Distance(a, b);
        float lowerLength = Vector3.Distance(b, c);
        if (upperLength < 1e-5f || lowerLength < 1e-5f) return;

        var target = Vector3.Lerp(c, goal, Math.Clamp(weight, 0f, 1f));
        var toTarget = target - a;
        float distance = toTarget.Length();
        if (distance < 1e-5f) return;
        var dir = toTarget / distance;
        float reach = upperLength + lowerLength;
        distance = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) + 1e-4f, reach - 1e-4f);

        // The elbow swings out of the shoulder-goal line towards the pole.
        var bendHint = Perpendicular(poleWorld - a, dir);
        if (bendHint.LengthSquared() < 1e-8f) bendHint = Perpendicular(b - a, dir);
        if (bendHint.LengthSquared() < 1e-8f) bendHint = Perpendicular(Vector3.UnitY, dir);
        if (bendHint.LengthSquared() < 1e-8f) bendHint = Perpendicular(Vector3.UnitX, dir);
        bendHint = Vector3.Normalize(bendHint);

        float cosShoulder = Math.Clamp((upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2f * upperLength * distance), -1f, 1f);
        float sinShoulder = MathF.Sqrt(1f - cosShoulder * cosShoulder);
        var elbow = a + (dir * cosShoulder + bendHint * sinShoulder) * upperLength;

        chain.Upper.Rotation = Quaternion.Normalize(FromTo(b - a, elbow - a) * chain.Upper.Rotation);
        var newElbow = chain.Lower.Position;
        var newHand = chain.End.Position;
        chain.Lower.Rotation = Quaternion.Normalize(FromTo(newHand - newElbow, target - newElbow) * chain.Lower.Rotation);
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(from);
        var t = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(f, t), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(f, Vector3.UnitX);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(f, Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(f, t)), MathF.Acos(dot));
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 unitDir) => v - Vector3.Dot(v, unitDir) * unitDir;
}
