using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot fights with a scoped rifle, which reaches every gangster and does not scatter its shot
/// when zoomed: it goes through its weapons until the HUD names one, or gives up when it carries none.
/// </summary>
internal sealed class RifleChoice
{
    // Holstering one weapon and drawing the next takes under a second.
    private const int FramesPerSwitch = 60;

    private static readonly HashSet<string> Rifles = new(
        WeaponCatalog.Slots.Where(w => w is { HasScope: true }).Select(w => w!.DisplayName), StringComparer.Ordinal);

    private int switches;
    private int wait;

    /// <summary>True while it is still changing weapons.</summary>
    public bool Act(BotEyes eyes, BotHands hands)
    {
        if (Rifles.Contains(eyes.Read(BotPaths.HudWeaponName) ?? "") || switches > WeaponSlots.Count)
        {
            return false;
        }
        if (--wait <= 0)
        {
            hands.TapButton(InputNames.SelectNextWeapon);
            switches++;
            wait = FramesPerSwitch;
        }
        return true;
    }
}
