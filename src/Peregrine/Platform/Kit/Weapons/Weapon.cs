using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>
/// One weapon of the inventory's list, on its own object under the inventory. Only the weapon in
/// hand is active, so only it runs its frame work: first the touch-control additions (the weapon
/// record, the bow's fire button, the aim test), then, while time runs, its own firing.
/// </summary>
public sealed partial class Weapon : Behaviour
{
    public WeaponKind Kind;

    /// <summary>The name shown to the player, which may differ from the object's store identifier.</summary>
    public string DisplayName = "";

    /// <summary>The weapon's pickup object; its name tells the weapon apart (see <see cref="PickupNames"/>).</summary>
    public SceneObject? PickupObject;

    /// <summary>In the player's hands: carried weapons can be selected.</summary>
    public bool IsCarried;

    /// <summary>Counts toward the inventory's maximum weapon count.</summary>
    public bool CountsTowardLimit = true;

    /// <summary>Dropping it would leave a second copy in the world, so its pickups are refused while carried.</summary>
    public bool DropWouldDuplicate;

    /// <summary>Empty hands: no crosshair logic of an armed weapon applies.</summary>
    public bool IsUnarmed;

    [RuntimeState] private WeaponInventory? inventory;

    /// <summary>The inventory this weapon belongs to, its parent.</summary>
    public WeaponInventory Inventory => inventory ??= GetComponentInParent<WeaponInventory>()
        ?? throw new InvalidOperationException($"Weapon '{Name}' is not under a weapon inventory.");

    /// <summary>The pickup object's name, or empty when the weapon has none.</summary>
    public string PickupName => PickupObject?.Name ?? "";

    /// <summary>Where bullets start: the view camera's position.</summary>
    public Vector3 FiringOrigin => Inventory.ViewCamera?.Transform.Position ?? Transform.Position;

    /// <summary>Where the weapon points, in world space: the forward axis of the weapon pivot's child.</summary>
    public Vector3 LookDirection => Inventory.Transform.Forward;

    private PlayerInput? Input => Inventory.Input;

    private Behaviour? Player => Inventory.Player;

    private float Now => (float)World.Time.Time;

    protected override void Awake() => RememberModelPose();

    protected override void Update()
    {
        RecordInHand();
        ShowBowFireButton();
        RunAimTest();
        UpdateModelPose();
        if (World.Time.DeltaTime <= 0f)
        {
            return;
        }
        bool fireHeld = Input?.FireHold ?? false;
        bool firePressed = fireHeld && !wasFireHeld;
        wasFireHeld = fireHeld;
        if (!IsReady || Inventory.Motor is { IsWeaponHidden: true })
        {
            IsShooting = false;
            return;
        }
        UpdateReload();
        switch (Kind)
        {
            case WeaponKind.Gun:
                UpdateGun(fireHeld, firePressed);
                break;
            case WeaponKind.Melee:
                UpdateMelee(fireHeld);
                break;
            case WeaponKind.Bow:
                UpdateBow(fireHeld);
                break;
            case WeaponKind.Thrown:
                UpdateThrown(fireHeld);
                break;
        }
    }
}
