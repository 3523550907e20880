namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    /// <summary>
    /// The selected mission, counted from 1: the one value that carries the player's choice from
    /// the menu scene into the mission scene and back. Lives for the whole run; never saved.
    /// </summary>
    public static int LevelNo = 1;

    /// <summary>Browse position in the sniper store; position 0 is the free sniper. Never saved.</summary>
    public static int Index = 0;

    /// <summary>Puts the session values back to how a new run starts them (tests only need this).</summary>
    internal static void ResetSession()
    {
        LevelNo = 1;
        Index = 0;
    }
}
