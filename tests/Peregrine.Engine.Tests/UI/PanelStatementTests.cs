/*
 * Checks that a `CursorRelease` component counts as a shown panel exactly while its object is
 * active in the hierarchy and its scene is loaded. The first test sets it against a behaviour that
 * asks for cursor capture in each update, and steps the world after every change before reading
 * the two flags. The second swaps scenes with `LoadNow` and reads the flag with no step between.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

/// <summary>A panel root states that a panel is up and frees the pointer while it is shown, and only then.</summary>
public sealed class PanelStatementTests
{
    [Fact]
    public void A_shown_panel_root_frees_the_pointer_and_says_a_panel_is_up_until_it_or_its_parent_hides()
    {
        var ui = new UiFixture();
        // Without a steady request for capture, the false expected while the panel is up would
        // prove nothing.
        var look = ui.World.CreateObject("Look").AddComponent<CaptureEveryFrame>();
        var screen = ui.Box(ui.Root, "Screen", 0f, 0f, 100f, 100f);
        var panel = screen.CreateChild("Pause");
        panel.AddComponent<CursorRelease>();
        panel.SetActive(false);
        ui.Step();
        Assert.Equal((false, true), (ui.World.Ui.IsPanelShown, ui.World.Input.IsCursorCaptureWanted));

        panel.SetActive(true);
        ui.Step();
        Assert.Equal((true, false), (ui.World.Ui.IsPanelShown, ui.World.Input.IsCursorCaptureWanted));

        // Hides the parent only; the panel's own active flag stays set, so the panel must notice
        // that an ancestor is off.
        screen.SetActive(false);
        ui.Step();
        Assert.Equal((false, true), (ui.World.Ui.IsPanelShown, ui.World.Input.IsCursorCaptureWanted));
        Assert.NotNull(look);
    }

    [Fact]
    public void A_panel_up_when_its_scene_ends_is_up_no_more()
    {
        var world = new World();
        world.Scenes.Register(0, new PanelScene());
        world.Scenes.Register(1, new PanelScene(withPanel: false));
        world.Scenes.LoadNow(0);
        Assert.True(world.Ui.IsPanelShown);

        world.Scenes.LoadNow(1);
        Assert.False(world.Ui.IsPanelShown);
    }

    private sealed class CaptureEveryFrame : Behaviour
    {
        protected internal override void Update() => World.Input.RequestCursorCapture();
    }

    /// <summary>
    /// Serves as both scenes of the swap test, with and without the panel, so the panel is the only
    /// difference between them.
    /// </summary>
    private sealed class PanelScene(bool withPanel = true) : ISceneBuilder
    {
        public string Name => "Panel";

        public IEnumerable<float> Build(Scene scene)
        {
            if (withPanel)
            {
                scene.CreateObject("Menu").AddComponent<CursorRelease>();
            }
            // Makes the method an iterator that yields no values; its body, including the creation
            // of the menu, runs only once the result is enumerated.
            yield break;
        }
    }
}
