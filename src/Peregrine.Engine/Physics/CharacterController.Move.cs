using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

public sealed partial class CharacterController
{
    private const int MaxSlides = 4;
    private const int MaxDepenetrationPasses = 4;

    // A rim touched this close to the capsule's widest point is beside it, not under it.
    private const float MinimumFootingNormalY = 0.1f;

    /// <summary>
    /// Moves by <paramref name="motion"/> (world space) in three passes: up by any rise plus the
    /// step offset when walking on the ground, across with collide-and-slide, and back down by
    /// the lift plus any fall. Returns where it touched. A move of zero keeps the last flags; a
    /// disabled controller does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsRegistered || !FiniteVector.IsFinite(motion))
        {
            return CollisionFlags.None;
        }
        var physics = World.Physics;
        physics.SyncTransforms();
        float frame = World.Time.DeltaTime;
        // Entries raised on the way carry the velocity the move set out with, as a body's carry its speed before impact.
        Velocity = frame > 0f ? motion / frame : Vector3.Zero;
        float stepOffset = MathF.Max(StepOffset, 0f);
        var start = physics.RecordOf(Handle).Shape;
        var near = physics.GatherCandidates(start.Bounds.Expanded(motion.Length() + stepOffset + SkinWidth + PhysicsWorld.ContactOffset), this);
        Contacts.BeginRound();
        var pass = new MovePass(physics, near, this, start, MathF.Cos(SlopeLimit * MathF.PI / 180f), stepOffset, MathF.Max(SkinWidth, 1e-4f));
        pass.Depenetrate();

        var across = new Vector3(motion.X, 0f, motion.Z);
        bool goesAcross = across.LengthSquared() > 1e-12f;
        float rise = MathF.Max(motion.Y, 0f);
        float fall = MathF.Max(-motion.Y, 0f);
        float lifted = pass.Lift(rise, IsGrounded && goesAcross ? stepOffset : 0f);
        if (goesAcross)
        {
            pass.Slide(across, sideways: true);
        }
        if (lifted + fall > 0f)
        {
            pass.Slide(-Vector3.UnitY * (lifted + fall), sideways: false);
        }

        var displacement = pass.Offset;
        if (displacement != Vector3.Zero)
        {
            Transform.Position += displacement;
        }
        physics.SyncTransforms();
        Velocity = frame > 0f ? displacement / frame : Vector3.Zero;
        if (motion != Vector3.Zero)
        {
            CollisionFlags = pass.Flags;
            IsGrounded = (pass.Flags & CollisionFlags.Below) != 0;
        }
        physics.UpdateTriggers(this, near, displacement);
        physics.EndContactRound(this, SkinWidth + PhysicsWorld.ContactOffset);
        physics.DispatchEvents();
        return CollisionFlags;
    }

    /// <summary>The capsule's progress through one move.</summary>
    private struct MovePass
    {
        private readonly PhysicsWorld physics;
        private readonly List<int> near;
        private readonly CharacterController owner;
        private readonly WorldShape start;
        private readonly float walkableNormalY;
        private readonly float stepOffset;
        private readonly float skin;
        private float stepTop;

        public MovePass(PhysicsWorld physics, List<int> near, CharacterController owner, WorldShape start,
            float walkableNormalY, float stepOffset, float skin)
        {
            this.physics = physics;
            this.near = near;
            this.owner = owner;
            this.start = start;
            this.walkableNormalY = walkableNormalY;
            this.stepOffset = stepOffset;
            this.skin = skin;
            stepTop = float.PositiveInfinity;
            Offset = Vector3.Zero;
            Flags = CollisionFlags.None;
        }

        public Vector3 Offset { get; private set; }

        public CollisionFlags Flags { get; private set; }

        private readonly WorldShape Current => start.Translated(Offset);

        /// <summary>Pushes out of anything that moved into the capsule (or it into them) since the last move.</summary>
        public void Depenetrate()
        {
            for (int i = 0; i < MaxDepenetrationPasses; i++)
            {
                int worst = physics.DeepestOverlap(near, owner, Current, out float separation, out var normal, out var point);
                if (worst < 0)
                {
                    return;
                }
                Offset += normal * -separation;
                physics.TouchSolid(owner, owner, worst, point, normal);
            }
        }

        /// <summary>Rises by the wanted amount plus the step offset; returns how much of the step offset was gained.</summary>
        public float Lift(float rise, float stepUp)
        {
            const float FootingTolerance = 1e-3f;
            float foot = Current.P0.Y - start.Radius;
            float wanted = rise + stepUp;
            float done = wanted;
            if (wanted > 0f)
            {
                int hitHandle = physics.SweepSolid(near, owner, Current, Vector3.UnitY * wanted, skin, out var hit);
                if (hitHandle >= 0)
                {
                    done = wanted * hit.Fraction;
                    physics.TouchSolid(owner, owner, hitHandle, hit.Point, hit.Normal);
                    if (done < rise)
                    {
                        Flags |= CollisionFlags.Above;
                    }
                }
                Offset += Vector3.UnitY * done;
            }
            // Footing may be found up to a step above where the rise (not the step lift) ended.
            stepTop = foot + MathF.Min(done, rise) + stepOffset + FootingTolerance;
            return MathF.Max(0f, done - rise);
        }

        /// <summary>
        /// Collide-and-slide. Walkability goes by the surface touched, not the contact direction, so
        /// the rim of a step holds like its top; but nothing met above the step height is footing,
        /// or the rounded base would ride up a taller ledge. Sideways, what is not footing is an
        /// upright wall. Going down, footing ends the pass and anything else is slid off.
        /// </summary>
        public void Slide(Vector3 motion, bool sideways)
        {
            var remaining = motion;
            var previousNormal = Vector3.Zero;
            for (int i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-10f; i++)
            {
                int hitHandle = physics.SweepSolid(near, owner, Current, remaining, skin, out var hit);
                if (hitHandle < 0)
                {
                    Offset += remaining;
                    return;
                }
                Offset += remaining * hit.Fraction;
                physics.TouchSolid(owner, owner, hitHandle, hit.Point, hit.Normal);
                var normal = hit.Normal;
                var surface = SurfaceNormal.MostUpward(physics.RecordOf(hitHandle).Shape, hit.Point, normal);
                bool walkable = normal.Y >= MinimumFootingNormalY && surface.Y >= walkableNormalY && hit.Point.Y <= stepTop;
                if (!sideways && walkable)
                {
                    Flags |= CollisionFlags.Below;
                    return;
                }
                if (!walkable)
                {
                    Flags |= CollisionFlags.Sides;
                }
                if (sideways && !walkable)
                {
                    normal = new Vector3(normal.X, 0f, normal.Z);
                    if (normal.LengthSquared() < 1e-8f)
                    {
                        return;
                    }
                    normal = Vector3.Normalize(normal);
                }
                remaining *= 1f - hit.Fraction;
                remaining -= normal * Vector3.Dot(remaining, normal);
                if (previousNormal != Vector3.Zero && Vector3.Dot(remaining, previousNormal) < 0f)
                {
                    // Wedged between two surfaces: only the crease between them is left.
                    var crease = Vector3.Cross(previousNormal, normal);
                    if (crease.LengthSquared() < 1e-8f)
                    {
                        return;
                    }
                    crease = Vector3.Normalize(crease);
                    remaining = crease * Vector3.Dot(remaining, crease);
                }
                previousNormal = normal;
            }
        }
    }
}
