using Peregrine.Content.Models.Characters;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// The target joint angles and motions of every <see cref="CharacterPose"/>, for a figure with or
/// without a weapon. Every pose differs from the others of its role at rest. The two walks step on
/// the spot when the figure is held still, being otherwise hard to tell from standing; running
/// and firing on the move stand still at the end of their paths, leaning as they ran.
/// </summary>
internal static class RigPoses
{
    private const float Standing = 0.92f;
    private const float WalkingPace = 1.4f;
    private const float StrollingPace = 1f;

    private static readonly RigPose Relaxed = new()
    {
        PelvisHeight = Standing,
        LeftArmRaise = 4f,
        RightArmRaise = 4f,
        LeftArmSpread = 7f,
        RightArmSpread = 7f,
        LeftElbow = 10f,
        RightElbow = 10f,
        Stride = 1f,
    };

    // Rifle held low across the body.
    private static readonly RigPose LowReady = Relaxed with
    {
        RightArmRaise = 25f,
        RightElbow = 45f,
        RightArmSpread = 4f,
        LeftArmRaise = 35f,
        LeftElbow = 65f,
        LeftArmSpread = -12f,
    };

    // Rifle carried diagonally across the chest, muzzle up.
    private static readonly RigPose PortArms = Relaxed with
    {
        RightArmRaise = 42f,
        RightElbow = 88f,
        RightArmSpread = 2f,
        LeftArmRaise = 58f,
        LeftElbow = 100f,
        LeftArmSpread = -26f,
    };

    // Rifle levelled at the shoulder, following the target up and down.
    private static readonly RigPose Aiming = Relaxed with
    {
        TorsoPitch = 4f,
        HeadPitch = 4f,
        RightArmRaise = 82f,
        RightElbow = 12f,
        RightArmSpread = 2f,
        LeftArmRaise = 80f,
        LeftElbow = 28f,
        LeftArmSpread = -24f,
        Aim = 1f,
    };

    // Feet set apart, front and back, for firing.
    private static readonly RigPose FiringStance = Aiming with
    {
        LeftThigh = 12f,
        LeftKnee = 8f,
        RightThigh = -10f,
        RightKnee = 4f,
        Stride = 0.4f,
        Recoil = 2.5f,
    };

    private static readonly RigPose Kneeling = Aiming with
    {
        PelvisHeight = 0.55f,
        LeftThigh = 88f,
        LeftKnee = 92f,
        RightThigh = -8f,
        RightKnee = 100f,
        Stride = 0f,
    };

    public static RigPose For(CharacterPose pose, bool armed)
    {
        var idle = armed ? LowReady : Relaxed;
        return pose switch
        {
            CharacterPose.Idle => idle,
            CharacterPose.StandBy => armed ? PortArms : Relaxed with { LeftArmRaise = 10f, RightArmRaise = 10f, LeftArmSpread = -30f, RightArmSpread = -30f, LeftElbow = 70f, RightElbow = 70f },
            CharacterPose.Aim => Aiming,
            CharacterPose.Fire => FiringStance,
            CharacterPose.Walk => idle with { TorsoPitch = 4f, Cadence = WalkingPace },
            CharacterPose.WalkIdle => Relaxed with
            {
                RightArmRaise = 8f,
                RightElbow = 18f,
                HeadPitch = -3f,
                Stride = 0.8f,
                Cadence = StrollingPace,
                LookAround = 35f,
            },
            CharacterPose.Run => (armed ? PortArms : Relaxed with { LeftArmRaise = 20f, RightArmRaise = 20f, LeftElbow = 85f, RightElbow = 85f }) with
            {
                TorsoPitch = 14f,
                HeadPitch = -8f,
                Stride = 1.25f,
            },
            CharacterPose.FireWalking => Aiming with { TorsoPitch = 7f, LeftThigh = 14f, RightThigh = -6f, Recoil = 2f, Stride = 0.8f },
            CharacterPose.FireRunning => Aiming with { TorsoPitch = 12f, HeadPitch = -6f, Recoil = 2f, Stride = 1.1f },
            CharacterPose.Kick => Aiming with
            {
                TorsoPitch = 10f,
                RightArmRaise = 70f,
                RightElbow = 60f,
                LeftArmRaise = 62f,
                LeftElbow = 82f,
                RightThigh = 22f,
                RightKnee = 20f,
                Stride = 0f,
                Strike = 35f,
                Aim = 0f,
            },
            CharacterPose.Reload => LowReady with
            {
                HeadPitch = 30f,
                TorsoPitch = 8f,
                RightArmRaise = 45f,
                RightElbow = 95f,
                LeftArmRaise = 55f,
                LeftElbow = 110f,
                Stride = 0f,
                Fidget = 25f,
            },
            CharacterPose.FireLying => Aiming with
            {
                PelvisHeight = 0.14f,
                BodyPitch = 84f,
                HeadPitch = -70f,
                RightArmRaise = 165f,
                LeftArmRaise = 160f,
                LeftThigh = 0f,
                RightThigh = 0f,
                Stride = 0f,
                Recoil = 1.5f,
                Aim = 0.4f,
            },
            CharacterPose.Crouch => Kneeling,
            CharacterPose.CrouchFire => Kneeling with { Recoil = 2.5f },
            CharacterPose.FireSitting => Aiming with
            {
                PelvisHeight = 0.16f,
                TorsoPitch = -6f,
                LeftThigh = 120f,
                LeftKnee = 150f,
                RightThigh = 112f,
                RightKnee = 140f,
                Stride = 0f,
                Recoil = 2.5f,
            },
            CharacterPose.HoldHostage => Relaxed with
            {
                TorsoPitch = 8f,
                HeadPitch = 18f,
                RightArmRaise = 58f,
                RightElbow = 8f,
                RightArmSpread = 4f,
                LeftArmRaise = 52f,
                LeftElbow = 42f,
                LeftArmSpread = -12f,
                Stride = 0f,
            },
            // Kneeling, sat back on the heels, hands on the head.
            CharacterPose.Hostage => Relaxed with
            {
                PelvisHeight = 0.4f,
                HeadPitch = 24f,
                TorsoPitch = 14f,
                LeftArmRaise = 160f,
                RightArmRaise = 160f,
                LeftArmSpread = 28f,
                RightArmSpread = 28f,
                LeftElbow = 135f,
                RightElbow = 135f,
                LeftThigh = 40f,
                RightThigh = 34f,
                LeftKnee = 125f,
                RightKnee = 118f,
                Stride = 0f,
            },
            CharacterPose.Hit => idle with { TorsoPitch = -16f, HeadPitch = -22f, LeftArmRaise = 40f, RightArmRaise = 35f, LeftArmSpread = 32f, RightArmSpread = 30f, Stride = 0f },
            _ => Fallen(faceDown: false),
        };
    }

