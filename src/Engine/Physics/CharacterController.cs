using System.Numerics;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// An upright capsule that code walks with <see cref="Move"/>: it stops at solid colliders and
/// slides along them, climbs steps up to <see cref="StepOffset"/>, and reports whether it stands
/// on ground. Gravity is the caller's: move it down each frame and it stays on the floor. It
/// counts as a moving body, so it enters trigger areas and touches things (contact notifications,
/// also for a bump between two physics steps). Rotation does not tilt the capsule.
/// The object's position is the feet by default: the centre sits half the height above it.
/// </summary>
public sealed class CharacterController : Collider
{
    private const float MinMove = 1e-6f;
    private const int MaxPushes = 6;
    private const float PushTolerance = 1e-5f;

    private readonly List<SolidCandidate> _candidates = new();
    private Vector3 _centerOffset;
    private float _radius;
    private float _halfSegment;
    private float _stepLimitY;
    private bool _stepTooHigh;

    public CharacterController() => Center = new Vector3(0f, 0.9f, 0f);

    public float Radius
    {
        get => _radiusSetting;
        set { _radiusSetting = value; ShapeChanged(); }
    }

    private float _radiusSetting = 0.3f;

    /// <summary>Full height, ends included.</summary>
    public float Height
    {
        get => _heightSetting;
        set { _heightSetting = value; ShapeChanged(); }
    }

    private float _heightSetting = 1.8f;

    /// <summary>The highest ledge the character walks onto without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees, that counts as floor; steeper faces are walls.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>True when the last move ended standing on something: walkable ground, or a ledge it settled onto.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Solids touched by moves since the last physics step (kept by the world for contact notifications).</summary>
    internal readonly List<Collider> Touched = new();

    internal override WorldShape ComputeShape()
    {
        MeasureCapsule();
        return CapsuleAt(Transform.Position);
    }

    /// <summary>
    /// Moves by <paramref name="motion"/> (metres, world space), stopping at solids and sliding
    /// along them; a move blocked by a ledge no higher than <see cref="StepOffset"/> steps up onto
    /// it. Returns where the move touched something.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            return CollisionFlags.None;
        MeasureCapsule();
        var start = Transform.Position;
        var here = CapsuleAt(start);
        var reach = new Vector3(motion.Length() + MathF.Max(StepOffset, 0f) + Runtime.Physics.ContactOffset + 0.01f);
        Runtime.Physics.GatherSolids(this, here.Min - reach, here.Max + reach, _candidates);

        // Across first, then up or down, as a walker does: mixing the two would let the pull
        // down into a slope or a ledge's edge eat the walk forward.
        var flags = CollisionFlags.None;
        var across = new Vector3(motion.X, 0f, motion.Z);
        bool walks = across.LengthSquared() > MinMove * MinMove;
        var end = Slide(start, across, ref flags);
        var sideFlags = flags;
        end = Vertical(end, motion.Y, ref flags);

        if ((sideFlags & CollisionFlags.Sides) != 0 && walks && StepOffset > 0f && (IsGrounded || motion.Y <= 0f))
            TryStep(start, motion, across, ref end, ref flags);

        Transform.Position = end;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// The up-or-down part of a move. Coming down, the character settles straight onto what is
    /// below it, an edge included, rather than being shoved sideways off it; walking on, a
    /// grounded character follows the ground down by up to a step (down a slope or a stair)
    /// instead of stepping off into the air.
    /// </summary>
    private Vector3 Vertical(Vector3 position, float dy, ref CollisionFlags flags)
    {
        if (dy > 0f) return Slide(position, new Vector3(0f, dy, 0f), ref flags);
        if (IsGrounded && StepOffset > 0f)
        {
            var followFlags = CollisionFlags.None;
            var followed = Slide(position, new Vector3(0f, dy - StepOffset, 0f), ref followFlags, settleUpward: true);
            if ((followFlags & CollisionFlags.Below) != 0)
            {
                flags |= followFlags;
                return followed;
            }
        }
        return Slide(position, new Vector3(0f, dy, 0f), ref flags, settleUpward: true);
    }

