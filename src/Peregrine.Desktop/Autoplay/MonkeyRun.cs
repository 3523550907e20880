using System.Diagnostics;
using System.Globalization;
using Peregrine.Desktop.Hosting;
using Peregrine.State;

namespace Peregrine.Desktop.Autoplay;

/// <summary>
/// The random-input run: a number of frames of <see cref="MonkeyHands"/> across the menu and the
/// missions. It fails on an exception (which ends it with a crash report), a report in the log, a
/// stuck game or a store that does not read back clean; a quit from the game's own button is a
/// player closing the game, who starts it again from the menu on the saved progress.
/// </summary>
internal sealed class MonkeyRun : IAutoplay
{
    private readonly GameSession session;
    private readonly long frames;
    private readonly MonkeyHands hands;
    private readonly RunWatch watch;
    private readonly NoBrowser browser = new();
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private long workingSetAtStart;
    private long frame;
    private long framesInMenu;
    private int missionsStarted;
    private int relaunches;
    private string? storeProblem;

    public MonkeyRun(GameSession session, long frames)
    {
        this.session = session;
        this.frames = frames;
        var world = session.World;
        world.Platform.Urls.Launcher = browser;
        hands = new MonkeyHands(world, session.Seed);
        watch = new RunWatch(world);
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == SceneNumbers.Mission)
            {
                missionsStarted++;
            }
        };
    }

    public void BeforeFrame() => hands.Feed();

    public bool AfterFrame()
    {
        var world = session.World;
        if (++frame == 1)
        {
            workingSetAtStart = Environment.WorkingSet;
        }
        if (world.ActiveScene.BuildIndex == SceneNumbers.Menu)
        {
            framesInMenu++;
        }
        watch.AfterFrame();
        if (world.Platform.IsQuitRequested)
        {
            Relaunch();
        }
        return frame < frames && watch.Stuck is null && storeProblem is null;
    }

    public int Finish(TextWriter output)
    {
        var world = session.World;
        storeProblem ??= StoreCheck.Verify(session);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c,
            $"monkey: {frame} frames, seed {session.Seed}: {framesInMenu} in the menu, {frame - framesInMenu} in missions ({missionsStarted} started), {hands.Taps} taps, {hands.ButtonPresses} button presses, {hands.KeyPresses} key presses, {hands.BackPresses} back presses, {browser.PagesOpened} pages opened, {relaunches} relaunches; exceptions 0, reports {watch.Reports}, stuck {watch.Stuck ?? "never"}, store {storeProblem ?? "loads clean"}; state {WorldDigest.Of(world):x16}"));
        output.WriteLine(string.Create(c,
            $"monkey: working set {Megabytes(workingSetAtStart)} MB at start, {Megabytes(Environment.WorkingSet)} MB at end; {Stopwatch.GetElapsedTime(startedAt).TotalSeconds:0.0} s"));
        return watch.IsClean && storeProblem is null ? ExitCodes.Success : ExitCodes.Failed;
    }

    /// <summary>The player closed the game from its quit button and starts it again: the saved progress must read back clean.</summary>
    private void Relaunch()
    {
        relaunches++;
        storeProblem = StoreCheck.Verify(session);
        var world = session.World;
        world.Platform.ClearQuitRequest();
        world.Scenes.LoadNow(SceneNumbers.Menu);
    }

    private static long Megabytes(long bytes) => (bytes + (1 << 19)) >> 20;
}
