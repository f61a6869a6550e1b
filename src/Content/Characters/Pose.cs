namespace SunnysideDays.Content.Characters;

/// <summary>
/// A whole-body pose for authoring clips: joint rotations in Euler degrees over the rest pose and an
/// offset of the hips. Poses are values; <see cref="With"/> gives a changed copy, so clips grow from a
/// few base poses (standing, sitting) by small changes.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> _rotations;

    public Pose() => _rotations = new Dictionary<string, Vector3>();

    private Pose(Dictionary<string, Vector3> rotations, Vector3 hips)
    {
        _rotations = new Dictionary<string, Vector3>(rotations);
        HipsOffset = hips;
    }

    public Vector3 HipsOffset { get; private init; }

    public IReadOnlyDictionary<string, Vector3> Rotations => _rotations;

    public Vector3 this[string joint] => _rotations.TryGetValue(joint, out var v) ? v : Vector3.Zero;

    public Pose With(string joint, float x, float y = 0f, float z = 0f)
    {
        var p = new Pose(_rotations, HipsOffset);
        p._rotations[joint] = new Vector3(x, y, z);
        return p;
    }

    /// <summary>Both sides at once: the right side as given, the left mirrored (Y and Z negated).</summary>
    public Pose Both(string jointWithoutSide, float x, float y = 0f, float z = 0f) =>
        With("Right" + jointWithoutSide, x, y, z).With("Left" + jointWithoutSide, x, -y, -z);

    public Pose Hips(float x, float y, float z) => new(_rotations, new Vector3(x, y, z));
}
