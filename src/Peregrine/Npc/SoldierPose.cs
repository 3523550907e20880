/*
 * Integers that select a soldier's animation through one animator parameter; they must match the
 * values the animation controller's transitions test, so renumbering one here alone breaks that
 * pose.
 */
namespace Peregrine.Npc;

/// <summary>Values of a soldier's animation parameter "SoldierAnimIndex".</summary>
public static class SoldierPose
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
    /// <summary>
    /// The numbering has gaps: 12 and 14 have no constant here.
    /// </summary>
    public const int HoldingHostage = 13;
    public const int WalkIdle = 15;
    public const int Dead = 16;
}
