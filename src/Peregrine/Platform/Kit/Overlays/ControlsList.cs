/*
 * Builds the text of the controls card from a fixed table that pairs each action with one or more
 * input names. Describe walks the table in order, has KeyAndMouseNames turn the sources bound to
 * each input name into key names, and joins those slot by slot. It keeps no state between calls,
 * and as an iterator it reads the bindings only while the caller enumerates, so ControlsCard
 * copies the result into a list at once.
 */
using Peregrine.Engine.Input;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>The actions a controls card lists, and the keys the live bindings give each of them.</summary>
public static class ControlsList
{
    // The device back key pauses too; it is no binding, so the list names it itself.
    private const string PauseAction = "Pause";
    private const string BackKeyName = "Esc";

    /// <summary>
    /// Row order is the order on the card, and the order of names within a row is the order of keys
    /// around each "/".
    /// </summary>
    private static readonly (string Action, string[] Names)[] Actions =
    [
        ("Move", [InputNames.Forward, InputNames.Left, InputNames.Back, InputNames.Right]),
        ("Fire", [InputNames.Fire]),
        ("Zoom", [InputNames.Zoom]),
        ("Reload", [InputNames.Reload]),
        ("Fire mode", [InputNames.FireMode]),
        ("Throw a grenade", [InputNames.ThrowGrenade]),
        ("Next kind of grenade", [InputNames.SelectNextGrenade]),
        ("Melee attack", [InputNames.MeleeAttack]),
        ("Next and previous weapon", [InputNames.SelectNextWeapon, InputNames.SelectPreviousWeapon]),
        ("Holster the weapon", [InputNames.HolsterWeapon]),
        ("Drop the weapon", [InputNames.DropWeapon]),
        ("Jump", [InputNames.Jump]),
        ("Crouch", [InputNames.Crouch]),
        ("Lie prone", [InputNames.Prone]),
        ("Sprint", [InputNames.Sprint]),
        ("Lean left and right", [InputNames.LeanLeft, InputNames.LeanRight]),
        ("Use", [InputNames.Use]),
        ("Flashlight", [InputNames.ToggleFlashlight]),
        ("First or third person", [InputNames.ToggleCamera]),
        ("Dead-zone aiming", [InputNames.ToggleDeadzoneAiming]),
        ("Bullet time", [InputNames.BulletTime]),
        ("Support items", [InputNames.AirStrike, InputNames.HelicopterStrike, InputNames.HealthRefill, InputNames.ExtraTime, InputNames.BodyArmour, InputNames.AmmoRefill]),
        (PauseAction, [InputNames.Pause, InputNames.MainMenu]),
        ("This card", [InputNames.Help]),
    ];

    public static int Count => Actions.Length;

    /// <summary>
    /// Each action with its keys as bound now: the first keys of its names joined by "/", then the
    /// second ones ("W/A/S/D or Up/Left/Down/Right"); an action without a key says so.
    /// </summary>
    public static IEnumerable<(string Action, string Keys)> Describe(TouchControls input)
    {
        foreach (var (action, names) in Actions)
        {
            var alternatives = new List<string>();
            // Matched by label, so the table row must use the same constant; this entry also means
            // the row never reads "no key".
            if (action == PauseAction)
            {
                alternatives.Add(BackKeyName);
            }
            // Slot 0 gathers each name's first key, slot 1 the second, and so on. A name that has
            // run out is skipped: with keys A, B for one name and C for another, the result is
            // "A/C or B".
            for (int slot = 0; ; slot++)
            {
                var keys = new List<string>();
                bool any = false;
                foreach (string name in names)
                {
                    var named = KeyAndMouseNames(input.SourcesOf(name));
                    any |= slot < named.Count;
                    if (slot < named.Count)
                    {
                        keys.Add(named[slot]);
                    }
                }
                // The only way out of the loop: the slot is past the longest key list.
                if (!any)
                {
                    break;
                }
                alternatives.Add(string.Join("/", keys));
            }
            yield return (action, alternatives.Count > 0 ? string.Join(" or ", alternatives) : "no key");
        }
    }

    private static List<string> KeyAndMouseNames(IReadOnlyList<InputSource> sources)
    {
        var names = new List<string>();
        foreach (var source in sources)
        {
            // Sources without a name are dropped before slots are counted, so they leave no gap
            // that would end the list early.
            if (KeyNames.NameOf(source) is { } name)
            {
                names.Add(name);
            }
        }
        return names;
    }
}
