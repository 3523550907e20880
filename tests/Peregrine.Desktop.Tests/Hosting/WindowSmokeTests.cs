/*
 * Runs the game through GameProcess for a fixed number of frames and judges it by its exit code,
 * its error text and the picture it leaves. The theory measures that picture with ScreenshotCheck,
 * while the fact makes the write fail. Both are skipped where DisplayCheck reports a problem.
 */
namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>The game in a real window: it runs its frames, writes its last one, exits cleanly, and the picture shows a scene.</summary>
public class WindowSmokeTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    public static TheoryData<string, string[]> Runs => new()
    {
        { "street-sample", ["--scene", "street", "--frames", "45"] },
        { "mission-sample", ["--scene", "mission", "--frames", "60", "--width", "960", "--height", "540"] },
    };

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void The_game_draws_a_varied_frame_and_exits_cleanly(string name, string[] args)
    {
        Directory.CreateDirectory(Folder);
        string shot = Path.Combine(Folder, name + ".png");
        // A picture left by an earlier run would pass the existence check below. File.Delete does
        // nothing when there is no such file.
        File.Delete(shot);

        var (exitCode, _, errors) = GameProcess.Run([.. args, "--screenshot", shot, "--seed", "5"]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var (width, height, colors, largestShare) = ScreenshotCheck.Measure(shot);
        int expectedWidth = args.Contains("--width") ? 960 : 1280;
        Assert.Equal(expectedWidth, width);
        // Both runs are 16:9, so 1280 gives 720 and 960 gives 540.
        Assert.Equal(expectedWidth * 9 / 16, height);
        Assert.True(colors > 500, $"only {colors} distinct colours");
        Assert.True(largestShare < 0.2, $"one colour covers {largestShare:P0} of the frame");
    }

    [WindowFact]
    public void A_screenshot_cut_short_by_a_full_disk_is_an_error()
    {
        using var folder = new TemporaryFolder();
        string shot = Path.Combine(folder.Path, "full.png");
        // On Linux a write to /dev/full fails for lack of space, so the link imitates a full disk.
        File.CreateSymbolicLink(shot, "/dev/full");

        var (exitCode, _, errors) = GameProcess.Run(["--scene", "empty", "--frames", "3", "--mute", "--screenshot", shot]);

        Assert.True(exitCode == 1, $"exit code {exitCode}: {errors}");
        Assert.Contains($"Could not write the screenshot '{shot}': ", errors);
    }
}
