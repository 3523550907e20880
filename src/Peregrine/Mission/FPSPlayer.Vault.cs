using Peregrine.Engine.Core;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>
/// The weapon panel over a frozen game: a card per sniper slot, equip marks one and names it the
/// mission weapon, play draws it; a slot not bought offers the store instead.
/// </summary>
public sealed partial class FPSPlayer
{
    public SceneObject? VaultPanel;

    /// <summary>The store offer: shown for a used-up item or a weapon not bought.</summary>
    public SceneObject? UnEquipedPanel;

    /// <summary>Per slot, the information card the panel shows for the equipped slot.</summary>
    public SceneObject?[] WeaponsInfo = [];

    public void VaultFunc()
    {
        Click();
        MuteMusic(true);
        VaultPanel?.SetActive(true);
        World.Time.TimeScale = 0f;
    }

    /// <summary>Slot <paramref name="Index"/> is marked and becomes the mission weapon under "CurrentWeapon".</summary>
    public void EquipedWeaponsFunc(int Index)
    {
        Click();
        ShowOnly(WeaponsSelectors, Index);
        ShowOnly(WeaponsInfo, Index);
        ReplayActivationNotice();
        if (Inventory is { } inventory && Entry(inventory.WeaponList, Index) is { } weapon)
        {
            World.Preferences.SetString(PrefKeys.CurrentWeapon, weapon.Name);
        }
    }

    /// <summary>A slot's button while its weapon is not bought: the store offer.</summary>
    public void UnEquipedWeaponsFunc(int Index)
    {
        Click();
        UnEquipedPanel?.SetActive(true);
    }

    /// <summary>
    /// Back to the game with the equipped weapon in hand. Opened from the pause panel, play leaves
    /// that too, so the game does not run on behind it.
    /// </summary>
    public void VaultPlayFunc(string Index)
    {
        Click();
        MuteMusic(false);
        FeatureActivated?.SetActive(false);
        VaultPanel?.SetActive(false);
        Inventory?.WeaponSelectionFunc();
        World.Time.TimeScale = 1f;
        if (IsShown(PausePanel))
        {
            PausePanel!.SetActive(false);
            adsManager?.HideAdmobBanner();
        }
    }

    /// <summary>Back to the pause panel the weapon panel was opened from, the game still frozen; without one, back to the game.</summary>
    public void VaultBackFunc()
    {
        if (!IsShown(PausePanel))
        {
            VaultPlayFunc("VaultPanelBack");
            return;
        }
        Click();
        VaultPanel?.SetActive(false);
    }

    public void UnEquipedPanelVaultPanelBackFunc()
    {
        Click();
        UnEquipedPanel?.SetActive(false);
    }

    private static void ShowOnly(SceneObject?[] entries, int index)
    {
        foreach (var entry in entries)
        {
            entry?.SetActive(false);
        }
        Entry(entries, index)?.SetActive(true);
    }
}
