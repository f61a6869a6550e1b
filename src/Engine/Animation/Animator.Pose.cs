/*
 * Turns the playing states of all layers into one pose for the joints. SamplePose fills each
 * layer's own buffers, blends in the next state during a transition, and merges the layers in
 * order into the final arrays; ApplyPose then writes those over the rest pose. Values up to that
 * point are relative to rest, so identity and zero mean an unmoved joint.
 */
using System.Numerics;

namespace SunnysideDays.Engine.Animation;

// Sampling: each layer samples its state (cross-faded with the next one during a transition), the
// layers are laid over each other by weight, and the result is written to the joints.
public sealed partial class Animator
{
    private void SamplePose()
    {
        // Starts from rest, so upper layers still have a base to blend over when the first layer
        // plays nothing.
        for (int j = 0; j < _finalRotations.Length; j++)
        {
            _finalRotations[j] = Quaternion.Identity;
            _finalOffsets[j] = Vector3.Zero;
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            if (layer.Current == null) continue;
            float weight = i == 0 ? 1f : layer.Weight;
            if (weight <= 0f) continue;
            SampleState(layer.Current, layer.CurrentSeconds, layer.Rotations, layer.Offsets, layer.Touched);
            if (layer.Next != null)
            {
                SampleState(layer.Next, layer.NextSeconds, layer.BlendRotations, layer.BlendOffsets, layer.BlendTouched);
                // The lower bound on the duration avoids dividing by zero.
                float s = Math.Clamp(layer.BlendSeconds / MathF.Max(layer.Transition!.Duration, 1e-5f), 0f, 1f);
                // Eases the blend in and out: 0.25 becomes about 0.16, while 0, 0.5 and 1 stay as
                // they are.
                s = s * s * (3f - 2f * s);
                for (int j = 0; j < layer.Rotations.Length; j++)
                {
                    layer.Rotations[j] = Quaternion.Slerp(layer.Rotations[j], layer.BlendRotations[j], s);
                    layer.Offsets[j] = Vector3.Lerp(layer.Offsets[j], layer.BlendOffsets[j], s);
                    // A joint moved by either state counts as touched, so it blends to or from
                    // rest when the other state lacks it.
                    layer.Touched[j] |= layer.BlendTouched[j];
                }
            }
            for (int j = 0; j < _finalRotations.Length; j++)
            {
                // The first layer is copied whole, untouched joints included, whatever its weight.
                if (i == 0)
                {
                    _finalRotations[j] = layer.Rotations[j];
                    _finalOffsets[j] = layer.Offsets[j];
                }
                else if (layer.Touched[j])
                {
                    // An upper layer overrides only the joints it animates.
                    _finalRotations[j] = Quaternion.Slerp(_finalRotations[j], layer.Rotations[j], weight);
                    _finalOffsets[j] = Vector3.Lerp(_finalOffsets[j], layer.Offsets[j], weight);
                }
            }
        }
    }

    private void SampleState(AnimatorState state, float seconds, Quaternion[] rotations, Vector3[] offsets, bool[] touched)
    {
        for (int j = 0; j < rotations.Length; j++)
        {
            rotations[j] = Quaternion.Identity;
            offsets[j] = Vector3.Zero;
            touched[j] = false;
        }
        var clip = state.Clip;
        // The buffers are already reset here, so a state without a bound clip yields the rest
        // pose.
        if (clip == null || !_clipBindings.TryGetValue(clip, out var map)) return;
        float t = clip.LocalTime(seconds);
        var curves = clip.Curves;
        for (int c = 0; c < curves.Count; c++)
        {
            // The map runs parallel to the clip's curves and gives each one's joint index; a
            // negative index skips the curve.
            int j = map[c];
            if (j < 0) continue;
            var curve = curves[c];
            var value = curve.Sample(t, clip.Length, clip.Loop);
            // Several curves on one joint add up: a later rotation is applied after the earlier
            // ones, and offsets are summed.
            if (curve.Kind == JointCurveKind.Rotation)
                rotations[j] = Quaternion.Normalize(Mathematics.MathUtil.Euler(value) * rotations[j]);
            else
                offsets[j] += value;
            touched[j] = true;
        }
    }

    private void ApplyPose()
    {
        for (int j = 0; j < _joints.Count; j++)
        {
            var joint = _joints[j];
            // The sampled rotation acts within the joint's rest frame, whereas the offset is added
            // along the parent's axes, unturned by the rest rotation.
            joint.LocalRotation = Quaternion.Normalize(_restRotations[j] * _finalRotations[j]);
            joint.LocalPosition = _restPositions[j] + _finalOffsets[j];
        }
    }
}
