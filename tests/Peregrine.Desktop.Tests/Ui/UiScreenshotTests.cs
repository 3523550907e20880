using System.Globalization;
using Peregrine.Desktop.Tests.Hosting;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>The screen sample drawn in a real window at two sizes: text appears where the scaled layout puts it, and a scripted click changes it.</summary>
public class UiScreenshotTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void Text_is_drawn_in_its_scaled_box_and_a_click_rewrites_it(int width, int height)
    {
        float scale = height / 720f;
        string P(float v) => (v * scale).ToString("0", CultureInfo.InvariantCulture);
        Directory.CreateDirectory(Folder);
        string shot = Path.Combine(Folder, $"ui-{width}x{height}.png");
        string script = Path.Combine(Folder, $"ui-{width}x{height}.txt");
        File.Delete(shot);
        // Click the button, then move off it so it is drawn in its normal state.
        File.WriteAllText(script, $"5 click {P(184)} {P(282)}\n8 move {P(700)} {P(60)}\n");

        var (exitCode, output, errors) = GameProcess.Run(["--scene", "ui", "--frames", "30", "--mute",
            "--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture),
            "--input-script", script, "--screenshot", shot]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Contains("ui sample: button clicked 1", output + errors);
        var (shotWidth, shotHeight, colours, _) = ScreenshotCheck.Measure(shot);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 500, $"only {colours} colours");
        // "Clicked 1×" beside the button, the title, and an empty stretch of the panel.
        double label = ScreenshotInk.Share(shot, 330 * scale, 250 * scale, 260 * scale, 64 * scale);
        double title = ScreenshotInk.Share(shot, 40 * scale, 20 * scale, 600 * scale, 60 * scale);
        double empty = ScreenshotInk.Share(shot, 340 * scale, 330 * scale, 250 * scale, 60 * scale);
        Assert.InRange(label, 0.01, 0.3);
        Assert.InRange(title, 0.05, 0.5);
        Assert.True(empty < 0.002, $"ink in an empty part of the panel: {empty:P1}");
    }
}
