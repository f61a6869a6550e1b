namespace SunnysideDays.Engine.Animation;

/// <summary>The hand goals the IK pass can pin.</summary>
public enum AvatarIKGoal
{
    LeftHand,
    RightHand,
}
