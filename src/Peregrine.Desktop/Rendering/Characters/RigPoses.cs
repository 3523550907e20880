using Peregrine.Content.Models.Characters;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>The target joint angles of every <see cref="CharacterPose"/>, for a figure with or without a weapon.</summary>
internal static class RigPoses
{
    private const float Standing = 0.92f;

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

    // Rifle levelled at the shoulder.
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
            CharacterPose.Idle or CharacterPose.StandBy => idle,
            CharacterPose.Aim => Aiming,
            CharacterPose.Fire => Aiming with { Recoil = 2.5f },
            CharacterPose.Walk => idle,
            CharacterPose.Run => idle with { TorsoPitch = 12f, LeftElbow = 80f, RightElbow = armed ? idle.RightElbow : 80f },
            CharacterPose.FireWalking => Aiming with { Recoil = 2f },
            CharacterPose.FireRunning => Aiming with { TorsoPitch = 10f, Recoil = 2f },
            CharacterPose.Kick => Aiming with { TorsoPitch = 16f, RightArmRaise = 105f, RightElbow = 70f, RightThigh = 48f, RightKnee = 35f, Stride = 0f },
            CharacterPose.Reload => LowReady with { HeadPitch = 28f, TorsoPitch = 8f, RightArmRaise = 45f, RightElbow = 95f, LeftArmRaise = 55f, LeftElbow = 110f },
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
            },
            CharacterPose.Crouch => Kneeling,
            CharacterPose.CrouchFire => Kneeling with { Recoil = 2.5f },
            CharacterPose.HoldHostage => Aiming with { LeftArmRaise = 62f, LeftArmSpread = -35f, LeftElbow = 70f, Stride = 0f },
            CharacterPose.Hostage => Relaxed with
            {
                PelvisHeight = 0.5f,
                HeadPitch = 22f,
                TorsoPitch = 10f,
                LeftArmRaise = 160f,
                RightArmRaise = 160f,
                LeftArmSpread = 28f,
                RightArmSpread = 28f,
                LeftElbow = 135f,
                RightElbow = 135f,
                LeftThigh = 0f,
                RightThigh = 0f,
                LeftKnee = 95f,
                RightKnee = 95f,
                Stride = 0f,
            },
            CharacterPose.Hit => idle with { TorsoPitch = -16f, HeadPitch = -22f, LeftArmRaise = 40f, RightArmRaise = 35f, LeftArmSpread = 32f, RightArmSpread = 30f, Stride = 0f },
            _ => Relaxed with
            {
                PelvisHeight = 0.12f,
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
            },
        };
    }
}
