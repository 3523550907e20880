/*
 * Builds a fixed, ordered table of weapon tunings, where an entry's position is its slot number.
 * Guns, the blade, the bow and the grenade are written out directly, while the scoped rifles start
 * from a shared base made by Sniper and override it using a with expression. Values an entry
 * leaves out fall back to the defaults in WeaponDefinition, so a missing setting gives no error.
 * The entries are only data: they affect play once WeaponDefinition.ApplyTo has copied them onto a
 * Weapon, whose Kind then decides which of the values its frame update reads.
 */
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.State;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>The weapons of the player's list, slot by slot (see <see cref="WeaponSlots"/>); null marks an empty slot.</summary>
public static class WeaponCatalog
{
    /// <summary>
    /// Holds what the scoped rifles have in common; with then copies the record and replaces only
    /// the values named. Damage, FireInterval, ClipSize, RoundsPerReload, Ammo, MaxAmmo and
    /// ZoomFieldOfView are not set here, so a rifle that omits them gets 25 damage, a 0.1 s
    /// interval, a 45 degree zoom and zero for the clip and ammunition counts. ZoomSpread is
    /// written out because its default is 0.3, not zero.
    /// </summary>
    private static WeaponDefinition Sniper(string id, string display, string model) => new(id, display, PickupNames.Sniper, model, WeaponKind.Gun)
    {
        Range = 600f,
        Spread = 2.5f,
        ZoomSpread = 0f,
        Recoil = 4f,
        ReloadDuration = 2.6f,
        HasScope = true,
        DrawDuration = 0.45f,
        HolsterDuration = 0.3f,
        FireSoundName = SoundNames.SniperShot,
    };

