/*
 * Checks which camera WorldRenderer.FirstUncovered names as the first that still has to be drawn,
 * given a list running from the lowest depth to the highest. Each test builds its cameras in a
 * fresh World through the Camera helper and compares the returned index. An index of 1 means that
 * the view at 0 is skipped.
 */
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Tests.Rendering;

public sealed class CoveredCameraTests
{
    /// <summary>
    /// The upper camera's clear mode and width, then the expected index: a depth-only clear or a
    /// half-width rect leaves the player's view showing, so both give 0.
    /// </summary>
    public static TheoryData<CameraClearMode, float, int> Upper => new()
    {
        { CameraClearMode.Sky, 1f, 1 },
        { CameraClearMode.SolidColor, 1f, 1 },
        { CameraClearMode.DepthOnly, 1f, 0 },
        { CameraClearMode.Sky, 0.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Upper))]
    public void A_view_under_a_full_screen_camera_that_paints_its_background_is_not_drawn(CameraClearMode clear, float width, int first)
    {
        var world = new World();
        var player = Camera(world, depth: 0f, CameraClearMode.Sky, 1f);
        var upper = Camera(world, depth: 5f, clear, width);

        Assert.Equal(first, WorldRenderer.FirstUncovered([player, upper]));
    }

    [Fact]
    public void The_highest_covering_camera_wins_and_the_views_over_it_still_draw()
    {
        var world = new World();
        List<Camera> byDepth =
        [
            Camera(world, 0f, CameraClearMode.Sky, 1f),
            Camera(world, 1f, CameraClearMode.DepthOnly, 1f),
            Camera(world, 5f, CameraClearMode.Sky, 1f),
            Camera(world, 6f, CameraClearMode.DepthOnly, 1f),
        ];

        // Index 2 is the Sky camera at depth 5. The one at depth 6 also fills the screen but
        // clears depth only, so it hides nothing.
        Assert.Equal(2, WorldRenderer.FirstUncovered(byDepth));
    }

    private static Camera Camera(World world, float depth, CameraClearMode clear, float width)
    {
        var camera = world.ActiveScene.CreateObject("Camera " + depth).AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearMode = clear;
        camera.Rect = new ViewportRect(0f, 0f, width, 1f);
        return camera;
    }
}
