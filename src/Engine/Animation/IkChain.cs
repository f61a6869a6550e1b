using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Animation;

/// <summary>
/// The three joints of an arm (shoulder, elbow, hand) and the way the elbow should point, as a
/// direction in the character's own space (behind and out to the side for a relaxed arm).
/// </summary>
public sealed class IkChain
{
    public IkChain(Transform upper, Transform lower, Transform end, Vector3 poleDirection)
    {
        Upper = upper;
        Lower = lower;
        End = end;
        PoleDirection = poleDirection;
    }

    public Transform Upper { get; }

    public Transform Lower { get; }

    public Transform End { get; }

    public Vector3 PoleDirection { get; set; }
}
