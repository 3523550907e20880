/*
 * Drives the menu with random clicks to find any that throw. Each pass of the loop asks Reachable
 * for the buttons a pointer can hit, picks one with the seeded generator, notes its path in the
 * trail and has Click press and release it. When nothing can be hit, the loop steps frames,
 * closing an ad if one holds the screen, until buttons return or the wait limit fails the test.
 * The trail is both the click counter and the text of a failure.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;

namespace Peregrine.Tests.Menu;

/// <summary>A player clicking whatever is on screen, in any order, from a fresh install: no click may throw out of a frame.</summary>
[Collection(SessionCollection.Name)]
public class RandomClickTests
{
    private const int ClicksPerRun = 1500;
    /// <summary>
    /// Counts consecutive frames without a button: the 900th in a row fails the test, and any
    /// reachable button sets the count back to zero.
    /// </summary>
    private const int LongestWaitFrames = 900;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Clicking_whatever_is_on_screen_never_throws(int seed)
    {
        var game = new MenuFixture();
        // A fixed seed repeats the same sequence of picks, so a failing run can be replayed.
        var random = new Random(seed);
        var trail = new List<string>();
        int waited = 0;
        while (trail.Count < ClicksPerRun)
        {
            var buttons = Reachable(game.World);
            if (buttons.Count == 0)
            {
                // A scene is loading behind its panel, or an interstitial holds the screen until it may be closed.
                Assert.True(++waited < LongestWaitFrames, $"Nothing to click after {Last(trail)}.");
                if (game.World.Ui.IsInputBlocked && game.World.FindObjectOfType<AdOverlay>() is { } ads)
                {
                    // This click adds nothing to the trail, so closing an ad does not use up one
                    // of the 1500 clicks.
                    Click(game, ads.CloseButtonRect.Center, trail);
                }
                game.Step();
                continue;
            }
            waited = 0;
            var button = buttons[random.Next(buttons.Count)];
            trail.Add(PathOf(button.GameObject));
            Click(game, button.GetComponent<RectLayout>()!.ScreenRect.Center, trail);
        }
    }

    private static void Click(MenuFixture game, Vector2 at, List<string> trail)
    {
        try
        {
            // Press and release each get a frame of their own, so the menu sees both pointer
            // states; set within one frame, the press would be overwritten before a step could
            // read it.
            game.World.Input.SetPointer(at, true);
            game.Step();
            game.World.Input.SetPointer(at, false);
            game.Step();
        }
        catch (Exception e)
        {
            Assert.Fail($"Clicking {Last(trail)} threw: {e}");
        }
    }

    /// <summary>The buttons the pointer reaches at their centres, as laid out now.</summary>
    private static List<Selectable> Reachable(World world)
    {
        world.Ui.BuildDrawList();
        var found = new List<Selectable>();
        if (world.Ui.IsInputBlocked)
        {
            return found;
        }
        foreach (var o in world.ActiveScene.Objects)
        {
            // The last condition asks which control lies under the button's centre, so a button
            // covered by another panel is left out although it is active.
            if (o.ActiveInHierarchy && o.GetComponent<Selectable>() is { IsActiveAndEnabled: true, Interactable: true } selectable
                && selectable is not Slider && o.GetComponent<RectLayout>() is { } layout
                && world.Ui.FindTarget(layout.ScreenRect.Center) == selectable)
            {
                found.Add(selectable);
            }
        }
        return found;
    }

    private static string Last(List<string> trail) => string.Join(", then ", trail.TakeLast(8));

    private static string PathOf(SceneObject o) => o.Parent is { } parent ? PathOf(parent) + "/" + o.Name : o.Name;
}
