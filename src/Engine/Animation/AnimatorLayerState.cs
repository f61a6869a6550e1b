/*
 * Keeps one layer's playback clocks, cross-fade progress and pose arrays; the animator builds new
 * instances when it rebinds, while a restart reuses them and leaves Weight alone.
 */
using System.Numerics;

namespace SunnysideDays.Engine.Animation;

/// <summary>One animator's progress through one layer, with the pose buffers the layer samples into.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorLayerState(int jointCount)
    {
        // Slots follow the animator's joint indices, so a changed joint list needs a new instance.
        Rotations = new Quaternion[jointCount];
        Offsets = new Vector3[jointCount];
        Touched = new bool[jointCount];
        BlendRotations = new Quaternion[jointCount];
        BlendOffsets = new Vector3[jointCount];
        BlendTouched = new bool[jointCount];
    }

    public AnimatorState? Current;
    public float CurrentSeconds;
    public AnimatorState? Next;
    /// <summary>
    /// A restart clears Next but not this, so it means nothing while Next is null.
    /// </summary>
    public float NextSeconds;
    public AnimatorStateTransition? Transition;
    public float BlendSeconds;
    public bool EnterPending;
    public float Weight;

    public readonly Quaternion[] Rotations;
    public readonly Vector3[] Offsets;
    public readonly bool[] Touched;
    public readonly Quaternion[] BlendRotations;
    public readonly Vector3[] BlendOffsets;
    public readonly bool[] BlendTouched;

    /// <summary>
    /// Not wrapped: 3 seconds into a 2-second clip gives 1.5. Length falls back to 1, so the
    /// divisor is never zero.
    /// </summary>
    public float CurrentNormalized => Current == null ? 0f : CurrentSeconds / Current.Length;

    public float NextNormalized => Next == null ? 0f : NextSeconds / Next.Length;
}
