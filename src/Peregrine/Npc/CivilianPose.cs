namespace Peregrine.Npc;

/// <summary>Values of a civilian's or hostage's animation parameter "Gangster".</summary>
public static class CivilianPose
{
    public const string Parameter = "Gangster";

    public const int Idle = 1;
    public const int Running = 2;
    public const int Hostage = 3;
    public const int Dead = 4;
    public const int Walking = 5;
    public const int Hit = 6;
}
