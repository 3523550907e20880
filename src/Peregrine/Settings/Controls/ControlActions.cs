using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Settings.Controls;

/// <summary>The actions the player may put on keys of their own, in the order the controls pages list them, with the names they go by there.</summary>
public static class ControlActions
{
    /// <summary>The first page: moving and fighting; the rest are the second.</summary>
    public const int FirstPageRows = 19;

    public static readonly (string Name, string Caption)[] Rows =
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
        (InputNames.ToggleFlashlight, "Flashlight"),
        (InputNames.ToggleCamera, "Third person"),
        (InputNames.ToggleDeadzoneAiming, "Dead-zone aiming"),
        (InputNames.Pause, "Pause"),
        (InputNames.MainMenu, "Game menu"),
        (InputNames.Help, "Controls card"),
    ];

    public static string CaptionOf(string name)
    {
        foreach (var (action, caption) in Rows)
        {
            if (action == name)
            {
                return caption;
            }
        }
        return name;
    }
}
