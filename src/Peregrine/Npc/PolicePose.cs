namespace Peregrine.Npc;

/// <summary>Values of a police officer's animation parameter "Police".</summary>
public static class PolicePose
{
    public const string Parameter = "Police";

    public const int StandBy = 1;
    public const int StandingFire = 2;
    public const int CrouchFire = 3;
    public const int CrouchPointing = 4;
}
