/*
 * Runs the headless game against a data folder under a temporary root and checks what is on disk
 * after it ends. Tests that need a live game start it through RunningGame, wait for a line it
 * prints and then send a signal; the others use GameProcess and wait for the exit. Waiting for the
 * line matters, because it proves that the game has reached the state under test before the signal
 * arrives.
 */
using Peregrine.Desktop.Tests.Ui;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.State;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>The real game, headless, as its own process: copies on one data folder, signals, and progress that cannot be saved.</summary>
public sealed class SavedProgressProcessTests : IDisposable
{
    /// <summary>
    /// Signal numbers as Linux defines them; the tests that use them run only there.
    /// </summary>
    private const int SigHup = 1;
    private const int SigInt = 2;
    private const int SigKill = 9;
    private const int SigTerm = 15;
    private const string BuyMedicalKit = "MainPanel/Frame/Store,Supplies Tab,Medical Kit/Buy";

    private readonly TemporaryFolder root = new();

    /// <summary>
    /// A path below the root that is not created up front, so a test can put a plain file in its
    /// place.
    /// </summary>
    private string Folder => Path.Combine(root.Path, "data");

    public void Dispose() => root.Dispose();

    /// <summary>
    /// No frame limit is given, so the tests end this game with a signal.
    /// </summary>
    private RunningGame StartHeadless(string clicks) =>
        RunningGame.Start(["--headless", "--data-dir", Folder, "--seed", "3", "--mute", "--click", clicks]);

    /// <summary>
    /// Opens the store afresh on each call, so the values come from disk and not from an earlier
    /// object.
    /// </summary>
    private PreferenceStore Saved() => PreferenceStore.Open(Folder, new DebugLog());

    [LinuxFact]
    public void A_second_copy_on_the_same_folder_is_refused_and_the_first_ones_purchase_is_kept()
    {
        var store = PreferenceStore.Open(Folder, new DebugLog());
        store.SetInt(PrefKeys.PlayerCoins, 1000);
        // Saved before the game starts, so that it finds the coins for the purchase.
        Assert.True(store.Save());
        using var first = StartHeadless(BuyMedicalKit);
        // Once the purchase is reported, the first copy surely holds the folder; without the wait
        // the second copy might get there first.
        first.WaitForLine("Pressed 'Medical Kit/Buy'.");

        var (exitCode, output, errors) = GameProcess.Run(["--headless", "--data-dir", Folder, "--frames", "120"]);

        // 3 is the code for a folder in use, distinct from 1 for progress that cannot be saved.
        Assert.Equal(3, exitCode);
        Assert.Empty(output);
        Assert.StartsWith("Another copy of Peregrine is running on the data folder", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        first.Signal(SigTerm);
        Assert.Equal(0, first.WaitForExit());
        // Read only after the first copy has ended, when its purchase must be on disk despite the
        // second copy's attempt.
        Assert.Equal(1, Saved().GetInt(PrefKeys.MedicalKit));
    }

    [LinuxFact]
    public void The_folder_is_free_again_once_its_holder_is_killed()
    {
        using (var first = StartHeadless("Play"))
        {
            first.WaitForLine("Pressed 'Play'.");
            // SIGKILL cannot be caught, so the game gets no chance to release the folder itself;
            // the hold has to end with the process.
            first.Signal(SigKill);
            // Without this wait the next run could start while the killed process still holds the
            // folder.
            first.WaitForExit();
        }

        var (exitCode, _, errors) = GameProcess.Run(["--headless", "--data-dir", Folder, "--frames", "60"]);

        Assert.True(exitCode == 0, errors);
    }

    [LinuxTheory]
    [InlineData(SigTerm)]
    [InlineData(SigHup)]
    [InlineData(SigInt)]
    public void A_stop_signal_saves_what_was_not_yet_flushed_and_exits_cleanly(int signal)
    {
        var store = PreferenceStore.Open(Folder, new DebugLog());
        store.SetInt(PrefKeys.PlayerCoins, 1000);
        Assert.True(store.Save());
        using var game = StartHeadless(BuyMedicalKit);
        game.WaitForLine("Pressed 'Medical Kit/Buy'.");

        // Sent right after the purchase, so the save on the way out is what this test relies on.
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        var saved = Saved();
        Assert.Equal(1, saved.GetInt(PrefKeys.MedicalKit));
        // The kit costs 250: 1000 - 250 = 750. Coins and kit are checked together, so a half-saved
        // purchase would show.
        Assert.Equal(750, saved.GetInt(PrefKeys.PlayerCoins));
    }

    [LinuxTheory]
    [InlineData(SigTerm)]
    [InlineData(SigHup)]
    public void A_stop_signal_ends_a_benchmark_run_at_its_next_frame_with_exit_code_0(int signal)
    {
        using var bench = RunningGame.Start(["--headless", "--bench", "--data-dir", Folder, "--mute"]);
        // The signal must land after the first load and before a mission has been measured.
        bench.WaitForLine(line => line.StartsWith("first mission load of the run", StringComparison.Ordinal), "first load line");

        bench.Signal(signal);

        Assert.Equal(0, bench.WaitForExit());
        Assert.Contains("bench: stopped by a signal before the end; the lines above are what it measured.", bench.Lines);
        // No mission result may appear, which shows that the run stopped early instead of
        // finishing its measurements first.
        Assert.DoesNotContain(bench.Lines, line => line.StartsWith("bench: mission", StringComparison.Ordinal));
    }

    [LinuxTheory]
    [InlineData("the data folder is a file")]
    [InlineData("the saved file is a FIFO")]
    [InlineData("the saved file is a folder")]
    public void Progress_that_cannot_be_saved_ends_the_run_with_exit_code_1(string situation)
    {
        // Each situation blocks saving in another way, and all must end in the same exit code and
        // closing line.
        string folder = Folder;
        switch (situation)
        {
            case "the data folder is a file":
                File.WriteAllText(folder, "");
                break;
            case "the saved file is a FIFO":
                Directory.CreateDirectory(folder);
                // Opening a FIFO can block for ever when nobody is at the other end. Should the
                // game hang on it, GameProcess.Run kills it after two minutes and the test fails.
                NonRegularFiles.MakeFifo(Path.Combine(folder, "preferences.dat"));
                break;
            // The remaining case: a folder stands where the preferences file should be.
            default:
                Directory.CreateDirectory(Path.Combine(folder, "preferences.dat"));
                break;
        }

        var (exitCode, _, errors) = GameProcess.Run(["--headless", "--data-dir", folder, "--frames", "60"]);

        Assert.True(exitCode == 1, $"exit code {exitCode}: {errors}");
        Assert.Contains("Preferences: ", errors);
        // The closing line points back to the "Preferences:" line, so both must be there, and the
        // closing line must come last.
        Assert.EndsWith("Progress could not be saved (the line starting 'Preferences:' above says why).", errors.TrimEnd());
    }
}
