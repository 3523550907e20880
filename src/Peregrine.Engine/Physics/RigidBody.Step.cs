/*
 * Advances one body by a fixed step. A free body gains velocity, gathers nearby colliders once, is
 * pushed out of overlaps, then sweeps along its motion and responds to each impact. Until the
 * transform is written, the records keep the starting pose, and the running offset is added to
 * each shape instead. Afterwards the records are synced, so that triggers and lasting contacts are
 * judged at the new pose. A kinematic body skips all of this and only reports what its own
 * movement touched.
 */
using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>
    /// Motion still left after the last impact is dropped for this step.
    /// </summary>
    private const int MaxImpactsPerStep = 4;
    /// <summary>
    /// Overlap that remains after the last pass waits for the next step.
    /// </summary>
    private const int MaxDepenetrationPasses = 4;

    /// <summary>One fixed step: forces, then a swept move that stops at and bounces off whatever it meets.</summary>
    internal void Step(PhysicsWorld physics, float step)
    {
        if (isKinematic)
        {
            StepKinematic(physics, step);
            return;
        }
        if (isSleeping)
        {
            if (!WasMovedWhileAsleep())
            {
                return;
            }
            WakeUp();
        }
        // Runs before the gathering below, whose search region is stretched along the new
        // velocity.
        Accelerate(physics.Gravity, step);
        // Null means the body has no colliders, so it moves freely and keeps no contact round.
        var near = Colliders.Count == 0
            ? null
            : physics.GatherCandidates(Bounds().Swept(velocity * step).Expanded(PhysicsWorld.ContactOffset), this);
        var moved = Vector3.Zero;
        if (near is null)
        {
            moved = velocity * step;
        }
        else
        {
            Contacts.BeginRound();
            moved = Depenetrate(physics, near);
            moved = SweepAndBounce(physics, near, step, moved);
        }
        // Skipping a zero move avoids marking a resting object's transform as changed.
        if (moved != Vector3.Zero)
        {
            Transform.Position += moved;
        }
        Spin(step);
        if (near is not null)
        {
            physics.SyncTransforms();
            physics.UpdateTriggers(this, near, moved);
            physics.EndContactRound(this, PhysicsWorld.ContactOffset);
        }
        if (RestsAfter(step))
        {
            Sleep();
        }
    }

    private void Accelerate(Vector3 gravity, float step)
    {
        // Pending acceleration is spent in a single step, so a lasting force has to be added again
        // for each one.
        velocity += ((UseGravity ? gravity : Vector3.Zero) + pendingAcceleration) * step;
        pendingAcceleration = Vector3.Zero;
        // Dividing can slow the body but never reverse it, however large the drag: drag 2 with a
        // step of 0.02 divides by 1.04.
        velocity /= 1f + MathF.Max(Drag, 0f) * step;
        AngularVelocity /= 1f + MathF.Max(AngularDrag, 0f) * step;
    }

    /// <summary>Pushes the body out of anything it was left overlapping (moved into, spawned inside, turned into).</summary>
    private Vector3 Depenetrate(PhysicsWorld physics, List<int> near)
    {
        var offset = Vector3.Zero;
        for (int pass = 0; pass < MaxDepenetrationPasses; pass++)
        {
            // Each pass resolves only the deepest overlap among all solid colliders, then measures
            // again, since one push may cure or cause others.
            int worst = -1;
            float worstSeparation = 0f;
            var worstNormal = Vector3.Zero;
            var worstPoint = Vector3.Zero;
            Collider? worstOwn = null;
            foreach (var own in Colliders)
            {
                if (own.IsTrigger)
                {
                    continue;
                }
                var shape = physics.RecordOf(own.Handle).Shape.Translated(offset);
                int found = physics.DeepestOverlap(near, own, shape, out float separation, out var normal, out var point);
                if (found >= 0 && separation < worstSeparation)
                {
                    (worst, worstSeparation, worstNormal, worstPoint, worstOwn) = (found, separation, normal, point, own);
                }
            }
            if (worstOwn is null)
            {
                break;
            }
            // Separation is negative in an overlap: -0.2 with an upward normal lifts the body by
            // 0.2.
            offset += worstNormal * -worstSeparation;
            physics.TouchSolid(this, worstOwn, worst, worstPoint, worstNormal);
            float into = Vector3.Dot(velocity, worstNormal);
            // Only the part of the velocity heading into the surface is removed; there is no
            // bounce here.
            if (into < 0f)
            {
                velocity -= worstNormal * into;
            }
        }
        return offset;
    }

    /// <summary>
    /// Spends the step impact by impact: a hit at fraction 0.25 of a 0.02 step uses 0.005, and the
    /// other 0.015 continues with the velocity Respond leaves. Returns the total offset, including
    /// what Depenetrate had already added.
    /// </summary>
    private Vector3 SweepAndBounce(PhysicsWorld physics, List<int> near, float step, Vector3 moved)
    {
        float timeLeft = step;
        for (int impact = 0; impact < MaxImpactsPerStep && timeLeft > 0f; impact++)
        {
            var motion = velocity * timeLeft;
            if (motion.LengthSquared() < 1e-12f)
            {
                break;
            }
            int hitHandle = -1;
            var hit = default(SweepHit);
            Collider? hitOwn = null;
            foreach (var own in Colliders)
            {
                if (own.IsTrigger)
                {
                    continue;
                }
                var shape = physics.RecordOf(own.Handle).Shape.Translated(moved);
                int found = physics.SweepSolid(near, own, shape, motion, PhysicsWorld.ContactGap, out var candidate);
                // The earliest hit among the body's own colliders stops the whole body.
                if (found >= 0 && (hitHandle < 0 || candidate.Fraction < hit.Fraction))
                {
                    (hitHandle, hit, hitOwn) = (found, candidate, own);
                }
            }
            if (hitOwn is null)
            {
                moved += motion;
                break;
            }
            moved += motion * hit.Fraction;
            timeLeft *= 1f - hit.Fraction;
            physics.TouchSolid(this, hitOwn, hitHandle, hit.Point, hit.Normal);
            Respond(physics, physics.RecordOf(hitHandle).Collider!, hit.Normal);
        }
        return moved;
    }

    /// <summary>An impulse along the normal (shared with another free body), bounce above the threshold, and friction.</summary>
    private void Respond(PhysicsWorld physics, Collider other, Vector3 normal)
    {
        var otherBody = other.Mover as RigidBody;
        // A kinematic body, like a collider without a mover, takes no impulse and adds no inverse
        // mass, as if infinitely heavy.
        bool otherIsFree = otherBody is { isKinematic: false };
        var relative = velocity - (other.Mover?.CurrentVelocity ?? Vector3.Zero);
        float approach = Vector3.Dot(relative, normal);
        // The two are already parting, so an impulse would pull them together.
        if (approach >= 0f)
        {
            return;
        }
        float restitution = -approach <= physics.BounceThreshold ? 0f
            : otherIsFree ? (bounciness + otherBody!.bounciness) * 0.5f : bounciness;
        float inverseMasses = 1f / mass + (otherIsFree ? 1f / otherBody!.mass : 0f);
        // With mass 2, bounciness 0.5 and an approach of -3 against a fixed wall, the impulse is
        // 1.5 * 3 / 0.5 = 9, which turns -3 into +1.5 along the normal.
        float impulse = -(1f + restitution) * approach / inverseMasses;
        velocity += normal * (impulse / mass);
        if (otherIsFree)
        {
            otherBody!.velocity -= normal * (impulse / otherBody.mass);
            // A sleeping body would otherwise skip its step and ignore the velocity just given.
            otherBody.WakeUp();
        }
        var tangent = relative - normal * approach;
        float sliding = tangent.Length();
        if (sliding > 1e-6f)
        {
            // Capped at the sliding speed, so friction can stop the slide but not reverse it.
            velocity -= tangent / sliding * MathF.Min(sliding, friction * impulse / mass);
        }
        AngularVelocity *= MathF.Max(0f, 1f - friction);
    }

    private void Spin(float step)
    {
        float rate = AngularVelocity.Length();
        // Also keeps a zero rate out of the division below.
        if (rate * step < 1e-7f)
        {
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / rate, rate * step);
        // Multiplying from the left turns about world axes; normalizing stops rounding errors from
        // building up.
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }

    /// <summary>A kinematic body only reports: what it touches or passes through on its way since the last step.</summary>
    private void StepKinematic(PhysicsWorld physics, float step)
    {
        var position = Transform.Position;
        // Without an earlier position, as after registering or switching IsKinematic, the
        // displacement is zero, so placing the body does not count as speed.
        var displacement = hasStepPosition ? position - stepPosition : Vector3.Zero;
        stepPosition = position;
        hasStepPosition = true;
        kinematicVelocity = displacement / step;
        if (Colliders.Count == 0)
        {
            return;
        }
        // The transform has already moved, so the bounds are swept backwards to cover the path
        // taken.
        var near = physics.GatherCandidates(Bounds().Swept(-displacement).Expanded(PhysicsWorld.ContactOffset), this);
        Contacts.BeginRound();
        foreach (var own in Colliders)
        {
            if (!own.IsTrigger)
            {
                physics.TouchAlongPath(this, own, near, displacement);
            }
        }
        physics.UpdateTriggers(this, near, displacement);
        physics.EndContactRound(this, PhysicsWorld.ContactOffset);
    }

    /// <summary>Counts time spent nearly still; true once the body has rested long enough to sleep.</summary>
    private bool RestsAfter(float step)
    {
        const float SleepSpeed = 0.1f;
        const float SleepSpin = 0.2f;
        const float SleepDelay = 0.5f;
        bool still = velocity.LengthSquared() < SleepSpeed * SleepSpeed && AngularVelocity.LengthSquared() < SleepSpin * SleepSpin;
        // A single step that is not still restarts the count; at 0.02 per step, sleep takes about
        // 25 still steps in a row.
        restingTime = still ? restingTime + step : 0f;
        return restingTime >= SleepDelay;
    }

    /// <summary>
    /// Needs at least one collider, which callers check, and records that are already synced.
    /// </summary>
    private Aabb Bounds()
    {
        var physics = World.Physics;
        var bounds = physics.RecordOf(Colliders[0].Handle).Bounds;
        for (int i = 1; i < Colliders.Count; i++)
        {
            bounds = Aabb.Union(bounds, physics.RecordOf(Colliders[i].Handle).Bounds);
        }
        return bounds;
    }
}
