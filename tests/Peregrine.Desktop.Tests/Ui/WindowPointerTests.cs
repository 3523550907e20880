namespace Peregrine.Desktop.Tests.Ui;

/// <summary>The screen sample in a real window, worked with the real pointer from outside the game.</summary>
[Collection(SharedPointerCollection.Name)]
public class WindowPointerTests
{
    [PointerFact]
    public void The_mouse_clicks_a_button_drags_a_slider_and_chooses_a_toggle()
    {
        using var game = RunningGame.Start(["--scene", "ui", "--frames", "1000000", "--mute"]);
        game.WaitForLine("ui sample: ready");
        string window = Xdotool.FindWindow(game.Id);

        Xdotool.Click(window, 184, 282);
        game.WaitForLine("ui sample: button clicked 1");
        Xdotool.Drag(window, (164, 472), (420, 472));
        // 420 px is 356 of the slider's 400 from its left edge at 64.
        game.WaitForLine("ui sample: slider at 0.890");
        Xdotool.Click(window, 79, 575);
        game.WaitForLine("ui sample: toggle Hard on");
        // The disabled button swallows the press and reports nothing; the quit button ends the run.
        Xdotool.Click(window, 184, 362);
        Xdotool.Click(window, 1140, 640);
        game.WaitForLine("ui sample: quit");

        Assert.Equal(0, game.WaitForExit());
        Assert.Throws<TimeoutException>(() => game.WaitForLine("ui sample: button clicked 2"));
    }
}