    /// <summary>A fall on death takes this long: the knees give at once, then the body topples, faster and faster.</summary>
    public const float FallSeconds = 0.8f;

    // The knees giving way and the body slumping at the start of a fall.
    private static readonly RigPose Buckling = Relaxed with
    {
        PelvisHeight = 0.76f,
        PelvisBack = 0.08f,
        FloorContact = 1f,
        TorsoPitch = 14f,
        HeadPitch = 22f,
        LeftArmRaise = 22f,
        RightArmRaise = 16f,
        LeftArmSpread = 16f,
        RightArmSpread = 12f,
        LeftElbow = 28f,
        RightElbow = 22f,
        LeftThigh = 38f,
        RightThigh = 30f,
        LeftKnee = 70f,
        RightKnee = 58f,
        Stride = 0f,
    };

    /// <summary>
    /// The pose a fall has reached at <paramref name="t"/> (0 to 1) of <see cref="FallSeconds"/>,
    /// from the pose the figure died in: the knees give, then the body goes over its feet onto its
    /// back, or onto its face when it died lying face down.
    /// </summary>
    public static RigPose Falling(in RigPose from, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // A figure already lying, sitting or kneeling has no knees to give.
        float give = MathF.Abs(from.BodyPitch) > 30f || from.PelvisHeight < Buckling.PelvisHeight ? 0f : SmoothStep(t / 0.35f);
        float topple = Math.Clamp((t - 0.15f) / 0.85f, 0f, 1f);
        return RigPose.Lerp(RigPose.Lerp(from, Buckling, give), Fallen(faceDown: from.BodyPitch > 30f), topple * topple);
    }

    private static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    // Lying where the fall ended, the hips a leg's length from where the feet stood.
    private static RigPose Fallen(bool faceDown) => faceDown
        ? Relaxed with
        {
            PelvisHeight = 0.15f,
            PelvisBack = -0.55f,
            FloorContact = 1f,
            BodyPitch = 86f,
            HeadPitch = -30f,
            LeftArmRaise = 160f,
            RightArmRaise = 150f,
            LeftArmSpread = 40f,
            RightArmSpread = 30f,
            LeftElbow = 30f,
            RightElbow = 20f,
            LeftThigh = -4f,
            RightThigh = 8f,
            LeftKnee = 12f,
            RightKnee = 4f,
            Stride = 0f,
        }
        : Relaxed with
        {
            PelvisHeight = 0.12f,
            PelvisBack = 0.6f,
            FloorContact = 1f,
            BodyPitch = -86f,
            HeadPitch = 10f,
            LeftArmRaise = 10f,
            RightArmRaise = 20f,
            LeftArmSpread = 62f,
            RightArmSpread = 48f,
            LeftElbow = 20f,
            RightElbow = 35f,
            LeftThigh = 6f,
            RightThigh = 14f,
            LeftKnee = 8f,
            RightKnee = 20f,
            Stride = 0f,
        };
}
