/*
 * Carries one weapon's settings as an immutable record and writes them onto a live Weapon through
 * ApplyTo. Properties left unset keep the defaults given here, and those without one are zero,
 * false or null. ApplyTo does not use Identifier, PickupName, ModelName or FireSoundName, so the
 * caller has to turn those into the object, pickup, model and sound itself.
 */
namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// The tuning of one weapon, as a scene sets it on the weapon component. <see cref="Identifier"/>
/// names the weapon's object (the store identifier where the weapon has one).
/// </summary>
public sealed record WeaponDefinition(string Identifier, string DisplayName, string PickupName, string ModelName, WeaponKind Kind)
{
    /// <summary>
    /// A backstab multiplies this by the weapon's BackstabMultiplier, which ApplyTo leaves alone:
    /// at its default of 10, the Knife's 50 becomes 500.
    /// </summary>
    public float Damage { get; init; } = 25f;
    public float Range { get; init; } = 150f;
    public float FireInterval { get; init; } = 0.1f;
    public float Spread { get; init; } = 1.5f;
    public float ZoomSpread { get; init; } = 0.3f;
    public float Recoil { get; init; } = 1f;
    public int PelletCount { get; init; } = 1;
    public bool SemiAuto { get; init; }
    public bool FireModeSelectable { get; init; }
    public bool BurstAndAuto { get; init; }
    public int ClipSize { get; init; }
    public int RoundsPerReload { get; init; }
    public float ReloadDuration { get; init; } = 2f;
    public float LastReloadDuration { get; init; }
    public int Ammo { get; init; }
    public int MaxAmmo { get; init; }
    public float ZoomFieldOfView { get; init; } = 45f;
    public bool HasScope { get; init; }
    public bool CanZoom { get; init; } = true;
    /// <summary>
    /// Must be above 0 for a melee weapon, or Swing refuses to start. Keep it below FireInterval,
    /// as the Knife does with 0.18 against 0.6, because a new swing restarts the timing and would
    /// postpone a hit still due.
    /// </summary>
    public float MeleeSwingDelay { get; init; }
    public bool BlockOnZoom { get; init; }
    public float BlockDefenseAmount { get; init; }
    public bool OnlyBlockMelee { get; init; }
    public float DrawDuration { get; init; } = 0.35f;
    /// <summary>
    /// Adds to the next weapon's DrawDuration when switching: a rifle's 0.3 plus the grenade's 0.3
    /// is 0.6 s, inside the grenade button's 0.8 s.
    /// </summary>
    public float HolsterDuration { get; init; } = 0.25f;

    /// <summary>Name of the sound of a shot, swing, loosed arrow or throw in the sound bank.</summary>
    public string? FireSoundName { get; init; }

    /// <summary>Copies the tuning onto <paramref name="weapon"/>, filling its clip.</summary>
    public void ApplyTo(Weapon weapon)
    {
        weapon.Kind = Kind;
        weapon.DisplayName = DisplayName;
        weapon.Damage = Damage;
        weapon.Range = Range;
        weapon.FireInterval = FireInterval;
        weapon.Spread = Spread;
        weapon.ZoomSpread = ZoomSpread;
        weapon.Recoil = Recoil;
        weapon.PelletCount = PelletCount;
        weapon.SemiAuto = SemiAuto;
        weapon.FireModeSelectable = FireModeSelectable;
        weapon.BurstAndAuto = BurstAndAuto;
        weapon.ClipSize = ClipSize;
        weapon.RoundsPerReload = RoundsPerReload;
        weapon.ReloadDuration = ReloadDuration;
        weapon.LastReloadDuration = LastReloadDuration;
        // Applying a definition again refills the clip and resets Ammo, discarding the rounds used
        // so far.
        weapon.BulletsLeft = ClipSize;
        weapon.Ammo = Ammo;
        weapon.MaxAmmo = MaxAmmo;
        weapon.ZoomFieldOfView = ZoomFieldOfView;
        weapon.HasScope = HasScope;
        weapon.CanZoom = CanZoom;
        // Derived, not configurable: a scope picture takes the crosshair's place while zoomed.
        weapon.ShowZoomedCrosshair = !HasScope;
        weapon.MeleeSwingDelay = MeleeSwingDelay;
        weapon.BlockOnZoom = BlockOnZoom;
        weapon.BlockDefenseAmount = BlockDefenseAmount;
        weapon.OnlyBlockMelee = OnlyBlockMelee;
        weapon.DrawDuration = DrawDuration;
        weapon.HolsterDuration = HolsterDuration;
    }
}
