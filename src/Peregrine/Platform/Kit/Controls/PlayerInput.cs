using Peregrine.Engine.Core;
using Peregrine.Engine.Input;

namespace Peregrine.Platform.Kit.Controls;

/// <summary>
/// The kit's input component: reads the touch-control layer by name once per frame and turns it
/// into the flags and values the motor, the look, the weapons and the player script read. Nothing
/// is read while no script beside it lets input through, or while that script holds it back.
/// </summary>
public sealed class PlayerInput : Behaviour
{
    private const float DpadThreshold = 0.5f;

    // PERF: fixed table, so the per-frame scan of the number keys allocates nothing.
    private static readonly string[] NumberKeys =
    [
        InputNames.SelectWeapon1, InputNames.SelectWeapon2, InputNames.SelectWeapon3, InputNames.SelectWeapon4,
        InputNames.SelectWeapon5, InputNames.SelectWeapon6, InputNames.SelectWeapon7, InputNames.SelectWeapon8,
        InputNames.SelectWeapon9, InputNames.SelectWeapon0,
    ];

    [RuntimeState] private IInputGate? gate;
    [RuntimeState] private bool isDpadCentred = true;
    [RuntimeState] private bool isDpadYCentred = true;

    /// <summary>Automatic firing is on: the weapons' aim test holds fire while aimed at an enemy.</summary>
    public bool AutomaticFiring;

    /// <summary>Origin and orientation of the aim test's ray.</summary>
    public SceneObject? AutomaticFiringRaycastStartPoint;

    /// <summary>The pause key raises <see cref="PausePress"/>; a scene with a pause panel of its own clears this and binds the key to that panel.</summary>
    public bool ReadsPauseKey = true;

    /// <summary>The on-screen fire button.</summary>
    public SceneObject? FireButton;

    /// <summary>The pickup object of the weapon in hand, refreshed every frame by that weapon.</summary>
    [RuntimeState] public SceneObject? CurrentWeapon;

    /// <summary>Fire is held. The fire button, the aim test and the grenade button write it (see <see cref="FireHoldRule"/>).</summary>
    [field: RuntimeState] public bool FireHold { get; set; }

    [field: RuntimeState] public bool ZoomHold { get; private set; }

    [field: RuntimeState] public bool UseHold { get; private set; }

    [field: RuntimeState] public bool SprintHold { get; private set; }

    [field: RuntimeState] public bool MenuPress { get; private set; }

    [field: RuntimeState] public bool PausePress { get; private set; }

    [field: RuntimeState] public bool BulletTimePress { get; private set; }

    [field: RuntimeState] public bool ReloadPress { get; private set; }

    [field: RuntimeState] public bool FireModePress { get; private set; }

    [field: RuntimeState] public bool JumpPress { get; private set; }

    [field: RuntimeState] public bool CrouchPress { get; private set; }

    [field: RuntimeState] public bool PronePress { get; private set; }

    [field: RuntimeState] public bool SelectNextPress { get; private set; }

    [field: RuntimeState] public bool SelectPreviousPress { get; private set; }

    [field: RuntimeState] public bool ThrowGrenadePress { get; private set; }

    /// <summary>The grenade button's next kind of grenade: "Select Next Grenade", or the pad's cross pushed up.</summary>
    [field: RuntimeState] public bool SelectNextGrenadePress { get; private set; }

    [field: RuntimeState] public bool MeleeAttackPress { get; private set; }

    [field: RuntimeState] public bool HolsterPress { get; private set; }

    [field: RuntimeState] public bool DropPress { get; private set; }

    /// <summary>The flashlight on or off: "Toggle Flashlight", or the pad's cross pushed down.</summary>
    [field: RuntimeState] public bool ToggleFlashlightPress { get; private set; }

    [field: RuntimeState] public bool ToggleCameraPress { get; private set; }

    [field: RuntimeState] public bool ToggleDeadzonePress { get; private set; }

    [field: RuntimeState] public bool HelpPress { get; private set; }

    /// <summary>Leaning round a corner: −1 left, 1 right, 0 upright (both held cancel out).</summary>
    [field: RuntimeState] public float Lean { get; private set; }

    /// <summary>The number key pressed this frame, 1 to 10 ("Select Weapon 0" is 10), or 0.</summary>
    [field: RuntimeState] public int SelectNumberPress { get; private set; }

    /// <summary>Sideways movement, −1 (left) to 1 (right).</summary>
    [field: RuntimeState] public float MoveX { get; private set; }

    /// <summary>Forward movement, −1 (back) to 1 (forward).</summary>
    [field: RuntimeState] public float MoveY { get; private set; }

    /// <summary>Mouse look this frame, in the layer's per-frame units; positive y looks up.</summary>
    [field: RuntimeState] public System.Numerics.Vector2 LookDelta { get; private set; }

    /// <summary>Stick look, −1 to 1 per axis, applied per second; positive y looks up.</summary>
    [field: RuntimeState] public System.Numerics.Vector2 LookRate { get; private set; }

    /// <summary>The player script exists and does not hold input back (as it does while restarting), so input is read.</summary>
    public bool CanReadInput => gate is { IsInputSuspended: false };

    protected override void Awake() => gate = GetComponent<IInputGate>();

