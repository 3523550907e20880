namespace Peregrine.Desktop.Input;

/// <summary>
/// Finds the clicks of one mouse button that the polled state lost. The window library keeps only
/// a button's state at each poll, so a press and its release that both come between two polls
/// never show as pressed. The presses the system reports one by one are set against the pressed
/// edges the poll shows: a press a frame old that no edge answered was such a click.
/// </summary>
internal sealed class TapLedger
{
    // Presses reported at least one frame ago and not yet answered by a pressed edge.
    private int older;

    /// <summary>
    /// One frame: <paramref name="reported"/> presses reported since the last frame, and whether the
    /// poll shows the button pressed this frame or held. True when a lost click is due now (one a frame).
    /// </summary>
    public bool Frame(int reported, bool isPressed, bool isDown)
    {
        int fresh = reported;
        if (isPressed)
        {
            // The edge answers the oldest press it can: a press that came just before the poll is reported only now.
            if (older > 0)
            {
                older--;
            }
            else if (fresh > 0)
            {
                fresh--;
            }
        }
        // A fresh press may yet show at the next poll; one a frame old had its poll and was lost.
        bool isLost = older > 0 && !isPressed && !isDown;
        if (isLost)
        {
            older--;
        }
        else if (isDown)
        {
            // Held now: a click lost just before this press is not replayed after it, out of order.
            older = 0;
        }
        older += fresh;
        return isLost;
    }
}
