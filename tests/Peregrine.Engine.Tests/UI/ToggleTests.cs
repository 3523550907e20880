/*
 * Checks the state of a `Toggle`, its checkmark and its change event, alone and within a
 * `ToggleGroup`. State changes come either from clicks through the fixture or from direct writes,
 * and handlers record what they were told so that order and number of calls can be compared. Tests
 * that only write the state never step the world, so event and checkmark must follow the write at
 * once.
 */
using System.Numerics;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class ToggleTests
{
    /// <summary>
    /// Builds a 40 by 40 toggle at y 100, so a click at (x + 20, 120) hits its centre. Without a
    /// group it switches freely.
    /// </summary>
    private static Toggle MakeToggle(UiFixture ui, string name, float x, ToggleGroup? group = null)
    {
        var box = ui.Box(ui.Root, name, x, 100f, 40f, 40f);
        box.AddComponent<Image>();
        var toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = box.CreateChild("Check").AddComponent<Image>();
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_click_flips_it_raises_the_event_and_shows_the_checkmark()
    {
        var ui = new UiFixture();
        var toggle = MakeToggle(ui, "Auto", 100f);
        var reported = new List<bool>();
        int plainCalls = 0;
        toggle.OnValueChanged.Add(reported.Add);
        // The event takes handlers with and without the value, and both kinds must run on each
        // change.
        toggle.OnValueChanged.Add(() => plainCalls++);

        ui.Click(new Vector2(120f, 120f));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);

        ui.Click(new Vector2(120f, 120f));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.Enabled);

        Assert.Equal(new[] { true, false }, reported);
        Assert.Equal(2, plainCalls);
    }

    [Fact]
    public void A_handler_that_removes_itself_while_called_leaves_the_next_one_to_run()
    {
        var toggle = MakeToggle(new UiFixture(), "Auto", 100f);
        var reported = new List<string>();
        // Declared before it is assigned because the lambda names itself; by the time it runs, the
        // captured variable holds the delegate to remove.
        Action<bool> once = null!;
        once = value =>
        {
            reported.Add("once " + value);
            toggle.OnValueChanged.Remove(once);
        };
        toggle.OnValueChanged.Add(once);
        toggle.OnValueChanged.Add(value => reported.Add("always " + value));

        toggle.IsOn = true;
        toggle.IsOn = false;

        // The first change must reach both handlers although the list shrinks during the call; the
        // second reaches only the one that is left.
        Assert.Equal(new[] { "once True", "always True", "always False" }, reported);
    }

    [Fact]
    public void A_written_state_raises_the_event_only_when_it_changes_and_the_silent_write_never()
    {
        var toggle = MakeToggle(new UiFixture(), "Auto", 100f);
        var reported = new List<bool>();
        toggle.OnValueChanged.Add(reported.Add);

        toggle.IsOn = true;
        toggle.IsOn = true;
        // Silent means only that no event is raised: the checkmark must still go off.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal(new[] { true }, reported);
        Assert.False(toggle.Checkmark!.Enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_a_group_one_is_on_and_clicking_the_chosen_one_turns_it_off_only_if_the_group_allows(bool allowSwitchOff, bool stillOn)
    {
        var ui = new UiFixture();
        var group = ui.Root.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var left = MakeToggle(ui, "Left", 100f, group);
        var right = MakeToggle(ui, "Right", 200f, group);

        ui.Click(new Vector2(120f, 120f));
        ui.Click(new Vector2(220f, 120f));
        // Turning Right on must turn Left off, though Left was not clicked again.
        Assert.Equal((false, true), (left.IsOn, right.IsOn));

        // Clicks the toggle that is already on. The group refuses to switch it off unless
        // `AllowSwitchOff` is set, and in neither case may Left come back on.
        ui.Click(new Vector2(220f, 120f));
        Assert.Equal(stillOn, right.IsOn);
        Assert.False(left.IsOn);
    }
}
