using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// Scene 1 until the mission scene is built: it shows the chosen mission and lets the player win
/// it, with the keys a won mission writes, or go home. Either way the menu comes back.
/// </summary>
public sealed class PlaceholderMission : Behaviour
{
    public Text MissionText = null!;
    public int CoinOnMissionComplete = 500;

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        MissionText.Value = "MISSION " + MainMenue.LevelNo;
    }

    /// <summary>Pays the completion bonus and unlocks the next mission as a completed mission does, then goes home.</summary>
    public void WinFunc()
    {
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.PlayerCoins, prefs.GetInt(PrefKeys.PlayerCoins, PrefDefaults.PlayerCoins) + CoinOnMissionComplete);
        if (MainMenue.LevelNo == prefs.GetInt(PrefKeys.LevelCompletes, PrefDefaults.LevelCompletes))
        {
            MainMenue.LevelNo += 1;
            prefs.SetInt(PrefKeys.LevelCompletes, MainMenue.LevelNo);
            prefs.Save();
        }
        else
        {
            MainMenue.LevelNo += 1;
        }
        HomeFunc();
    }

    public void HomeFunc() => World.Scenes.LoadScene(SceneNumbers.Menu);
}
