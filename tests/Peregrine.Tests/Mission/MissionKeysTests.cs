using Peregrine.Engine.Input;

namespace Peregrine.Tests.Mission;

/// <summary>The mission's panels worked from the keys and a pad, while play itself keeps the keys.</summary>
[Collection(SessionCollection.Name)]
public class MissionKeysTests
{
    private static void Tap(MissionFixture game, Key key)
    {
        game.Controls.SetKey(key, true);
        game.Step();
        game.Controls.SetKey(key, false);
        // The panel a key opens takes the keys once the game has let the mouse go, two frames on.
        game.Step(3);
    }

    private static void Tap(MissionFixture game, GamepadButton button)
    {
        game.Controls.SetGamepadButton(button, true);
        game.Step();
        game.Controls.SetGamepadButton(button, false);
        game.Step(3);
    }

    [Fact]
    public void Enter_continues_from_the_task_panel_where_the_focus_starts()
    {
        var game = new MissionFixture(2);
        game.Step();
        Assert.Equal("Continue", game.World.Ui.Focused?.GameObject.Name);
        Tap(game, Key.Enter);
        Assert.False(game.Player.MissionTask!.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_Enter_resumes_and_the_pad_opens_the_settings_and_closes_them_with_B()
    {
        var game = new MissionFixture(2).Playing();
        Assert.Null(game.World.Ui.Focused);

        Tap(game, Key.Escape);
        Assert.True(game.Player.PausePanel!.ActiveSelf);
        Assert.Equal("Resume", game.World.Ui.Focused?.GameObject.Name);
        Tap(game, Key.Enter);
        Assert.False(game.Player.PausePanel.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);

        Tap(game, Key.Escape);
        Tap(game, GamepadButton.DPadDown);
        Assert.Equal("Weapons", game.World.Ui.Focused?.GameObject.Name);
        Tap(game, GamepadButton.DPadLeft);
        Tap(game, GamepadButton.FaceDown);
        Assert.True(game.Player.SettingPanel!.ActiveSelf);
        Tap(game, GamepadButton.FaceRight);
        Assert.False(game.Player.SettingPanel.ActiveSelf);
        Assert.True(game.Player.PausePanel.ActiveSelf, "B closes the settings, and only them.");
    }
}
