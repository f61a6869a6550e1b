using System.Numerics;

namespace SunnysideDays.Engine.Animation;

/// <summary>
/// A clip authored in code: per named joint, keyframes of rotations (Euler degrees over the joint's rest
/// rotation) and of position offsets. Joints a clip does not name keep their rest pose in it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<JointCurve> _curves = new();

    public AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = MathF.Max(length, 0.01f);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<JointCurve> Curves => _curves;

    public AnimationClip Rotate(string joint, params Keyframe[] keys)
    {
        _curves.Add(new JointCurve(joint, JointCurveKind.Rotation, keys));
        return this;
    }

    public AnimationClip Offset(string joint, params Keyframe[] keys)
    {
        _curves.Add(new JointCurve(joint, JointCurveKind.Offset, keys));
        return this;
    }

    /// <summary>A joint held at one rotation for the whole clip.</summary>
    public AnimationClip Hold(string joint, Vector3 euler) => Rotate(joint, new Keyframe(0f, euler));

    public static Keyframe Key(float time, float x, float y = 0f, float z = 0f) => new(time, new Vector3(x, y, z));

    /// <summary>Clip time of a state that has played <paramref name="seconds"/>: wrapped when looping, held at the end otherwise.</summary>
    public float LocalTime(float seconds)
    {
        if (!Loop) return Math.Clamp(seconds, 0f, Length);
        float t = seconds % Length;
        return t < 0 ? t + Length : t;
    }
}
