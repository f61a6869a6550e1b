using System.Numerics;

namespace SunnysideDays.Engine.Animation;

/// <summary>
/// The keyframes of one joint in a clip, sampled with a smooth cubic through the keys: neighbours set
/// each key's slope, so motion flows through keys instead of stopping at each, and a clip that does not
/// loop eases into its first and last key.
/// </summary>
public sealed class JointCurve
{
    private readonly Keyframe[] _keys;

    public JointCurve(string joint, JointCurveKind kind, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Joint = joint;
        Kind = kind;
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Joint { get; }

    public JointCurveKind Kind { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The value at <paramref name="time"/> seconds; <paramref name="loop"/> wraps the slopes round the clip's end.</summary>
    public Vector3 Sample(float time, float length, bool loop)
    {
        var k = _keys;
        if (k.Length == 1 || time <= k[0].Time) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        int i = 0;
        while (i < k.Length - 2 && time >= k[i + 1].Time) i++;
        var a = k[i];
        var b = k[i + 1];
        float span = b.Time - a.Time;
        if (span <= 1e-6f) return b.Value;
        float s = (time - a.Time) / span;
        var ma = Slope(i, length, loop) * span;
        var mb = Slope(i + 1, length, loop) * span;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * ma + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * mb;
    }

    private Vector3 Slope(int i, float length, bool loop)
    {
        var k = _keys;
        int n = k.Length;
        if (i > 0 && i < n - 1)
            return (k[i + 1].Value - k[i - 1].Value) / MathF.Max(k[i + 1].Time - k[i - 1].Time, 1e-6f);
        // End keys: a looping clip whose first and last keys meet at its ends joins its slopes across the seam.
        if (loop && n >= 3 && k[0].Time <= 1e-4f && MathF.Abs(k[^1].Time - length) <= 1e-4f)
        {
            var prev = k[n - 2];
            var next = k[1];
            float dt = (length - prev.Time) + next.Time;
            return (next.Value - prev.Value) / MathF.Max(dt, 1e-6f);
        }
        return Vector3.Zero;
    }
}
