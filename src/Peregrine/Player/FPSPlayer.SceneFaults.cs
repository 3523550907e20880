/*
 * Checks the player's scene references and per-mission tables once at start-up and logs what is
 * absent. Start calls ReportSceneFaults before its other steps; Awake has already run by then and
 * has passed over a missing start point without a word. Single references go through Report and
 * table entries through ReportEntry. Nothing here repairs or stops anything: the null checks and
 * the bounds-checked Entry in the set-up code do the skipping, so a new reference needs its own
 * guard there as well as a line here.
 */
using Peregrine.Engine.Audio;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Npc;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>
/// A scene that lacks something the mission uses still starts: each missing reference or short
/// per-mission table gets one log line naming it and the mission, and what it would have done is
/// left out (see docs/mission.md).
/// </summary>
public sealed partial class FPSPlayer
{
    private void ReportSceneFaults()
    {
        int mission = MainMenue.LevelNo;
        ReportEntry(LevelEnemies.Length, mission, nameof(LevelEnemies));
        ReportEntry(AllPlayerStartPosition.Length, mission, nameof(AllPlayerStartPosition), Entry(AllPlayerStartPosition, mission) is not null);
        // Levels are stored from entry 0, so mission 1 needs entry 0; the other mission tables are
        // indexed by the mission number itself.
        ReportEntry(AllLevels.Length, mission - 1, nameof(AllLevels), Entry(AllLevels, mission - 1) is not null);
        // Briefings are written only for missions 1 to MissionCount, so a higher number passes
        // length 0 and is reported however long the array is: mission 21 fails as 21 >= 0.
        ReportEntry(mission <= MissionCount ? MissionInfo.Length : 0, mission, nameof(MissionInfo));
        // Index 1 demands a length of at least two, and the last argument demands that both
        // entries be filled.
        ReportEntry(SoundMusicAudioSource.Length, 1, nameof(SoundMusicAudioSource), Entry(SoundMusicAudioSource, 0) is not null && Entry(SoundMusicAudioSource, 1) is not null);
        ReportEntry(SoundMusicAudioClip.Length, 1, nameof(SoundMusicAudioClip), Entry(SoundMusicAudioClip, 0) is not null && Entry(SoundMusicAudioClip, 1) is not null);
        if (UnEquipeButtons.Length > 0)
        {
            // An empty list means the scene has no weapon panel; a short one is a fault.
            ReportEntry(UnEquipeButtons.Length, PrefKeys.Snipers.Length - 1, nameof(UnEquipeButtons));
        }
        Report(MissionInfoText is not null, nameof(MissionInfoText));
        Report(PlayerCoinsText is not null, nameof(PlayerCoinsText));
        Report(PlayerHealthSlider is not null, nameof(PlayerHealthSlider));
        Report(PlayerArmourShieldHealthSlider is not null, nameof(PlayerArmourShieldHealthSlider));
        Report(MusicSlider is not null, nameof(MusicSlider));
        Report(SoundSlider is not null, nameof(SoundSlider));
        Report(SensitivitySlider is not null, nameof(SensitivitySlider));
        Report(AutomaticFiringToggle is not null, nameof(AutomaticFiringToggle));
        Report(FPSWeaponObj is not null, nameof(FPSWeaponObj));
        Report(FPSCameraInstance is not null, nameof(FPSCameraInstance));
        Report(healthGuiObj is not null, nameof(healthGuiObj));
        Report(CrosshairGuiObj is not null, nameof(CrosshairGuiObj));
        Report(hitmarkerGuiObj is not null, nameof(hitmarkerGuiObj));
        Report(painFadeObj is not null, nameof(painFadeObj));
        Report(levelLoadFadeObj is not null, nameof(levelLoadFadeObj));
        Report(MissionTask is not null, nameof(MissionTask));
        Report(PausePanel is not null, nameof(PausePanel));
        Report(SettingPanel is not null, nameof(SettingPanel));
        Report(GameOverPanelInstace is not null, nameof(GameOverPanelInstace));
        Report(World.Find(NpcRegistry.ObjectName) is not null, "object named \"" + NpcRegistry.ObjectName + "\"");
        // Start looks for this tag only when it dissolves the parent object, so with
        // removePrefabRoot off its absence is no fault.
        Report(!removePrefabRoot || World.FindWithTag(PlayerHealthTag) is not null, "object tagged \"" + PlayerHealthTag + "\"");
        // TakeAudioSources gives the first source to otherfx and the second to hitmarkfx; with
        // only one, the hitmarker makes no sound.
        Report(GameObject.GetComponents<AudioSource>().Length >= 2, "second audio source on the player");
    }

    private void Report(bool isPresent, string what)
    {
        if (!isPresent)
        {
            World.Log.Write($"Mission {MainMenue.LevelNo}: the scene has no {what}; the mission goes on without it.");
        }
    }

    /// <summary>
    /// Callers pass isFilled where an entry can be null; it is worked out before the range test
    /// here, which is why they read the table through Entry.
    /// </summary>
    private void ReportEntry(int length, int index, string table, bool isFilled = true)
    {
        if (index < 0 || index >= length || !isFilled)
        {
            World.Log.Write($"Mission {MainMenue.LevelNo}: {table} has no entry {index}; the mission goes on without it.");
        }
    }
}
