/*
 * Fixes the strings that join the touch-control layer to the code that polls it. PlayerInput
 * passes them to that layer once per frame: GetButton for what is held, such as fire, zoom, sprint
 * and leaning, GetButtonDown for single presses such as reload or jump, and GetAxis for sticks,
 * mouse, triggers and the pad's cross. The strings are constants without state, so a changed value
 * must also change wherever a control is bound by its text.
 */
namespace Peregrine.Platform.Kit.Controls;

/// <summary>
/// The names of the buttons and axes the shooter kit asks the touch-control layer for, letter for
/// letter. The desktop binds its keys, mouse and gamepad to them; the on-screen controls feed them.
/// </summary>
public static class InputNames
{
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string Reload = "Reload";
    public const string FireMode = "Fire Mode";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Prone = "Prone";
    public const string Sprint = "Sprint";
    public const string LeanLeft = "Lean Left";
    public const string LeanRight = "Lean Right";
    public const string Use = "Use";
    public const string ToggleCamera = "Toggle Camera";
    public const string ThrowGrenade = "Throw Grenade";
    public const string MeleeAttack = "Melee Attack";
    public const string ToggleFlashlight = "Toggle Flashlight";
    public const string HolsterWeapon = "Holster Weapon";
    public const string DropWeapon = "Drop Weapon";
    public const string BulletTime = "Bullet Time";
    public const string ToggleDeadzoneAiming = "Toggle Deadzone Aiming";
    public const string Help = "Help";
    public const string MainMenu = "Main Menu";
    public const string Pause = "Pause";
    public const string SelectNextWeapon = "Select Next Weapon";
    public const string SelectPreviousWeapon = "Select Previous Weapon";
    public const string SelectNextGrenade = "Select Next Grenade";
    /// <summary>
    /// PlayerInput scans the number keys in table order, 1 to 9 and then 0, and reports index + 1.
    /// With two pressed in one frame the earlier entry wins: 3 and 7 together give 3.
    /// </summary>
    public const string SelectWeapon1 = "Select Weapon 1";
    public const string SelectWeapon2 = "Select Weapon 2";
    public const string SelectWeapon3 = "Select Weapon 3";
    public const string SelectWeapon4 = "Select Weapon 4";
    public const string SelectWeapon5 = "Select Weapon 5";
    public const string SelectWeapon6 = "Select Weapon 6";
    public const string SelectWeapon7 = "Select Weapon 7";
    public const string SelectWeapon8 = "Select Weapon 8";
    public const string SelectWeapon9 = "Select Weapon 9";
    /// <summary>
    /// Last in the scan at index 9, so it reports 10; 0 is kept for no number key pressed.
    /// </summary>
    public const string SelectWeapon0 = "Select Weapon 0";

    // The mission's own buttons: the support items, the pad's way to them, skipping the arrival.
    public const string AirStrike = "Air Strike";
    public const string HelicopterStrike = "Helicopter Strike";
    public const string HealthRefill = "Health Refill";
    public const string ExtraTime = "Extra Time";
    public const string BodyArmour = "Body Armour";
    public const string AmmoRefill = "Ammo Refill";
    public const string SupportMenu = "Support Menu";
    public const string SkipScene = "Skip Scene";

    // Digital directions; "Back" is walking backwards, not the device back key.
    public const string Left = "Left";
    /// <summary>
    /// Adds 1 to the move stick, as "Left" takes 1 away, and the sum is clamped: stick 0.4 with
    /// "Right" gives 1, with "Left" −0.6.
    /// </summary>
    public const string Right = "Right";
    public const string Forward = "Forward";
    public const string Back = "Back";

    public const string JoystickMoveX = "Joystick Move X";
    public const string JoystickMoveY = "Joystick Move Y";
    public const string JoystickLookX = "Joystick Look X";
    public const string JoystickLookY = "Joystick Look Y";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse Scroll Wheel";
    /// <summary>
    /// Counts as fire held only above 0.1; exactly 0.1 does not.
    /// </summary>
    public const string XboxRTrigger = "Xbox R Trigger";
    public const string XboxLTrigger = "Xbox L Trigger";
    /// <summary>
    /// Selects a weapon on leaving the centre (beyond ±0.5): 0.8 held for two frames selects once,
    /// and a jump straight to −0.8 selects nothing.
    /// </summary>
    public const string XboxDpadX = "Xbox Dpad X";
    public const string XboxDpadY = "Xbox Dpad Y";
}
