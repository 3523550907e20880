/*
 * Checks when CursorRule.ShouldCapture gives the mouse to the game. The constructor sets up the
 * mission scene, a 1280 x 720 window and an empty canvas, a state in which the cursor is captured.
 * A test then adds graphics with Box or changes the scene, time or input state, and asks Captures
 * for the verdict.
 */
using System.Numerics;
using Peregrine.Desktop.Input;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Tests.Input;

public class CursorRuleTests
{
    private readonly World world = new();
    private readonly SceneObject canvas;

    public CursorRuleTests()
    {
        // Both scenes are registered before LoadNow asks for one by number. Scene 0 serves as the
        // place outside the mission.
        world.Scenes.Register(CursorRule.MissionScene, new EmptyScene());
        world.Scenes.Register(0, new EmptyScene());
        world.Scenes.LoadNow(CursorRule.MissionScene);
        world.Ui.SetWindowSize(1280, 720);
        canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    private bool Captures(bool focused = true, bool alt = false)
    {
        // The step comes first so that the rule reads a world that has already run a frame with
        // the test's changes.
        world.Step(1f / 60f);
        return CursorRule.ShouldCapture(world, focused, alt);
    }

    private Image Box(float x, float y, float width, float height)
    {
        var box = canvas.CreateChild("Box");
        box.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return box.AddComponent<Image>();
    }

    [Fact]
    public void In_a_mission_with_only_the_hud_up_the_cursor_is_captured()
    {
        Box(20f, 600f, 100f, 100f);
        // This box is centred on the window at (640, 360), as a crosshair would be; being in the
        // middle does not make it a panel.
        Box(620f, 340f, 40f, 40f);

        Assert.True(Captures());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Losing_focus_or_holding_alt_frees_the_cursor(bool focused, bool alt)
    {
        Assert.False(Captures(focused, alt));
    }

    [Fact]
    public void Frozen_time_frees_the_cursor_for_the_pausing_panels()
    {
        world.Time.TimeScale = 0f;
        Assert.False(Captures());

        // Only stopped time frees the cursor; very slow motion still captures it.
        world.Time.TimeScale = 0.01f;
        Assert.True(Captures());
    }

    [Fact]
    public void An_overlay_that_owns_the_pointer_frees_the_cursor()
    {
        world.Ui.IsInputBlocked = true;

        Assert.False(Captures());
    }

    /// <summary>
    /// A quarter of 1280 x 720 is 230,400 pixels. 640 x 360 meets that exactly and counts, while
    /// 600 x 360 = 216,000 falls short. The last box has only 280 x 720 = 201,600 on screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, true)]
    [InlineData(320f, 180f, 640f, 360f, true)]
    [InlineData(320f, 180f, 600f, 360f, false)]
    // Mostly off the window: only the part on screen counts.
    [InlineData(1000f, 0f, 1280f, 720f, false)]
    public void A_pointer_catching_backdrop_of_a_quarter_of_the_window_is_a_panel(float x, float y, float width, float height, bool isPanel)
    {
        Box(x, y, width, height);

        Assert.Equal(isPanel, !Captures());
    }

    [Fact]
    public void A_large_graphic_that_lets_the_pointer_through_is_no_panel()
    {
        // A fade or tint over the whole screen.
        Box(0f, 0f, 1280f, 720f).RaycastTarget = false;

        Assert.True(Captures());
    }

    [Fact]
    public void Outside_the_mission_scene_the_cursor_stays_free()
    {
        world.Scenes.LoadNow(0);

        Assert.False(Captures());
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Empty";

        /// <summary>
        /// Yields once and creates nothing, so the loaded scene stays empty.
        /// </summary>
        public IEnumerable<float> Build(Scene scene)
        {
            yield return 1f;
        }
    }
}