    /// <summary>Up by the step height, across, and back down: taken when it lands on ground and gets further than the plain move.</summary>
    private void TryStep(Vector3 start, Vector3 motion, Vector3 across, ref Vector3 end, ref CollisionFlags flags)
    {
        var stepFlags = CollisionFlags.None;
        _stepLimitY = CapsuleAt(start).P0.Y - _radius + StepOffset + 1e-3f;
        _stepTooHigh = false;
        var raised = Slide(start, new Vector3(0f, StepOffset, 0f), ref stepFlags);
        float lifted = raised.Y - start.Y;
        if (lifted < 1e-4f) return;
        var moved = Slide(raised, across, ref stepFlags);
        var downFlags = CollisionFlags.None;
        var landed = Slide(moved, new Vector3(0f, -(lifted + MathF.Max(-motion.Y, 0f)), 0f), ref downFlags, settleUpward: true);
        if ((downFlags & CollisionFlags.Below) == 0 || _stepTooHigh) return;
        var heading = Vector3.Normalize(across);
        if (Vector3.Dot(landed - start, heading) <= Vector3.Dot(end - start, heading) + 1e-4f) return;
        end = landed;
        flags = stepFlags | downFlags;
    }

    /// <summary>
    /// Moves in pieces shorter than half the radius; after each, pushes out of overlaps and drops
    /// the part of the motion that goes into them. Settling upward (the way down after a step)
    /// lifts straight up out of anything below instead of sliding off it, so a capsule coming
    /// down on a ledge's edge stays on it: lifting by depth / normal.Y always clears the overlap.
    /// </summary>
    private Vector3 Slide(Vector3 position, Vector3 motion, ref CollisionFlags flags, bool settleUpward = false)
    {
        float distance = motion.Length();
        int pieces = distance < MinMove ? 1 : Math.Min((int)MathF.Ceiling(distance / MathF.Max(_radius * 0.5f, 0.01f)), 512);
        var piece = distance < MinMove ? Vector3.Zero : motion / pieces;
        float floorCos = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * (MathF.PI / 180f)) - 1e-4f;
        for (int k = 0; k < pieces; k++)
        {
            position += piece;
            for (int push = 0; push < MaxPushes; push++)
            {
                if (!Deepest(position, out var contact, out var hit)) break;
                Touch(hit);
                var n = contact.Normal;
                if (settleUpward && n.Y > 0.05f)
                {
                    // Coming down onto something higher than a step is no step at all.
                    if (contact.Point.Y > _stepLimitY) _stepTooHigh = true;
                    position.Y += contact.Depth / n.Y;
                    flags |= CollisionFlags.Below;
                    if (piece.Y < 0f) piece = Vector3.Zero;
                    continue;
                }
                var slideNormal = n;
                var level = new Vector3(n.X, 0f, n.Z);
                float levelLength = level.Length();
                if (n.Y >= floorCos || n.Y <= -0.5f || levelLength < 1e-4f)
                {
                    position += n * contact.Depth;
                    flags |= n.Y > 0f ? CollisionFlags.Below : CollisionFlags.Above;
                }
                else
                {
                    // A wall, an edge or a slope too steep to walk: pushed back level and sliding
                    // level, never riding up it. Moving along a direction whose share of the
                    // normal is s by depth / s clears the overlap, as the distance between convex
                    // shapes grows at least that fast.
                    flags |= CollisionFlags.Sides;
                    slideNormal = level / levelLength;
                    position += slideNormal * (contact.Depth / MathF.Max(Vector3.Dot(slideNormal, n), 0.05f));
                }
                float into = Vector3.Dot(piece, slideNormal);
                if (into < 0f) piece -= slideNormal * into;
            }
            if (piece.LengthSquared() < MinMove * MinMove) break;
        }
        return position;
    }

    private bool Deepest(Vector3 position, out ShapeContact deepest, out Collider? collider)
    {
        var shape = CapsuleAt(position);
        deepest = default;
        collider = null;
        float best = PushTolerance;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var candidate = _candidates[i];
            if (!shape.BoundsOverlap(candidate.Shape, 0f)) continue;
            if (!ShapeOverlap.Test(shape, candidate.Shape, 0f, out var contact) || contact.Depth <= best) continue;
            best = contact.Depth;
            deepest = contact;
            collider = candidate.Collider;
        }
        return collider != null;
    }

    private void Touch(Collider? c)
    {
        if (c != null && !Touched.Contains(c)) Touched.Add(c);
    }

    private void MeasureCapsule()
    {
        var m = Transform.LocalToWorld;
        var scale = AxisScales(m);
        _radius = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Z);
        float half = MathF.Max(MathF.Abs(Height) * scale.Y * 0.5f, _radius);
        _halfSegment = half - _radius;
        _centerOffset = Vector3.Transform(Center, m) - m.Translation;
    }

    private WorldShape CapsuleAt(Vector3 position)
    {
        var center = position + _centerOffset;
        var up = new Vector3(0f, _halfSegment, 0f);
        return WorldShape.Capsule(center - up, center + up, _radius);
    }
}
