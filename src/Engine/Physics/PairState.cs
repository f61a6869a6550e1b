using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// Two colliders that overlap (a trigger pair) or touch (a contact pair), as last seen. A is the
/// one earlier in scene order; <see cref="Normal"/> pushes A away from B.
/// </summary>
internal struct PairState
{
    public Collider A;
    public Collider B;
    public GameObject? MoverA;
    public GameObject? MoverB;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public bool IsTrigger;
    public Vector3 Point;
    public Vector3 Normal;
    public long LastStep;

    public static ulong Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    /// <summary>Scene order of pairs: by A, then by B.</summary>
    public static int Compare(in PairState x, in PairState y)
    {
        int c = x.A.Order.CompareTo(y.A.Order);
        return c != 0 ? c : x.B.Order.CompareTo(y.B.Order);
    }
}
