using System.Numerics;

namespace SunnysideDays.Engine.Physics;

// Moving the simulated bodies: velocity, then small moves each followed by pushes out of overlaps.
public sealed partial class PhysicsWorld
{
    private const float ResolveTolerance = 1e-5f;
    private const int MaxPieces = 32;

    private void SimulateBodies(float dt)
    {
        foreach (var body in _bodies)
        {
            if (!body.IsSimulated)
            {
                body.PendingForce = Vector3.Zero;
                continue;
            }
            var v = body.Velocity;
            if (body.UseGravity) v += Gravity * dt;
            v += body.PendingForce / body.Mass * dt;
            body.PendingForce = Vector3.Zero;
            if (body.Drag > 0f) v /= 1f + body.Drag * dt;
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) v = Vector3.Zero;
            body.Velocity = v;

            if (!body.HasSolids)
            {
                MoveBody(body, v * dt);
                continue;
            }
            // A move never longer than half the body's thinnest part, so it cannot skip through a floor.
            float travel = v.Length() * dt;
            float piece = MathF.Max(body.Thickness * 0.5f, 0.005f);
            int pieces = Math.Clamp((int)MathF.Ceiling(travel / piece), 1, MaxPieces);
            float share = dt / pieces;
            for (int k = 0; k < pieces; k++)
            {
                MoveBody(body, body.Velocity * share);
                Resolve(body);
            }
        }
    }

    private static void MoveBody(Rigidbody body, Vector3 delta)
    {
        if (delta == Vector3.Zero) return;
        body.Transform.Position += delta;
        foreach (var c in body.Colliders) c.Shape.Translate(delta);
    }

    /// <summary>Pushes a body out of every solid it overlaps, taking away the speed it had into them.</summary>
    private void Resolve(Rigidbody body)
    {
        for (int iteration = 0; iteration < SolverIterations; iteration++)
        {
            bool pushed = false;
            foreach (var own in body.Colliders)
            {
                if (own.IsTrigger) continue;
                var candidates = Candidates(own.Shape.Min, own.Shape.Max);
                for (int i = 0; i < candidates.Count; i++)
                {
                    var other = candidates[i];
                    if (other.IsTrigger || ReferenceEquals(other.Body, body)) continue;
                    if (!own.Shape.BoundsOverlap(other.Shape, 0f)) continue;
                    if (!ShapeOverlap.Test(own.Shape, other.Shape, 0f, out var contact) || contact.Depth <= ResolveTolerance) continue;
                    pushed = true;
                    if (other.Body is { IsSimulated: true } otherBody) Separate(body, otherBody, contact);
                    else
                    {
                        MoveBody(body, contact.Normal * contact.Depth);
                        body.Velocity = StopInto(body.Velocity, contact.Normal, body.Friction);
                    }
                }
            }
            if (!pushed) return;
        }
    }

    /// <summary>Two simulated bodies share the push by mass and end with the same speed along the contact normal.</summary>
    private static void Separate(Rigidbody a, Rigidbody b, in ShapeContact contact)
    {
        float invA = 1f / a.Mass, invB = 1f / b.Mass;
        float shareA = invA / (invA + invB);
        var n = contact.Normal;
        MoveBody(a, n * (contact.Depth * shareA));
        MoveBody(b, -n * (contact.Depth * (1f - shareA)));
        float closing = Vector3.Dot(a.Velocity - b.Velocity, n);
        if (closing >= 0f) return;
        float impulse = -closing / (invA + invB);
        a.Velocity += n * (impulse * invA);
        b.Velocity -= n * (impulse * invB);
    }

    /// <summary>Removes the speed into a surface; the sliding speed loses a share of what was stopped.</summary>
    private static Vector3 StopInto(Vector3 v, Vector3 n, float friction)
    {
        float into = Vector3.Dot(v, n);
        if (into >= 0f) return v;
        var tangent = v - n * into;
        float slide = tangent.Length();
        float loss = -into * MathF.Max(friction, 0f);
        return slide <= loss || slide < 1e-6f ? Vector3.Zero : tangent * ((slide - loss) / slide);
    }
}