    protected override void Update()
    {
        var input = World.Input;
        bool canRead = CanReadInput;
        bool fireWanted = input.GetButton(InputNames.Fire) || input.GetAxis(InputNames.XboxRTrigger) > FireHoldRule.TriggerThreshold;
        FireHold = FireHoldRule.Apply(FireHold, canRead, AutomaticFiring, CurrentWeapon?.Name, canRead && fireWanted);
        if (!canRead)
        {
            ClearReadings();
            return;
        }
        ZoomHold = input.GetButton(InputNames.Zoom) || input.GetAxis(InputNames.XboxLTrigger) > FireHoldRule.TriggerThreshold;
        UseHold = input.GetButton(InputNames.Use);
        SprintHold = input.GetButton(InputNames.Sprint);
        MenuPress = input.GetButtonDown(InputNames.MainMenu);
        PausePress = ReadsPauseKey && input.GetButtonDown(InputNames.Pause);
        BulletTimePress = input.GetButtonDown(InputNames.BulletTime);
        ReloadPress = input.GetButtonDown(InputNames.Reload);
        FireModePress = input.GetButtonDown(InputNames.FireMode);
        JumpPress = input.GetButtonDown(InputNames.Jump);
        CrouchPress = input.GetButtonDown(InputNames.Crouch);
        PronePress = input.GetButtonDown(InputNames.Prone);
        ReadWeaponSelection(input);
        ReadActions(input);
        MoveX = Axis(input, InputNames.JoystickMoveX, InputNames.Right, InputNames.Left);
        MoveY = Axis(input, InputNames.JoystickMoveY, InputNames.Forward, InputNames.Back);
        LookDelta = new(input.GetAxis(InputNames.MouseX), input.GetAxis(InputNames.MouseY));
        LookRate = new(input.GetAxis(InputNames.JoystickLookX), input.GetAxis(InputNames.JoystickLookY));
    }

    private static float Axis(TouchControls input, string stick, string positive, string negative)
    {
        float value = input.GetAxis(stick);
        if (input.GetButton(positive))
        {
            value += 1f;
        }
        if (input.GetButton(negative))
        {
            value -= 1f;
        }
        return Math.Clamp(value, -1f, 1f);
    }

    private void ReadWeaponSelection(TouchControls input)
    {
        float wheel = input.GetAxis(InputNames.MouseScrollWheel);
        float dpad = input.GetAxis(InputNames.XboxDpadX);
        // The pad's cross is an axis: a selection fires when it leaves the centre, not while held.
        bool dpadNext = isDpadCentred && dpad > DpadThreshold;
        bool dpadPrevious = isDpadCentred && dpad < -DpadThreshold;
        isDpadCentred = MathF.Abs(dpad) <= DpadThreshold;
        SelectNextPress = input.GetButtonDown(InputNames.SelectNextWeapon) || wheel > 0f || dpadNext;
        SelectPreviousPress = input.GetButtonDown(InputNames.SelectPreviousWeapon) || wheel < 0f || dpadPrevious;
        SelectNumberPress = 0;
        for (int i = 0; i < NumberKeys.Length; i++)
        {
            if (input.GetButtonDown(NumberKeys[i]))
            {
                SelectNumberPress = i + 1;
                break;
            }
        }
    }

    private void ReadActions(TouchControls input)
    {
        float dpad = input.GetAxis(InputNames.XboxDpadY);
        bool dpadUp = isDpadYCentred && dpad > DpadThreshold;
        bool dpadDown = isDpadYCentred && dpad < -DpadThreshold;
        isDpadYCentred = MathF.Abs(dpad) <= DpadThreshold;
        ThrowGrenadePress = input.GetButtonDown(InputNames.ThrowGrenade);
        SelectNextGrenadePress = input.GetButtonDown(InputNames.SelectNextGrenade) || dpadUp;
        MeleeAttackPress = input.GetButtonDown(InputNames.MeleeAttack);
        HolsterPress = input.GetButtonDown(InputNames.HolsterWeapon);
        DropPress = input.GetButtonDown(InputNames.DropWeapon);
        ToggleFlashlightPress = input.GetButtonDown(InputNames.ToggleFlashlight) || dpadDown;
        ToggleCameraPress = input.GetButtonDown(InputNames.ToggleCamera);
        ToggleDeadzonePress = input.GetButtonDown(InputNames.ToggleDeadzoneAiming);
        HelpPress = input.GetButtonDown(InputNames.Help);
        Lean = (input.GetButton(InputNames.LeanRight) ? 1f : 0f) - (input.GetButton(InputNames.LeanLeft) ? 1f : 0f);
    }

    private void ClearReadings()
    {
        ZoomHold = UseHold = SprintHold = false;
        MenuPress = PausePress = BulletTimePress = ReloadPress = FireModePress = false;
        JumpPress = CrouchPress = PronePress = false;
        SelectNextPress = SelectPreviousPress = false;
        SelectNumberPress = 0;
        ThrowGrenadePress = SelectNextGrenadePress = MeleeAttackPress = HolsterPress = DropPress = false;
        ToggleFlashlightPress = ToggleCameraPress = ToggleDeadzonePress = HelpPress = false;
        Lean = 0f;
        MoveX = MoveY = 0f;
        LookDelta = LookRate = System.Numerics.Vector2.Zero;
    }
}
