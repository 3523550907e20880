/*
 * Runs a scripted table of timed steps against the live range. Start fills the table and enters
 * step 0; Update then moves on when a step's time is up, writes that step's buttons and lets Steer
 * write the mouse axes. A step change has to go through Begin, because it releases the buttons of
 * the step being left before it replaces stepIndex, stepStart and held. Steps are timed in
 * unscaled time, so slowed game time does not stretch them. Finish lets go of the controls and
 * ends the run.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Scenes.Range;

/// <summary>
/// Plays the range by itself through the touch-control layer, as a player would: it steers the
/// look with the mouse axes, holds and taps the named buttons and presses the grenade button.
/// Each step's caption shows on screen.
/// </summary>
internal sealed class RangeTour : Behaviour
{
    private const float TapSeconds = 0.1f;
    /// <summary>
    /// Share of the remaining angle asked for per frame: at 0.25, about 75% of the error is left
    /// after one frame and 32% after four, if the look turns by axis times sensitivity.
    /// </summary>
    private const float SteerGain = 0.25f;
    private const float ChestHeight = 1.3f;
    private const float HeadHeight = 1.62f;

    private static readonly Vector3 BoardFace = new(0f, 1.45f, 0f);
    private static readonly Vector3 TablePickup = RangeLayout.TableSpot + new Vector3(0.7f, 0.95f, 0f);

    public PlayerRig<FPSPlayer>? Rig;

    [RuntimeState] private TourStep[] steps = [];
    /// <summary>
    /// Stays -1 until the first Begin, which uses that to know there is no earlier tap to release.
    /// </summary>
    [RuntimeState] private int stepIndex = -1;
    [RuntimeState] private double stepStart;
    /// <summary>
    /// The Hold list of the step under way, kept so that Begin and Finish know which buttons to let
    /// go.
    /// </summary>
    [RuntimeState] private string[] held = [];

    /// <summary>The caption of the step under way, shown on screen.</summary>
    public Engine.UI.Text? Caption;

    /// <summary>The whole tour has played.</summary>
    [field: RuntimeState] public bool IsFinished { get; private set; }

    private static Vector3 Chest(int soldier) => RangeLayout.SoldierSpots[soldier] + new Vector3(0f, ChestHeight, 0f);

    private static Vector3 Head(int soldier) => RangeLayout.SoldierSpots[soldier] + new Vector3(0f, HeadHeight, 0f);

    protected override void Start()
    {
        // Order matters, since a weapon or mode set in one step carries into the next ones: the
        // zoomed AK47 step fires what the step before it selected, and automatic firing stays on
        // over three steps until the fourth turns it off. The M1911 step is doubled to get two
        // shots: Fire is down from 0.4 to 0.6 s, released on the step change, and pressed anew 0.3
        // s later.
        steps =
        [
            new("Walking up to the firing line", 1.2f) { AimAt = Chest(2), Hold = [InputNames.Forward] },
            new("Looking down the range", 1f) { AimAt = Chest(2) },
            new("M1911: single shots", 0.6f) { AimAt = Chest(0), Hold = [InputNames.Fire], ActAfter = 0.4f },
            new("M1911: single shots", 0.6f) { AimAt = Chest(0), Hold = [InputNames.Fire], ActAfter = 0.3f },
            new("AK47", 1f) { AimAt = Chest(1), Press = InputNames.SelectWeapon7 },
            new("AK47: zoomed, automatic fire", 1.4f) { AimAt = Chest(1), Hold = [InputNames.Zoom, InputNames.Fire], ActAfter = 0.4f },
            new("AK47: reload", 2.8f) { AimAt = Chest(3), Press = InputNames.Reload },
            new("Shotgun", 1f) { AimAt = RangeLayout.BoardSpots[0] + BoardFace, Press = InputNames.SelectWeapon5 },
            new("Shotgun: pellets", 0.9f) { AimAt = RangeLayout.BoardSpots[0] + BoardFace, Hold = [InputNames.Zoom, InputNames.Fire], ActAfter = 0.4f },
            new("Sniper rifle", 1f) { AimAt = Head(4), Press = InputNames.SelectWeapon2 },
            new("Sniper rifle: zoomed", 1.6f) { AimAt = Head(4), Hold = [InputNames.Zoom] },
            new("Sniper rifle: head shot", 1.2f) { AimAt = Head(4), Hold = [InputNames.Zoom, InputNames.Fire], ActAfter = 0.2f },
            new("Bow", 1.2f) { AimAt = RangeLayout.BoardSpots[1] + BoardFace, Begin = t => t.Select(WeaponSlots.Bow) },
            new("Bow: drawing", 1.2f) { AimAt = RangeLayout.BoardSpots[1] + BoardFace, Hold = [InputNames.Fire] },
            new("Bow: loosed", 0.8f) { AimAt = RangeLayout.BoardSpots[1] + BoardFace },
            new("Frag grenade", 3.5f) { AimAt = RangeLayout.BarrelSpots[0] + new Vector3(0f, 4f, 0f), Begin = t => t.Rig?.Inventory.GrenadeFireDownFunc() },
            new("Automatic firing: M4", 1.2f) { AimAt = Chest(3) + new Vector3(3f, 0f, 0f), Press = InputNames.SelectWeapon8, Begin = t => t.SetAutomaticFiring(true) },
            new("Automatic firing: on a soldier", 1.2f) { AimAt = Chest(3) },
            new("Automatic firing: on a barrel", 1.5f) { AimAt = RangeLayout.BarrelSpots[1] + new Vector3(0f, 0.5f, 0f) },
            new("Automatic firing: off target", 1f) { AimAt = Chest(3) + new Vector3(-4f, 0f, 0f), Begin = t => t.SetAutomaticFiring(false) },
            new("Knife", 1f) { AimAt = TablePickup, Press = InputNames.SelectWeapon0 },
            new("Walking to the pickup table", 0.5f) { AimAt = TablePickup, Hold = [InputNames.Forward] },
            new("Picking up the MP5", 1.2f) { AimAt = TablePickup, Press = InputNames.Use, ActAfter = 0.3f },
            new("Rounds from the ammo box", 1.4f) { AimAt = RangeLayout.AmmoBoxSpot, Press = InputNames.Use, ActAfter = 0.8f, Begin = t => t.Select(WeaponSlots.AK47) },
            new("MP5 in hand", 2.2f) { AimAt = Chest(2), Hold = [InputNames.Zoom, InputNames.Fire], ActAfter = 1.2f, Begin = t => t.Select(WeaponSlots.MP5) },
        ];
        // Needs the table filled first, as Begin indexes into it.
        Begin(0);
    }

    protected override void Update()
    {
        if (IsFinished || Rig is null)
        {
            return;
        }
        var step = steps[stepIndex];
        double elapsed = World.Time.UnscaledTime - stepStart;
        // At most one step is passed per frame, and time overrun is not carried over: the new step
        // counts from now, so a slow frame delays the tour but skips no step.
        if (elapsed >= step.Seconds)
        {
            if (stepIndex + 1 >= steps.Length)
            {
                Finish();
                return;
            }
            Begin(stepIndex + 1);
            step = steps[stepIndex];
            elapsed = 0;
        }
        var input = World.Input;
        if (step.Press is { } tap)
        {
            // Written each frame, so the button is also let go again: with ActAfter at 0.8 it is
            // down from 0.8 s up to 0.9 s, and with the default 0 it goes down on the step's first
            // frame.
            input.SetButton(tap, elapsed >= step.ActAfter && elapsed < step.ActAfter + TapSeconds);
        }
        foreach (var button in step.Hold)
        {
            // Only Fire waits for ActAfter. Zoom and Forward are down from the first frame, so the
            // AK47 has been zooming for 0.4 s when it starts to shoot.
            input.SetButton(button, button != InputNames.Fire || elapsed >= step.ActAfter);
        }
        Steer(step.AimAt);
    }

    private void Begin(int index)
    {
        // Releases come before the new step is stored. A button held in both steps, such as Zoom
        // on the sniper rifle, is set false here and true again later in the same Update.
        var input = World.Input;
        foreach (var button in held)
        {
            input.SetButton(button, false);
        }
        // The tapped button is not part of held, so it needs its own release in case the step ends
        // during the tap.
        if (stepIndex >= 0 && steps[stepIndex].Press is { } previous)
        {
            input.SetButton(previous, false);
        }
        stepIndex = index;
        stepStart = World.Time.UnscaledTime;
        var step = steps[index];
        held = step.Hold;
        if (Caption is not null)
        {
            Caption.Value = step.Caption;
        }
        // Runs last, so the action already sees the new step's index, clock and caption.
        step.Begin?.Invoke(this);
    }

    private void Finish()
    {
        // Entering the current step again releases its tapped button along with the held ones.
        Begin(stepIndex);
        foreach (var button in held)
        {
            World.Input.SetButton(button, false);
        }
        // Once IsFinished is set, Update returns early and nothing here writes the axes again, so
        // they have to be zeroed now or the last turn would be left standing.
        World.Input.SetAxis(InputNames.MouseX, 0f);
        World.Input.SetAxis(InputNames.MouseY, 0f);
        IsFinished = true;
        if (Caption is not null)
        {
            Caption.Value = "";
        }
    }

    /// <summary>Turns the view towards <paramref name="target"/> with the mouse axes, a share of the way each frame.</summary>
    private void Steer(Vector3? target)
    {
        var input = World.Input;
        // With nothing to aim at, the axes are zeroed so the previous target's turn does not go
        // on.
        if (target is not { } point || Rig is null)
        {
            input.SetAxis(InputNames.MouseX, 0f);
            input.SetAxis(InputNames.MouseY, 0f);
            return;
        }
        var look = Rig.Look;
        var eye = Rig.Camera.Transform.Position;
        var direction = Vector3.Normalize(point - eye);
        // Measured in the parent's space, so the angles below can be compared with the look's own
        // yaw and pitch.
        var local = look.Transform.Parent is { } parent ? parent.InverseTransformDirection(direction) : direction;
        // Zero yaw is along +Z and +X is 90 degrees.
        float yaw = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        // Positive pitch looks down, hence the minus. The clamp keeps a rounding error just past 1
        // from turning Asin into NaN.
        float pitch = MathF.Asin(Math.Clamp(-local.Y, -1f, 1f)) * 180f / MathF.PI;
        // Wraps the difference into -180 to 180 so the view takes the short way round: from -170
        // to 170 the raw 340 becomes -20.
        float yawError = MathF.IEEERemainder(yaw - look.Yaw, 360f);
        float pitchError = pitch - look.Pitch;
        // The floor keeps a zero sensitivity from dividing by zero.
        float perUnit = MathF.Max(look.Sensitivity, 0.01f);
        // Dividing by the sensitivity cancels it out: an error of 20 degrees at sensitivity 2
        // gives an axis of 2.5, which is a turn of 5 degrees.
        input.SetAxis(InputNames.MouseX, yawError * SteerGain / perUnit);
        input.SetAxis(InputNames.MouseY, -pitchError * SteerGain / perUnit);
    }

    private void Select(int slot) => Rig?.Inventory.SelectWeapon(slot);

    /// <summary>
    /// Only the firing mode follows the argument; the crosshair is shown and the hitmarker hidden
    /// whether it is switched on or off.
    /// </summary>
    private void SetAutomaticFiring(bool on)
    {
        if (Rig is { } rig)
        {
            rig.Input.AutomaticFiring = on;
            rig.Hud.Crosshair.Enabled = true;
            rig.Hud.Hitmarker.Enabled = false;
        }
    }
}
