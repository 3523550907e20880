/*
 * Checks when a button clicks and how its list of click handlers behaves. UiFixture supplies the
 * world, the root canvas and pointer helpers such as Press, Move, Release and Click. Pointer tests
 * drive those helpers and count the calls that come out, while the handler tests call
 * OnClick.Invoke directly to leave the pointer out of it. Button positions and the shared points
 * have to agree, as the points are fixed screen positions.
 */
using System.Numerics;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// These points lie inside buttons placed at (100, 100) and (400, 100), and Outside lies on
    /// neither; move a button and its point must move too.
    /// </summary>
    private static readonly Vector2 OnA = new(150f, 120f);
    private static readonly Vector2 OnB = new(450f, 120f);
    private static readonly Vector2 Outside = new(900f, 600f);

    /// <summary>
    /// Logs calls as text, with one method for each form a handler can take: a string argument, an
    /// int argument or none.
    /// </summary>
    private sealed class Menu
    {
        public readonly List<string> Calls = new();

        public void PlayFunc(string index) => Calls.Add("play " + index);

        public void LevelsFunc(int level) => Calls.Add("level " + level);

        public void closeAd() => Calls.Add("close");
    }

    [Fact]
    public void Handlers_run_in_order_and_receive_the_buttons_fixed_argument()
    {
        var ui = new UiFixture();
        var menu = new Menu();
        var button = ui.Button(ui.Root, "A", 100f, 100f);
        // The argument is stored with the entry when it is added, and the click passes it on.
        button.OnClick.Add(menu.PlayFunc, "MainPanelPlay");
        button.OnClick.Add(menu.LevelsFunc, 3);
        button.OnClick.Add(menu.closeAd);

        ui.Click(OnA);

        Assert.Equal(new[] { "play MainPanelPlay", "level 3", "close" }, menu.Calls);
    }

    /// <summary>
    /// The numbers are the clicks expected on A and on B. Leaving A while held and coming back
    /// before the release still clicks, whereas letting go over B clicks neither.
    /// </summary>
    public static TheoryData<string, int, int> PointerScripts => new()
    {
        // Steps: p = press, m = move while held, r = release; then where: A, B or o (outside).
        { "pA rA", 1, 0 },
        { "pA rB", 0, 0 },
        { "po rA", 0, 0 },
        { "pA mo mA rA", 1, 0 },
        { "pA mB rB", 0, 0 },
        { "pA rA pB rB", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(PointerScripts))]
    public void A_click_needs_the_press_and_the_release_on_the_same_widget(string script, int clicksOnA, int clicksOnB)
    {
        var ui = new UiFixture();
        int a = 0, b = 0;
        ui.Button(ui.Root, "A", 100f, 100f).OnClick.Add(() => a++);
        ui.Button(ui.Root, "B", 400f, 100f).OnClick.Add(() => b++);

        foreach (var step in script.Split(' '))
        {
            // The second letter of a step gives the place and the first gives the action; anything
            // but A or B means outside.
            var at = step[1] switch { 'A' => OnA, 'B' => OnB, _ => Outside };
            switch (step[0])
            {
                case 'p': ui.Press(at); break;
                case 'm': ui.Move(at); break;
                default: ui.Release(at); break;
            }
        }

        Assert.Equal((clicksOnA, clicksOnB), (a, b));
    }

    [Fact]
    public void A_tap_that_goes_down_and_up_between_two_frames_still_clicks_once()
    {
        var ui = new UiFixture();
        int clicks = 0;
        ui.Button(ui.Root, "A", 100f, 100f).OnClick.Add(() => clicks++);

        ui.World.Input.SetPointer(OnA, true);
        // Down and up both arrive before a frame is stepped, so reading just the latest state
        // would miss the press.
        ui.World.Input.SetPointer(OnA, false);
        ui.Step();
        // A second frame shows that the remembered tap is used up and does not click again.
        ui.Step();

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The texts select a case in the switch below, where the last one is handled by the default
    /// branch; a new text needs its own case.
    /// </summary>
    public static TheoryData<string> InterruptedPresses => new()
    {
        "panel closed",
        "made not interactable",
        "input blocked by an overlay",
    };

    [Theory]
    [MemberData(nameof(InterruptedPresses))]
    public void A_press_interrupted_before_its_release_clicks_nothing(string interruption)
    {
        var ui = new UiFixture();
        int clicks = 0;
        var panel = ui.FullScreenPanel("Panel");
        var button = ui.Button(panel, "A", 100f, 100f);
        button.OnClick.Add(() => clicks++);

        ui.Press(OnA);
        switch (interruption)
        {
            case "panel closed": panel.SetActive(false); break;
            case "made not interactable": button.Interactable = false; break;
            default: ui.World.Ui.IsInputBlocked = true; break;
        }
        // Sent while the interruption still holds. Everything is restored before the release, so
        // the click can be refused solely because the press was dropped in between.
        ui.Move(OnA);
        panel.SetActive(true);
        button.Interactable = true;
        ui.World.Ui.IsInputBlocked = false;
        ui.Release(OnA);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void While_input_is_blocked_no_widget_hovers_or_clicks()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = ui.Button(ui.Root, "A", 100f, 100f);
        button.OnClick.Add(() => clicks++);
        ui.World.Ui.IsInputBlocked = true;

        ui.Click(OnA);

        Assert.Equal(0, clicks);
        // Blocking also stops hovering, so the button keeps its normal look with the pointer over
        // it.
        Assert.Null(ui.World.Ui.Hovered);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void A_copy_of_a_template_keeps_the_handlers_in_a_list_of_its_own()
    {
        var ui = new UiFixture();
        var calls = new List<string>();
        var template = ui.Button(ui.Root, "Template", 0f, 0f);
        template.OnClick.Add(() => calls.Add("shared"));

        var copy = ui.World.Instantiate(template.GameObject).GetComponent<Button>()!;
        // Added after copying. The template's call then logs one "shared" and the copy's call logs
        // "shared" and "copy only", so a list used by both would give a fourth entry.
        copy.OnClick.Add(() => calls.Add("copy only"));
        template.OnClick.Invoke();
        copy.OnClick.Invoke();

        Assert.Equal(new[] { "shared", "shared", "copy only" }, calls);
    }

    [Fact]
    public void Remove_drops_every_entry_of_that_method_whatever_its_argument()
    {
        var ui = new UiFixture();
        var menu = new Menu();
        var button = ui.Button(ui.Root, "A", 100f, 100f);
        button.OnClick.Add(menu.LevelsFunc, 1);
        button.OnClick.Add(menu.closeAd);
        button.OnClick.Add(menu.LevelsFunc, 2);

        // Names the method without an argument, so the entries holding 1 and 2 both go and closeAd
        // stays.
        button.OnClick.Remove(menu.LevelsFunc);
        button.OnClick.Invoke();

        Assert.Equal(new[] { "close" }, menu.Calls);
    }

    [Fact]
    public void A_handler_that_removes_itself_while_clicked_leaves_the_next_one_to_run()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Root, "A", 100f, 100f);
        var calls = new List<string>();
        // Declared before it is assigned because the lambda refers to itself in order to remove
        // itself.
        Action once = null!;
        once = () =>
        {
            calls.Add("once");
            // Shortens the list while Invoke is going through it; the next handler must not be
            // skipped on that account.
            button.OnClick.Remove(once);
        };
        button.OnClick.Add(once);
        button.OnClick.Add(() => calls.Add("always"));

        button.OnClick.Invoke();
        button.OnClick.Invoke();

        // The first call gives "once" and "always", the second just "always".
        Assert.Equal(new[] { "once", "always", "always" }, calls);
    }
}
