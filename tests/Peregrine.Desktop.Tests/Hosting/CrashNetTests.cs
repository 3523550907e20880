/*
 * Runs a headless session in this process whose behaviour throws in the middle of a frame, and
 * checks what GameRun.Execute leaves behind. The behaviour is attached when the scene loads, sets
 * a preference and throws in the same update. Execute turns the exception into exit code 4, and
 * the test then reads the saved value, the error line and the report from the temporary folder.
 */
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>The last net under the frame loop: an error escaping a frame still leaves the progress saved, a report behind and one line.</summary>
public sealed class CrashNetTests : IDisposable
{
    private readonly TemporaryFolder root = new();

    public void Dispose() => root.Dispose();

    /// <summary>Writes a value the game has not flushed, then fails in its frame.</summary>
    private sealed class FailingBehaviour : Behaviour
    {
        protected override void Update()
        {
            // The frame number comes back in the report as "frame: 12", and it lies well below the
            // 100 frames of the run, so the run cannot end normally before the fault.
            if (World.Time.FrameCount == 12)
            {
                // Set in the failing frame itself, so the value reaches the disk only if the crash
                // path saves it.
                World.Preferences.SetInt("Written just before", 7);
                throw new InvalidOperationException("a fault no code handled");
            }
        }
    }

    [Fact]
    public void An_error_escaping_a_frame_flushes_progress_writes_a_report_and_exits_with_4()
    {
        var options = new Options { Headless = true, DataDirectory = root.Path, SceneName = "empty", Seed = 91, Frames = 100 };
        var errors = new StringWriter();
        int exitCode;
        // The block disposes the progress before the assertions open the same folder again, so
        // they read what is on disk and not what this object holds.
        using (var progress = SavedProgress.Open(options.DataDirectory, new DebugLog(), out _)!)
        {
            var session = GameSession.Create(options, progress);
            // Subscribed before the run starts, so that the scene the run loads gets the failing
            // component.
            session.World.Scenes.SceneLoaded += scene => scene.CreateObject("Fault").AddComponent<FailingBehaviour>();
            using var stop = new StopSignal();

            exitCode = GameRun.Execute(session, () => HeadlessHost.Run(session, options, stop), errors);
        }

        Assert.Equal(4, exitCode);
        Assert.Equal(7, PreferenceStore.Open(root.Path, new DebugLog()).GetInt("Written just before"));
        string line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Peregrine stopped on an unexpected error (InvalidOperationException: a fault no code handled); progress was saved; the report is ", line);
        // Single also proves that one crash writes exactly one report.
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(root.Path, CrashReport.FilePrefix + "*.txt")));
        Assert.Matches(@"\nscene: \d+ Empty\n", report);
        Assert.Contains("\nframe: 12\n", report);
        Assert.Contains("\nseed: 91 ", report);
        Assert.Contains(nameof(FailingBehaviour) + ".Update", report);
    }
}
