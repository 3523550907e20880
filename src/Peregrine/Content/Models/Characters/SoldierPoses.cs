namespace Peregrine.Content.Models.Characters;

/// <summary>The values of a soldier's animator parameter "SoldierAnimIndex", each one behaviour.</summary>
public static class SoldierPoses
{
    public const string Parameter = "SoldierAnimIndex";

    public const int Idle = 1;
    public const int Pointing = 2;
    public const int Walk = 3;
    public const int Run = 4;
    public const int ButtKick = 5;
    public const int Reload = 6;
    public const int FireLying = 7;
    public const int FireRunning = 8;
    public const int FireStanding = 9;
    public const int FireWalking = 10;
    public const int FireSitting = 11;

    /// <summary>The hurt reaction; no reachable step sets it.</summary>
    public const int Hurt = 12;

    public const int HoldingHostage = 13;
    public const int WalkIdle = 15;
    public const int Death = 16;
}
