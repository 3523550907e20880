/*
 * Selects missions on the map, and shows and stores the coin and cash balances for the rest of the
 * menu. A caller changes the balance field first, then calls the matching text method, which
 * copies it to the labels and preferences. Clicks play through the effects source, so its volume
 * governs them.
 */
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private const int ClickClip = 1;
    private const int PromotionClickClip = 0;

    private AudioSource MusicSource => SoundMusicAudioSource[0];

    private AudioSource EffectsSource => SoundMusicAudioSource[1];

    /// <summary>Selects a mission on the map: its marker animates and its objective shows.</summary>
    public void MissionsFunc(int MissionCounter)
    {
        PlayClick();
        SetActive(LevelsAnimationImg, false);
        // The number indexes this array and the objective texts directly, so it must lie inside
        // both; start-up clamps its own to 1 or more.
        LevelsAnimationImg[MissionCounter].SetActive(true);
        LevelNo = MissionCounter;
        ObjectiveText.Value = ObjectiveTextArray[MissionCounter];
    }

    public void CoinsTextFunc()
    {
        ShowValue(CoinsText, Coins);
        // Overwrites the saved balance with the field, so start-up has to load Coins before it
        // calls this.
        Prefs.SetInt(PrefKeys.PlayerCoins, Coins);
    }

    public void DiamondTextFunc()
    {
        ShowValue(DiamondText, Diamonds);
        Prefs.Save();
    }

    /// <summary>Shows the cash and stores it, so cash spent in an exchange stays spent on the next visit.</summary>
    public void CashTextFunc()
    {
        ShowValue(CashText, Cash);
        Prefs.SetInt(PrefKeys.PlayerCash, Cash);
    }

    private void PlayClick() => EffectsSource.PlayOneShot(SoundMusicAudioClip[ClickClip]);

    private static void ShowValue(Text[] labels, int value)
    {
        string text = value.ToString();
        foreach (var label in labels)
        {
            label.Value = text;
        }
    }

    private static void SetActive(SceneObject[] objects, bool value)
    {
        foreach (var o in objects)
        {
            o.SetActive(value);
        }
    }
}
