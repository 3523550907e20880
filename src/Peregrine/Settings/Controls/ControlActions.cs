/*
 * Holds the table that pairs each rebindable action's input name with the caption shown to the
 * player, grouped into titled sheets. All flattens the sheets in order, and CaptionOf searches
 * that sequence. ControlBindings relies on both: it walks All to find which action holds a key,
 * and puts captions into the messages about a new key.
 */
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Settings.Controls;

/// <summary>
/// The actions the player may put on keys of their own, sheet by sheet as the controls page lists
/// them, with the names they go by there. Keys that only ever mean "go on" (skipping the
/// helicopter's arrival) and the pad's own buttons are not among them.
/// </summary>
public static class ControlActions
{
    /// <summary>
    /// An action has to be listed here for ControlBindings.Bind to find it as the holder of a key
    /// and swap the two. Names should appear once, since searches stop at the first match. Captions
    /// need not follow the names: SelectWeapon0 is shown as "Weapon 10".
    /// </summary>
    public static readonly (string Title, (string Name, string Caption)[] Rows)[] Sheets =
    [
        ("MOVE AND FIGHT",
        [
            (InputNames.Forward, "Move forward"),
            (InputNames.Back, "Move back"),
            (InputNames.Left, "Step left"),
            (InputNames.Right, "Step right"),
            (InputNames.Jump, "Jump"),
            (InputNames.Crouch, "Crouch"),
            (InputNames.Prone, "Lie prone"),
            (InputNames.Sprint, "Sprint"),
            (InputNames.LeanLeft, "Lean left"),
            (InputNames.LeanRight, "Lean right"),
            (InputNames.Use, "Use"),
            (InputNames.Fire, "Fire"),
            (InputNames.Zoom, "Aim and zoom"),
            (InputNames.Reload, "Reload"),
            (InputNames.FireMode, "Fire mode"),
            (InputNames.ThrowGrenade, "Throw a grenade"),
            (InputNames.SelectNextGrenade, "Next grenade"),
            (InputNames.MeleeAttack, "Knife"),
            (InputNames.BulletTime, "Bullet time"),
        ]),
        ("WEAPONS",
        [
            (InputNames.SelectNextWeapon, "Next weapon"),
            (InputNames.SelectPreviousWeapon, "Previous weapon"),
            (InputNames.SelectWeapon1, "Weapon 1"),
            (InputNames.SelectWeapon2, "Weapon 2"),
            (InputNames.SelectWeapon3, "Weapon 3"),
            (InputNames.SelectWeapon4, "Weapon 4"),
            (InputNames.SelectWeapon5, "Weapon 5"),
            (InputNames.SelectWeapon6, "Weapon 6"),
            (InputNames.SelectWeapon7, "Weapon 7"),
            (InputNames.SelectWeapon8, "Weapon 8"),
            (InputNames.SelectWeapon9, "Weapon 9"),
            (InputNames.SelectWeapon0, "Weapon 10"),
            (InputNames.HolsterWeapon, "Holster"),
            (InputNames.DropWeapon, "Drop the weapon"),
        ]),
        ("SUPPORT AND MORE",
        [
            (InputNames.AirStrike, "Air strike"),
            (InputNames.HelicopterStrike, "Helicopter strike"),
            (InputNames.HealthRefill, "Health refill"),
            (InputNames.ExtraTime, "Extra time"),
            (InputNames.BodyArmour, "Body armour"),
            (InputNames.AmmoRefill, "Ammunition"),
            (InputNames.ToggleFlashlight, "Flashlight"),
            (InputNames.ToggleCamera, "Third person"),
            (InputNames.ToggleDeadzoneAiming, "Dead-zone aiming"),
            (InputNames.Pause, "Pause"),
            (InputNames.MainMenu, "Game menu"),
            (InputNames.Help, "Controls card"),
        ]),
    ];

    /// <summary>Every action of every sheet, in order.</summary>
    public static IEnumerable<(string Name, string Caption)> All => Sheets.SelectMany(sheet => sheet.Rows);

    /// <summary>
    /// Compares names exactly, case included, and walks the sheets from the start on each call,
    /// which is cheap enough for messages after a key press.
    /// </summary>
    public static string CaptionOf(string name)
    {
        foreach (var (action, caption) in All)
        {
            if (action == name)
            {
                return caption;
            }
        }
        // An action outside the sheets goes by its input name, so a message built from the result
        // still has something to call it.
        return name;
    }
}
