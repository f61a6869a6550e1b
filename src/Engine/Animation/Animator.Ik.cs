/*
 * Lets components pin hands to targets on top of the sampled pose. For each controller layer with
 * its IK pass on, the goal weights are zeroed, the enabled components are called to set goals, and
 * the solver then bends the arms. Goals and chains sit in arrays indexed by the goal's number, so
 * a chain and its goal share a slot. Passes run in layer order, and a later one starts from the
 * arms as the earlier one left them.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Animation;

// The IK pass: after the pose is written, the object's components set hand goals in OnAnimatorIK,
// and the arm solver moves each hand whose goal has weight. Goals are cleared before every pass, so a
// hand that nobody pins this frame follows its clip.
public sealed partial class Animator
{
    private readonly IkGoalState[] _goals = new IkGoalState[2];
    private readonly IkChain?[] _chains = new IkChain?[2];

    /// <summary>The arm the solver moves for a goal; set from joints named Left/RightUpperArm, LowerArm and Hand when present.</summary>
    public IkChain? GetIKChain(AvatarIKGoal goal) => _chains[(int)goal];

    public void SetIKChain(AvatarIKGoal goal, IkChain? chain) => _chains[(int)goal] = chain;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[(int)goal].PositionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => _goals[(int)goal].RotationWeight;

    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[(int)goal].Position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => _goals[(int)goal].Rotation;

    /// <summary>
    /// Fills only empty slots, so a chain set through SetIKChain beforehand is kept. The two pole
    /// directions mirror each other in x.
    /// </summary>
    private void BindArms()
    {
        _chains[(int)AvatarIKGoal.LeftHand] ??= FindArm("Left", new Vector3(-0.4f, -0.3f, -1f));
        _chains[(int)AvatarIKGoal.RightHand] ??= FindArm("Right", new Vector3(0.4f, -0.3f, -1f));
    }

    /// <summary>
    /// Each joint is looked up beneath the one before it, so the three form one branch of the
    /// hierarchy; if any is missing there is no chain, and that goal is skipped when solving.
    /// </summary>
    private IkChain? FindArm(string side, Vector3 pole)
    {
        var upper = FindDescendant(GameObject, side + "UpperArm");
        var lower = upper == null ? null : FindDescendant(upper, side + "LowerArm");
        var hand = lower == null ? null : FindDescendant(lower, side + "Hand");
        return hand == null ? null : new IkChain(upper!.Transform, lower!.Transform, hand.Transform, pole);
    }

    private void RunIkPasses()
    {
        var layers = _controller!.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            if (!layers[i].IkPass) continue;
            for (int g = 0; g < _goals.Length; g++)
            {
                // Only the weights are cleared. Position and rotation keep their last values but
                // have no effect until a component gives them weight again.
                _goals[g].PositionWeight = 0f;
                _goals[g].RotationWeight = 0f;
            }
            var components = GameObject.ComponentList;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component.IsActiveAndEnabled) component.OnAnimatorIK(i);
            }
            SolveGoals();
        }
    }

    private void SolveGoals()
    {
        for (int g = 0; g < _goals.Length; g++)
        {
            var chain = _chains[g];
            if (chain == null) continue;
            var goal = _goals[g];
            if (goal.PositionWeight > 0f)
            {
                // The pole direction is turned by this object's rotation and starts at the upper
                // joint, so the bend follows the way the character faces.
                var pole = chain.Upper.Position + Vector3.Transform(chain.PoleDirection, Transform.Rotation);
                TwoBoneIk.Solve(chain, goal.Position, pole, goal.PositionWeight);
            }
            // Comes after the position solve, so the blend starts from the hand's rotation as the
            // moved arm leaves it.
            if (goal.RotationWeight > 0f)
                chain.End.Rotation = Quaternion.Slerp(chain.End.Rotation, goal.Rotation, goal.RotationWeight);
        }
    }
}
