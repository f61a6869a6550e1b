using System.Numerics;

namespace SunnysideDays.Engine.Animation;

/// <summary>A hand goal as the IK pass was told it this frame.</summary>
internal struct IkGoalState
{
    public float PositionWeight;
    public float RotationWeight;
    public Vector3 Position;
    public Quaternion Rotation;
}
