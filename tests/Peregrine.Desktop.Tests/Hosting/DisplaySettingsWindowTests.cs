/*
 * Saves display preferences into a temporary folder, starts the real game on it for 40 frames and
 * judges the screenshot it leaves. Both Shot overloads lead to the same run: one makes a folder
 * for a single picture, the other takes the caller's, so that two pictures can be compared. Each
 * test then looks at the size of the picture or at how much of it changed.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Settings;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>The saved display settings as the window takes them at start: its size, its mode, the world drawn at a lower scale.</summary>
public class DisplaySettingsWindowTests
{
    private static (int Width, int Height) Shot(Action<PreferenceStore> saved, params string[] args)
    {
        using var folder = new TemporaryFolder();
        return Shot(folder, saved, args);
    }

    /// <summary>
    /// Returns the picture's size and leaves shot.png in the folder, where the next run on that
    /// folder writes its own picture to the same path.
    /// </summary>
    private static (int Width, int Height) Shot(TemporaryFolder folder, Action<PreferenceStore> saved, params string[] args)
    {
        var store = PreferenceStore.Open(folder.Path, new DebugLog());
        saved(store);
        // The game is another process and sees only what is on disk, so the settings must be saved
        // before it starts.
        Assert.True(store.Save());
        string shot = Path.Combine(folder.Path, "shot.png");

        var (exitCode, _, errors) = GameProcess.Run(["--data-dir", folder.Path, "--scene", "street", "--frames", "40", "--mute", "--screenshot", shot, .. args]);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var (width, height, colors, _) = ScreenshotCheck.Measure(shot);
        // The size alone would also pass for a blank picture; more than 500 colours shows that the
        // street was drawn.
        Assert.True(colors > 500, $"only {colors} distinct colours");
        return (width, height);
    }

    [WindowFact]
    public void The_window_opens_at_the_saved_resolution_unless_the_command_line_gives_a_size()
    {
        Assert.Equal((960, 540), Shot(s => s.SetString(GameSettings.Resolution.Key, "960x540")));
        // 960x540 is saved here too, so a result of 800x450 can only come from the command line.
        Assert.Equal((800, 450), Shot(s => s.SetString(GameSettings.Resolution.Key, "960x540"), "--width", "800", "--height", "450"));
    }

    [WindowFact]
    public void Borderless_full_screen_fills_the_monitor_whatever_the_resolution_says()
    {
        var (width, height) = Shot(s =>
        {
            s.SetString(GameSettings.Resolution.Key, "640x360");
            s.SetString(GameSettings.WindowMode.Key, "Borderless");
        });

        // The monitor's size differs between machines, so the test asks only for more than the
        // saved 640x360 both ways.
        Assert.True(width > 640 && height > 360, $"the window stayed {width}x{height}");
    }

    [WindowFact]
    public void At_half_the_render_scale_the_frame_still_fills_the_window()
    {
        // Half scale draws the world at 480x270, yet the picture must keep the window's 960x540.
        Assert.Equal((960, 540), Shot(s =>
        {
            s.SetString(GameSettings.Resolution.Key, "960x540");
            s.SetInt(GameSettings.RenderScale.Key, 50);
            s.SetInt(GameSettings.Brightness.Key, 130);
        }));
    }

    [WindowTheory]
    [InlineData("EdgeSmoothing")]
    [InlineData("Multisample2x")]
    [InlineData("Multisample4x")]
    public void Saved_edge_smoothing_changes_the_edges_and_leaves_the_rest_of_the_picture(string smoothing)
    {
        using var folder = new TemporaryFolder();
        // The same seed and a fixed time step make both runs play alike, which leaves the
        // smoothing as the intended difference between the pictures.
        string[] fixedRun = ["--seed", "7", "--fixed-step"];
        Shot(folder, s => s.SetString(GameSettings.Antialiasing.Key, "Off"), fixedRun);
        string plain = Path.Combine(folder.Path, "plain.png");
        // Moved aside because the second run writes to shot.png again.
        File.Move(Path.Combine(folder.Path, "shot.png"), plain);
        Shot(folder, s => s.SetString(GameSettings.Antialiasing.Key, smoothing), fixedRun);

        double changed = ScreenshotCheck.ChangedShare(plain, Path.Combine(folder.Path, "shot.png"), 8);

        // Below 0.2 % the setting had no visible effect; above 15 % more than the edges changed.
        Assert.InRange(changed, 0.002, 0.15);
    }
}
