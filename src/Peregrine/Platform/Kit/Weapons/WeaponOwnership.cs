using Peregrine.Engine.Persistence;
using Peregrine.State;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// Which weapons the saved progress says the player owns, by the name of the weapon's object: the
/// M1911, the AK47 and the first sniper from the start, every weapons-store purchase and every
/// sniper whose flag is 1. Weapons that are in neither list (the knife, the bow) are never owned.
/// </summary>
public static class WeaponOwnership
{
    public static bool IsOwned(PreferenceStore preferences, string weaponName)
    {
        if (weaponName is PrefKeys.M1911 or PrefKeys.AK47 or PrefKeys.Sniper1)
        {
            return true;
        }
        bool isTracked = Array.IndexOf(PrefKeys.StoreWeapons, weaponName) >= 0 || Array.IndexOf(PrefKeys.Snipers, weaponName) >= 0;
        return isTracked && preferences.GetInt(weaponName, PrefDefaults.WeaponOwned) == 1;
    }
}
