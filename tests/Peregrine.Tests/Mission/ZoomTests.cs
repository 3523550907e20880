/*
 * Drives the player's zoom through scripted button input and reads the resulting fields on the
 * player. Game builds a fixture in play, writes the zoom mode into the sights and steps once, and
 * only then does a test press anything. The tests cover how long a press may last and still latch
 * the zoom, what ends a latched zoom, and how the same input releases a block.
 */
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class ZoomTests
{
    /// <summary>
    /// The step matters: a fresh fixture has a zoomDelay of 0.4, and the chosen mode replaces it
    /// only once a frame has run.
    /// </summary>
    private static MissionFixture Game(int mode)
    {
        var game = new MissionFixture(2).Playing();
        game.Sights.ZoomMode = mode;
        game.Step();
        return game;
    }

    /// <summary>
    /// Mode 0 has a tap time of 0, so even a 0.2 s press ends on release. Mode 1 stays zoomed after
    /// 2 s. Mode 2 latches at 0.2 s but not at 0.6 s, so its limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, false)]
    [InlineData(0, 1f, false)]
    [InlineData(1, 0.2f, true)]
    [InlineData(1, 2f, true)]
    [InlineData(2, 0.2f, true)]
    [InlineData(2, 0.6f, false)]
    public void A_press_zooms_and_its_release_unzooms_by_the_mode_s_tap_time(int mode, float held, bool zoomedAfter)
    {
        var game = Game(mode);

        game.Controls.SetButton(InputNames.Zoom, true);
        game.Run(held);
        Assert.True(game.Player.zoomed);
        game.Controls.SetButton(InputNames.Zoom, false);
        game.Step();

        Assert.Equal(zoomedAfter, game.Player.zoomed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_second_tap_toggles_the_zoom_off(int mode)
    {
        var game = Game(mode);

        // Both presses last 0.1 s, short enough to latch in either mode, so the second one must
        // end the zoom by toggling. Mode 0 is left out because its release unzooms anyway.
        game.Hold(InputNames.Zoom, 0.1f);
        game.Hold(InputNames.Zoom, 0.1f);

        Assert.False(game.Player.zoomed);
    }

    [Fact]
    public void An_unknown_mode_keeps_the_tap_time_it_had()
    {
        var game = Game(0);
        Assert.Equal(0f, game.Player.zoomDelay);

        // Starting from mode 0 makes the delay 0, which differs from the initial 0.4, so a
        // fallback to the default would show.
        game.Sights.ZoomMode = 3;
        game.Step();

        Assert.Equal(0f, game.Player.zoomDelay);
        Assert.Equal(0.4f, new MissionFixture(2).Player.zoomDelay);
    }

    [Fact]
    public void Moving_prone_drops_the_zoom_at_once_and_remembers_when()
    {
        var game = Game(1);
        game.Hold(InputNames.Zoom, 0.1f);
        Assert.True(game.Player.zoomed);
        game.Run(0.5f);

        // One frame of Prone changes the stance. Forward then stays held to the end, so the last
        // zoom press is refused while the player is still moving prone.
        game.Hold(InputNames.Prone, 1f / 60f);
        game.Controls.SetButton(InputNames.Forward, true);
        game.Run(0.3f);

        Assert.False(game.Player.zoomed);
        Assert.InRange(game.Player.zoomStopTime, game.Now - 0.35f, game.Now);
        game.Hold(InputNames.Zoom, 0.1f);
        Assert.False(game.Player.zoomed);
    }

    [Fact]
    public void Letting_go_of_the_zoom_input_ends_a_block_even_when_no_zoom_was_wanted()
    {
        var game = Game(2);
        // With zooming barred on the weapon, the release has no zoom to end, and the cleared block
        // can only come from the button going up.
        game.Player.CurrentWeapon!.CanZoom = false;
        game.Player.blockState = true;

        game.Controls.SetButton(InputNames.Zoom, true);
        game.Run(0.2f);
        Assert.True(game.Player.blockState);
        Assert.False(game.Player.zoomed);
        game.Controls.SetButton(InputNames.Zoom, false);
        game.Step();

        Assert.False(game.Player.blockState);
    }
}
