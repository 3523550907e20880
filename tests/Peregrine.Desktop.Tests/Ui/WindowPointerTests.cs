using System.Globalization;
using Raylib_cs;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>
/// The game in a real window, worked with the real pointer from outside it. The screen sample's
/// window is half the canvas's reference size, so it fits a small virtual screen and the pointer
/// has to hit widgets where the scaled layout put them; the menu is drawn resized and oversized.
/// </summary>
[Collection(SharedPointerCollection.Name)]
public class WindowPointerTests
{
    [PointerFact]
    public void The_mouse_clicks_a_button_drags_a_slider_and_chooses_a_toggle()
    {
        var (game, window) = StartScreenSample();
        using (game)
        {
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

    [PointerFact]
    public void A_click_whose_press_and_release_come_between_two_frames_is_one_click()
    {
        var (game, window) = StartScreenSample();
        using (game)
        {
            Xdotool.QuickClick(window, 92, 141);
            game.WaitForLine("ui sample: button clicked 1");
            Xdotool.Click(window, 92, 141);
            game.WaitForLine("ui sample: button clicked 2");
            Xdotool.QuickClick(window, 570, 320);

            Assert.Equal(0, game.WaitForExit());
            Assert.Throws<TimeoutException>(() => game.WaitForLine("ui sample: button clicked 3"));
        }
    }

    [PointerFact]
    public void After_a_resize_the_menu_is_drawn_over_the_whole_window_where_its_buttons_are_laid_out() => InTemporaryFolder(folder =>
    {
        string shot = Path.Combine(folder, "resized.png");
        using var game = RunningGame.Start(["--data-dir", folder, "--frames", "1800", "--screenshot", shot, "--mute", "--no-ads"]);
        var window = Xdotool.FindWindow(game.Id);
        // A player's resize, not one racing the window's own first placement in its opening frames.
        Thread.Sleep(2000);
        Xdotool.Resize(window, 960, 540);
        Assert.Equal(0, game.WaitForExit());

        // PLAY and QUIT, laid out from x 80 at y 343 and 641 of the 1280 × 720 reference, beside their
        // captions at x 100: three quarters of that here.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((960, 540), (image.Width, image.Height));
            AssertNear(new Color(0xE8, 0xA3, 0x17, 0xFF), Raylib.GetImageColor(image, 75, 257));
            AssertNear(new Color(0xC2, 0x3B, 0x2E, 0xFF), Raylib.GetImageColor(image, 75, 481));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    });

    [PointerFact]
    public void A_window_asked_for_larger_than_the_screen_is_kept_to_the_screen_and_filled() => InTemporaryFolder(folder =>
    {
        var (screenWidth, screenHeight) = Xdotool.ScreenSize();
        string shot = Path.Combine(folder, "oversized.png");
        using var game = RunningGame.Start(["--data-dir", folder, "--frames", "60", "--screenshot", shot, "--mute", "--no-ads",
            "--width", (screenWidth * 2).ToString(CultureInfo.InvariantCulture), "--height", (screenHeight * 2).ToString(CultureInfo.InvariantCulture)]);
        Assert.Equal(0, game.WaitForExit());

        // QUIT, laid out from x 80 at y 641 of the 1280 × 720 reference, is drawn where the screen's scale puts it.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((screenWidth, screenHeight), (image.Width, image.Height));
            float scale = screenHeight / 720f;
            AssertNear(new Color(0xC2, 0x3B, 0x2E, 0xFF), Raylib.GetImageColor(image, (int)(100 * scale), (int)(641 * scale)));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    });

    /// <summary>The screen sample at half the reference size, ready, its window found and focused.</summary>
    private static (RunningGame Game, string Window) StartScreenSample()
    {
        var game = RunningGame.Start(["--scene", "ui", "--width", "640", "--height", "360", "--frames", "1000000", "--mute"]);
        game.WaitForLine("ui sample: ready");
        return (game, Xdotool.FindWindow(game.Id));
    }

    /// <summary>Runs <paramref name="test"/> with a folder of its own for the saved progress and the screenshot.</summary>
    private static void InTemporaryFolder(Action<string> test)
    {
        string folder = Path.Combine(Path.GetTempPath(), "peregrine-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            test(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertNear(Color expected, Color actual)
    {
        int difference = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(difference < 60, $"Expected about {expected}, drawn {actual}.");
    }
}
