using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;

namespace Peregrine.Player;

/// <summary>The briefing, typed out on its label a character at a time with a click each, then cleared.</summary>
public sealed partial class FPSPlayer
{
    private const float CharacterSeconds = 0.09f;
    private const float ClearBriefingDelay = 2.5f;

    /// <summary>Where the briefing is typed out.</summary>
    public Text? MissionInfoText;

    /// <summary>Seconds until the next character; the first comes 2 s into the mission.</summary>
    [RuntimeState] public float delayInfo = 2f;

    /// <summary>Characters of the briefing shown.</summary>
    [RuntimeState] public int k;

    /// <summary>
    /// Frame step 1. Counts scaled time, so typing waits while the game is paused. The clearing
    /// call is scheduled both one character short of the whole and at the whole; the first clears.
    /// </summary>
    private void BriefingStep()
    {
        delayInfo -= World.Time.DeltaTime;
        string? briefing = Entry(MissionInfo, MainMenue.LevelNo);
        if (delayInfo >= 0f || briefing is null || k > briefing.Length || MissionInfoText is not { GameObject.ActiveSelf: true } label)
        {
            return;
        }
        label.Value = briefing;
        label.VisibleCharacters = k;
        InterfaceSource?.PlayOneShot(Entry(SoundMusicAudioClip, 1), 1f);
        k++;
        delayInfo = CharacterSeconds;
        if (k >= briefing.Length)
        {
            Invoke(nameof(MakeEmptyMissionInfoTextFucn), ClearBriefingDelay);
        }
    }
}
