namespace Peregrine.Content.Models.Characters;

/// <summary>The values of a police officer's animator parameter "Police".</summary>
public static class PolicePoses
{
    public const string Parameter = "Police";

    public const int StandBy = 1;
    public const int StandingFire = 2;
    public const int CrouchFire = 3;
    public const int CrouchIdlePointing = 4;
}
