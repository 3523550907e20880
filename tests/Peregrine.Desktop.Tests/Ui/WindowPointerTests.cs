namespace Peregrine.Desktop.Tests.Ui;

/// <summary>
/// The screen sample in a real window, worked with the real pointer from outside the game. The
/// window is half the canvas's reference size, so it fits a small virtual screen and the pointer
/// has to hit widgets where the scaled layout put them.
/// </summary>
[Collection(SharedPointerCollection.Name)]
public class WindowPointerTests
{
    [PointerFact]
    public void The_mouse_clicks_a_button_drags_a_slider_and_chooses_a_toggle()
    {
        using var game = RunningGame.Start(["--scene", "ui", "--width", "640", "--height", "360", "--frames", "1000000", "--mute"]);
        game.WaitForLine("ui sample: ready");
        string window = Xdotool.FindWindow(game.Id);

        Xdotool.Click(window, 92, 141);
        game.WaitForLine("ui sample: button clicked 1");
        Xdotool.Drag(window, (82, 236), (210, 236));
        // 210 px is 178 of the slider's 200 from its left edge at 32.
        game.WaitForLine("ui sample: slider at 0.890");
        Xdotool.Click(window, 40, 288);
        game.WaitForLine("ui sample: toggle Hard on");
        // The disabled button swallows the press and reports nothing; the quit button ends the run.
        Xdotool.Click(window, 92, 181);
        Xdotool.Click(window, 570, 320);
        game.WaitForLine("ui sample: quit");

        Assert.Equal(0, game.WaitForExit());
        Assert.Throws<TimeoutException>(() => game.WaitForLine("ui sample: button clicked 2"));
    }
}
