namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>The body poses the procedural figures know.</summary>
internal enum CharacterPose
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
