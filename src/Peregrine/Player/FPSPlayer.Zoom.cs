using Peregrine.Engine.Core;

namespace Peregrine.Player;

/// <summary>
/// The zoom state machine. The iron sights' zoom mode picks how long a press may last and still
/// count as a tap: 0 (zoom while held), 999 (each press toggles) or 0.4 s (a tap toggles, a hold
/// zooms until release).
/// </summary>
public sealed partial class FPSPlayer
{
    private const float HoldOnlyDelay = 0f;
    private const float ToggleDelay = 999f;
    private const float TapOrHoldDelay = 0.4f;

    /// <summary>Clock times of the last press and release edges of the zoom input.</summary>
    public float zoomStart = -2f;
    public float zoomEnd;

    /// <summary>Which edge of the zoom input was seen last.</summary>
    public bool zoomStartState;
    public bool zoomEndState;

    [RuntimeState] public float zoomDelay = TapOrHoldDelay;

    /// <summary>Clock time the view last stopped being zoomed; the crosshair waits a moment after it.</summary>
    public float zoomStopTime;

    [RuntimeState] public bool zoomBtnState = true;

    private void ZoomDelayStep()
    {
        switch (Sights?.ZoomMode)
        {
            case 0:
                zoomDelay = HoldOnlyDelay;
                break;
            case 1:
                zoomDelay = ToggleDelay;
                break;
            case 2:
                zoomDelay = TapOrHoldDelay;
                break;
        }
    }

    private void ZoomInputStep()
    {
        float now = Now;
        float scale = World.Time.TimeScale;
        bool isHeld = InputComponent is { ZoomHold: true };
        bool isWanted = isHeld && CurrentWeapon is { CanZoom: true } && !blockState
            && Sights is not { IsReloading: true } && Motor is not { IsMovingProne: true } and not { IsWeaponHidden: true };
        if (isWanted)
        {
            if (!zoomStartState)
            {
                zoomStart = now;
                zoomStartState = true;
                zoomEndState = false;
                if (zoomEnd - now < zoomDelay * scale)
                {
                    zoomed = !zoomed;
                }
            }
            return;
        }
        if (!isHeld)
        {
            // Letting go of the zoom input ends a block.
            blockState = false;
        }
        if (!zoomEndState)
        {
            zoomEnd = now;
            zoomEndState = true;
            zoomStartState = false;
            if (now - zoomStart > zoomDelay * scale)
            {
                zoomed = false;
            }
        }
    }

    /// <summary>Moving while prone drops the zoom at once; the moment the zoom ends is remembered for the crosshair.</summary>
    private void ProneCheckStep()
    {
        if (Motor is { IsMovingProne: true })
        {
            zoomed = false;
            zoomStartState = false;
            zoomEndState = true;
            MarkZoomStop();
        }
        else if (zoomed)
        {
            zoomBtnState = false;
        }
        else
        {
            MarkZoomStop();
        }
    }

    private void MarkZoomStop()
    {
        if (!zoomBtnState)
        {
            zoomStopTime = Now;
            zoomBtnState = true;
        }
    }
}
