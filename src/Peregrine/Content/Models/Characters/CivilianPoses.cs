namespace Peregrine.Content.Models.Characters;

/// <summary>The values of the animator parameter "Gangster" that civilians and hostages are posed by.</summary>
public static class CivilianPoses
{
    public const string Parameter = "Gangster";

    public const int Idle = 1;
    public const int Running = 2;
    public const int Hostage = 3;
    public const int Dead = 4;
    public const int Walking = 5;
    public const int Hit = 6;
}
