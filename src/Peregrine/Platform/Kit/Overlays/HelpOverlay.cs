using System.Text;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// The controls, listed over the game while the help key holds it open: each action with the keys
/// the bindings give it, so the list always says what the keys really do.
/// </summary>
public sealed class HelpOverlay : Behaviour
{
    // The device back key pauses too; it is no binding, so the list names it itself.
    private const string PauseAction = "Pause";
    private const string BackKeyName = "Esc";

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
        (PauseAction, [InputNames.Pause, InputNames.MainMenu]),
        ("This help", [InputNames.Help]),
    ];

    public PlayerInput? Input;

    /// <summary>The panel that shows while help is open.</summary>
    public SceneObject? Panel;

    /// <summary>Its two columns: the actions and their keys.</summary>
    public Text? ActionsLabel;
    public Text? KeysLabel;

    protected override void Start()
    {
        var actions = new StringBuilder();
        var keys = new StringBuilder();
        foreach (var (action, names) in Actions)
        {
            // One line each in both columns, so an action and its keys stay side by side.
            string separator = actions.Length == 0 ? "" : "\n";
            actions.Append(separator).Append(action);
            keys.Append(separator).Append(action == PauseAction ? BackKeyName + ", " : "");
            for (int i = 0; i < names.Length; i++)
            {
                keys.Append(i == 0 ? "" : ", ").Append(KeyNames.Of(World.Input.SourcesOf(names[i])));
            }
        }
        if (ActionsLabel is not null)
        {
            ActionsLabel.Value = actions.ToString();
        }
        if (KeysLabel is not null)
        {
            KeysLabel.Value = keys.ToString();
        }
        Panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (Input is { HelpPress: true } && Panel is not null)
        {
            Panel.SetActive(!Panel.ActiveSelf);
        }
    }
}
