using System.Numerics;
using Peregrine.Engine.UI;
using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private static readonly Vector4 EquipIdleColor = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 EquippedColor = new(0f, 1f, 0f, 1f);

    /// <summary>Equip button <paramref name="Index"/>: it turns green and its weapon goes on the mission.</summary>
    public void EquipedWeaponsFunc(int Index)
    {
        PlayClick();
        MarkEquipped(Index);
        Prefs.SetString(PrefKeys.CurrentWeapon, AllWeapons[Index].Name);
    }

    /// <summary>The button over weapon slot <paramref name="Index"/> while that weapon is not bought.</summary>
    public void UnEquipedWeaponsFunc(int Index)
    {
        // One short, so the step forward of the store lands on the slot.
        WeaponIndex = Index - 1;
        PlayClick();
        UnEquipedPanel.SetActive(true);
    }

    public void StoreUnEquipedPanelFunc()
    {
        PlayClick();
        StorePanel.SetActive(true);
        UnEquipedPanel.SetActive(false);
        VaultPanel.SetActive(false);
        SelectStoreTab(StoreTabKind.Weapons);
        StoreBuyingFunc(StoreNext);
    }

    /// <summary>Grants the pistol and the rifle every player starts with; bound by a scene, if at all.</summary>
    public void DefaultPlayerWeapon()
    {
        // The weapons page's own displays: the shared list points at the rifles while the sniper tab is up.
        var displays = WeaponsStoreTab.Displays;
        UnEquipeButtons[0].SetActive(false);
        Prefs.SetInt(PrefKeys.M1911, 1);
        Lock[0].SetActive(false);
        TurntableOf(displays[0]).Buy = true;
        LevelLocks[0].SetActive(false);
        UnEquipeButtons[3].SetActive(false);
        Prefs.SetInt(PrefKeys.AK47, 1);
        Lock[3].SetActive(false);
        Prefs.SetString(PrefKeys.CurrentWeapon, AllWeapons[3].Name);
        TurntableOf(displays[3]).Buy = true;
    }

    /// <summary>
    /// The vault opens with the mark on the weapon the saved progress sends on the mission, so
    /// it survives a restart and goes when a rifle of the sniper store is chosen instead.
    /// </summary>
    private void ShowEquippedWeapon()
    {
        string equipped = Prefs.GetString(PrefKeys.CurrentWeapon);
        MarkEquipped(Array.FindIndex(AllWeapons, weapon => weapon.Name == equipped));
    }

    /// <summary>Equip button <paramref name="index"/> green, the others white; none green for −1.</summary>
    private void MarkEquipped(int index)
    {
        for (int i = 0; i < EquipeButtons.Length; i++)
        {
            SetButtonColor(EquipeButtons[i].GetComponent<Button>(), i == index ? EquippedColor : EquipIdleColor);
        }
    }

    private static void SetButtonColor(Button? button, Vector4 color)
    {
        if (button?.Image is { } image)
        {
            image.Color = color;
        }
    }
}
