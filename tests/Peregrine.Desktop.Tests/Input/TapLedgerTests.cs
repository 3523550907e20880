using Peregrine.Desktop.Input;

namespace Peregrine.Desktop.Tests.Input;

/// <summary>
/// Which presses the polled button state lost, frame by frame. A frame is the presses the system
/// reported since the last frame, then what the poll shows: 'p' pressed this frame, 'd' held, '.' neither.
/// </summary>
public class TapLedgerTests
{
    [Theory]
    // A click inside one poll: reported, never shown, so it is a click one frame on.
    [InlineData(new[] { 1, 0, 0 }, "...", "-x-")]
    // A press held over the poll: shown, so no extra click, however long it is held.
    [InlineData(new[] { 1, 0, 0, 0 }, "pdd.", "----")]
    // A press reported just before the poll shows only at the next poll: no extra click.
    [InlineData(new[] { 1, 0, 0 }, ".p.", "---")]
    // Two clicks: one shown, one inside a single poll.
    [InlineData(new[] { 1, 0, 1, 0, 0 }, "pd...", "---x-")]
    // A click and a new press inside one poll: the held press stands for both, and nothing follows its release.
    [InlineData(new[] { 2, 0, 0, 0 }, "pdd.", "----")]
    public void A_press_the_poll_never_showed_is_a_click_a_frame_later(int[] reported, string shown, string lost)
    {
        var ledger = new TapLedger();

        var result = new char[shown.Length];
        for (int frame = 0; frame < shown.Length; frame++)
        {
            result[frame] = ledger.Frame(reported[frame], shown[frame] == 'p', shown[frame] is 'p' or 'd') ? 'x' : '-';
        }

        Assert.Equal(lost, new string(result));
    }
}
