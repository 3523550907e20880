using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Motion;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Player;

public sealed partial class FPSPlayer
{
    /// <summary>The weapon pivot that holds the weapons in front of the camera; the scene sets it.</summary>
    public WeaponPivot? WeaponPivotComponent;

    /// <summary>The weapons' object, taken from the camera controller at start-up.</summary>
    [RuntimeState] public SceneObject? weaponObj;

    /// <summary>The object named "NPC Manager", found at start-up.</summary>
    [RuntimeState] public SceneObject? NPCMgrObj;

    /// <summary>General effects: pain, death, block and slow-motion sounds.</summary>
    [RuntimeState] public AudioSource? otherfx;

    /// <summary>Plays the hitmarker's sound.</summary>
    [RuntimeState] public AudioSource? hitmarkfx;

    [RuntimeState] public IronSights? Sights;
    [RuntimeState] public PlayerInput? InputComponent;
    [RuntimeState] public CharacterMotor? Motor;
    [RuntimeState] public MouseLook? MouseLookComponent;
    [RuntimeState] public CameraController? CameraControl;
    [RuntimeState] public WeaponEffects? WeaponEffectsComponent;
    [RuntimeState] public WeaponInventory? Inventory;
    [RuntimeState] public NpcRegistry? Registry;
    [RuntimeState] public KitPauseMenu? PauseMenu;
    [RuntimeState] public Transform? MainCameraTransform;

    /// <summary>The NPC last found under the crosshair within reach.</summary>
    [RuntimeState] public NpcBehaviour? LastAimedNpc;

    /// <summary>The weapon in hand; the kit keeps it current.</summary>
    public Weapon? CurrentWeapon => Inventory?.CurrentWeapon;

    /// <summary>
    /// Finds the kit's components: the camera rig's on the main camera and its parent, the
    /// weapons' on the camera controller's weapon object, the registry on "NPC Manager".
    /// </summary>
    private void FindKitComponents()
    {
        var mainCamera = World.Graphics.MainCamera;
        MainCameraTransform = mainCamera?.Transform;
        Sights = GetComponent<IronSights>();
        InputComponent = GetComponent<PlayerInput>();
        Motor = GetComponent<CharacterMotor>();
        var cameraParent = MainCameraTransform?.Parent?.Owner;
        MouseLookComponent = cameraParent?.GetComponent<MouseLook>();
        CameraControl = mainCamera?.GetComponent<CameraController>();
        weaponObj = CameraControl?.WeaponObject;
        WeaponEffectsComponent = weaponObj?.GetComponent<WeaponEffects>();
        Inventory = weaponObj?.GetComponent<WeaponInventory>();
        PauseMenu = cameraParent?.GetComponent<KitPauseMenu>();
        menuDisplayed = false;
        NPCMgrObj = World.Find(NpcRegistry.ObjectName);
        Registry = NPCMgrObj?.GetComponent<NpcRegistry>();
    }
}
