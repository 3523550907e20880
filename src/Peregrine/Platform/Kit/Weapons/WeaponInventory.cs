using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Motion;
using Peregrine.Platform.Kit.View;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// The weapons the player can hold, one object per slot under this one, and the one in hand. The
/// inventory keeps only the weapon in hand active; switching puts it away and draws the next with
/// the weapons' own timing.
/// </summary>
public sealed partial class WeaponInventory : Behaviour
{
    /// <summary>The weapon list: one weapon object per slot, null for an empty slot (see <see cref="WeaponSlots"/>).</summary>
    public SceneObject?[] WeaponList = [];

    /// <summary>How many weapons that count toward the limit can be carried at once.</summary>
    public int MaximumWeapons = 20;

    /// <summary>The next, previous and number keys reach only weapons the saved progress says are owned.</summary>
    public bool SelectOwnedOnly = true;

    /// <summary>A head shot nearly stops time, for the moment to be seen; the player may switch it off.</summary>
    public bool SlowsTimeOnHeadShot = true;

    public PlayerInput? Input;
    public CharacterMotor? Motor;
    /// <summary>The player script: the weapons read it through the kit's small interfaces and call its handlers by name.</summary>
    public Behaviour? Player;
    public IronSights? Sights;
    public MouseLook? Look;
    public WeaponEffects? Effects;

    /// <summary>The camera bullets start from.</summary>
    public Camera? ViewCamera;

    /// <summary>Plays the weapons' sounds.</summary>
    public AudioSource? WeaponAudio;

    [RuntimeState] private Routine? selection;

    /// <summary>The slot of the weapon in hand.</summary>
    [field: RuntimeState] public int CurrentSlot { get; private set; } = -1;

    /// <summary>The weapon component of the weapon in hand, or null before the first is drawn.</summary>
    [field: RuntimeState] public Weapon? CurrentWeapon { get; private set; }

    /// <summary>A weapon is being put away or drawn.</summary>
    [field: RuntimeState] public bool IsSwitching { get; private set; }

    /// <summary>Carried weapons that count toward <see cref="MaximumWeapons"/>.</summary>
    public int TotalWeapons
    {
        get
        {
            int total = 0;
            for (int slot = 0; slot < WeaponList.Length; slot++)
            {
                if (WeaponAt(slot) is { IsCarried: true, CountsTowardLimit: true })
                {
                    total++;
                }
            }
            return total;
        }
    }

    /// <summary>The weapon component in <paramref name="slot"/>, or null for an empty or unknown slot.</summary>
    public Weapon? WeaponAt(int slot) =>
        (uint)slot < (uint)WeaponList.Length ? WeaponList[slot]?.GetComponent<Weapon>() : null;

    /// <summary>Every weapon of the list is carried, with a full clip and its ammunition.</summary>
    public void GiveAllWeapons()
    {
        for (int slot = 0; slot < WeaponList.Length; slot++)
        {
            if (WeaponAt(slot) is { } weapon)
            {
                weapon.IsCarried = true;
                weapon.BulletsLeft = weapon.ClipSize;
            }
        }
    }

    protected override void Awake()
    {
        // A civilian shot in an earlier mission is not this one's: a mission without civilians, which would not clear it, starts clear too.
        Weapon.isCivillionDead = false;
        // Only the weapon in hand runs; the selection draws the first one.
        foreach (var weapon in WeaponList)
        {
            weapon?.SetActive(false);
        }
    }

    protected override void Start() => WeaponSelectionFunc();

    protected override void Update()
    {
        if (Input is not { } input || World.Time.DeltaTime <= 0f)
        {
            return;
        }
        ReadActions(input);
        if (IsSwitching)
        {
            return;
        }
        int target = -1;
        if (input.SelectNextPress)
        {
            target = NextSelectable(CurrentSlot, +1);
        }
        else if (input.SelectPreviousPress)
        {
            target = NextSelectable(CurrentSlot, -1);
        }
        else if (input.SelectNumberPress > 0)
        {
            target = input.SelectNumberPress - 1;
        }
        if (target >= 0 && (target != CurrentSlot || IsHolstered) && IsSelectableByKeys(target))
        {
            // A weapon the player picks is the one a grenade or a melee attack comes back to.
            WeaponIndex = target;
            SelectWeapon(target);
        }
    }
}