    /// <summary>
    /// Order matters, since inserting or removing an entry moves each later weapon to another slot.
    /// Counting from 0, M1911 is 0, Knife 9 and Bow 10; the seven nulls fill 11 to 17 and keep the
    /// grenade at 18. To add a weapon in that gap, replace a null instead of inserting beside it.
    /// Code that walks the list has to test for null.
    /// </summary>
    public static readonly IReadOnlyList<WeaponDefinition?> Slots =
    [
        new(PrefKeys.M1911, "M1911", PickupNames.M1911, ModelNames.M1911, WeaponKind.Gun)
        {
            // Clip and Ammo are separate counts: ApplyTo loads the clip from ClipSize without
            // taking from Ammo, so this weapon starts with 8 rounds loaded and 40 more.
            Damage = 30f, Range = 150f, FireInterval = 0.25f, SemiAuto = true, Spread = 1.2f, ZoomSpread = 0.4f, Recoil = 1.8f,
            ClipSize = 8, RoundsPerReload = 8, ReloadDuration = 1.6f, Ammo = 40, MaxAmmo = 80, ZoomFieldOfView = 48f,
            DrawDuration = 0.3f, HolsterDuration = 0.2f, FireSoundName = SoundNames.PistolShot,
        },
        Sniper(PrefKeys.Sniper1, "Dragunove", ModelNames.Dragunove) with { Damage = 120f, FireInterval = 0.9f, ClipSize = 10, RoundsPerReload = 10, Ammo = 30, MaxAmmo = 60, ZoomFieldOfView = 16f },
        Sniper(PrefKeys.Sniper2, "DMR", ModelNames.Dmr) with { Damage = 100f, FireInterval = 0.6f, ClipSize = 20, RoundsPerReload = 20, Ammo = 40, MaxAmmo = 80, ZoomFieldOfView = 20f },
        Sniper(PrefKeys.Sniper3, "KSR-29", ModelNames.Ksr29) with { Damage = 150f, FireInterval = 1.3f, ClipSize = 5, RoundsPerReload = 5, Ammo = 20, MaxAmmo = 40, ZoomFieldOfView = 12f },
        new(PrefKeys.Shotgun, "Shotgun", PickupNames.Shotgun, ModelNames.Shotgun, WeaponKind.Gun)
        {
            Damage = 18f, PelletCount = 8, Range = 45f, FireInterval = 0.9f, Spread = 5f, ZoomSpread = 3.5f, Recoil = 5f,
            ClipSize = 6, RoundsPerReload = 1, ReloadDuration = 0.5f, LastReloadDuration = 0.45f, Ammo = 30, MaxAmmo = 60, ZoomFieldOfView = 50f, FireSoundName = SoundNames.ShotgunShot,
        },
        new(PrefKeys.MP5, "MP5", PickupNames.MP5, ModelNames.Mp5, WeaponKind.Gun)
        {
            Damage = 18f, Range = 120f, FireInterval = 0.075f, Spread = 2f, ZoomSpread = 0.8f, Recoil = 0.7f,
            ClipSize = 30, RoundsPerReload = 30, ReloadDuration = 2f, Ammo = 150, MaxAmmo = 300, ZoomFieldOfView = 45f, FireSoundName = SoundNames.SmgShot,
        },
        new(PrefKeys.AK47, "AK47", PickupNames.AK47, ModelNames.Ak47, WeaponKind.Gun)
        {
            Damage = 30f, Range = 200f, FireInterval = 0.11f, Spread = 2.2f, ZoomSpread = 0.7f, Recoil = 1.4f,
            ClipSize = 30, RoundsPerReload = 30, ReloadDuration = 2.4f, Ammo = 120, MaxAmmo = 240, ZoomFieldOfView = 40f, FireSoundName = SoundNames.RifleShot,
        },
        new(PrefKeys.M4, "M4", PickupNames.M4, ModelNames.M4, WeaponKind.Gun)
        {
            Damage = 26f, Range = 220f, FireInterval = 0.09f, FireModeSelectable = true, BurstAndAuto = true, Spread = 1.6f, ZoomSpread = 0.5f,
            Recoil = 1.1f, ClipSize = 30, RoundsPerReload = 30, ReloadDuration = 2.2f, Ammo = 120, MaxAmmo = 240, ZoomFieldOfView = 40f,
            FireSoundName = SoundNames.RifleShot,
        },
        Sniper(PrefKeys.Sniper, "Sniper", ModelNames.Sniper) with { Damage = 130f, FireInterval = 1.2f, ClipSize = 5, RoundsPerReload = 5, Ammo = 25, MaxAmmo = 50, ZoomFieldOfView = 14f },
        new("Knife", "Knife", PickupNames.Knife, ModelNames.Knife, WeaponKind.Melee)
        {
            Damage = 50f, Range = 1.8f, FireInterval = 0.6f, MeleeSwingDelay = 0.18f, Spread = 0f, Recoil = 0f, ZoomFieldOfView = 60f,
            BlockOnZoom = true, BlockDefenseAmount = 0.5f, OnlyBlockMelee = true, DrawDuration = 0.25f, HolsterDuration = 0.15f,
            FireSoundName = SoundNames.KnifeSwing,
        },
        new("Bow", "Bow", PickupNames.Bow, ModelNames.Bow, WeaponKind.Bow)
        {
            Damage = 90f, Range = 120f, FireInterval = 0.2f, Spread = 3f, ZoomSpread = 0.5f, Recoil = 0.5f,
            ClipSize = 1, RoundsPerReload = 1, ReloadDuration = 0.7f, Ammo = 20, MaxAmmo = 40, ZoomFieldOfView = 45f,
            FireSoundName = SoundNames.BowRelease,
        },
        null, null, null, null, null, null, null,
        // Drawn within the grenade button's 0.8 s of held fire, holster of the previous weapon included.
        new(PrefKeys.FragGrenade, "Frag Grenade", PickupNames.Grenade, ModelNames.FragGrenade, WeaponKind.Thrown)
        {
            FireInterval = 0.3f, Spread = 0f, Recoil = 0f, Ammo = 3, MaxAmmo = 6, CanZoom = false, DrawDuration = 0.3f, HolsterDuration = 0.2f,
        },
    ];
}
