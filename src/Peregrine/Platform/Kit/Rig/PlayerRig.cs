/*
 * Carries the references gathered while a player is put together, so a caller can reach its
 * components without searching the scene.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Motion;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>The pieces of a built player, for scene builders and tests to wire and inspect.</summary>
public sealed record PlayerRig<TPlayer>(
    SceneObject Body,
    TPlayer Player,
    PlayerInput Input,
    CharacterMotor Motor,
    IronSights Sights,
    MouseLook Look,
    Camera Camera,
    CameraController CameraController,
    WeaponPivot Pivot,
    WeaponInventory Inventory,
    KitPauseMenu PauseMenu,
    PlayerHud Hud)
    where TPlayer : Behaviour
{
    /// <summary>
    /// The inventory's null for a slot becomes an exception that names the slot, so callers can use
    /// the result without a check.
    /// </summary>
    public Weapon WeaponAt(int slot) => Inventory.WeaponAt(slot) ?? throw new ArgumentOutOfRangeException(nameof(slot), slot, "That slot is empty.");
}
