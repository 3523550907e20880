namespace Peregrine.Content.Models.Characters;

/// <summary>The body poses the procedural figures know; each role's animator values map onto them.</summary>
public enum CharacterPose
{
    Idle,
    StandBy,
    Aim,
    Fire,
    Walk,
    Run,
    FireWalking,
    FireRunning,
    Kick,
    Reload,
    FireLying,
    Crouch,
    CrouchFire,
    HoldHostage,
    Hostage,
    Hit,
    Dead,
}
