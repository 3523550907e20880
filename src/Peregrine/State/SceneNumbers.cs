namespace Peregrine.State;

/// <summary>
/// The numbers scenes are loaded by: the menu and the mission are the game's own, as stored
/// progress and every script know them; the samples follow from <see cref="FirstSample"/>.
/// </summary>
public static class SceneNumbers
{
    public const int Menu = 0;
    public const int Mission = 1;
    public const int FirstSample = 100;
}
