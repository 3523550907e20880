namespace Peregrine.Content.Models.Characters;

/// <summary>The body poses the procedural figures know; each role's animator values map onto them.</summary>
public enum CharacterPose
{
    Idle,
    StandBy,
    Aim,
    Fire,
    Walk,
    /// <summary>A relaxed stroll, weapon lowered, looking about.</summary>
    WalkIdle,
    Run,
    FireWalking,
    FireRunning,
    Kick,
    Reload,
    FireLying,
    Crouch,
    CrouchFire,
    /// <summary>Sitting on the ground, knees up, firing.</summary>
    FireSitting,
    HoldHostage,
    Hostage,
    Hit,
    Dead,
}
