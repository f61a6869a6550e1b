namespace SunnysideDays.Engine.Animation;

/// <summary>What a clip's curve moves on its joint.</summary>
public enum JointCurveKind
{
    /// <summary>Euler degrees applied on top of the joint's rest rotation.</summary>
    Rotation,
    /// <summary>Metres added to the joint's rest position (a body lowering onto a seat).</summary>
    Offset,
}
