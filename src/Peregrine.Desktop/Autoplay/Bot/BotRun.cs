using System.Globalization;
using Peregrine.Desktop.Hosting;
using Peregrine.State;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The autoplay bot: it plays the missions asked for in turn, through the menu and the mission
/// scene, as a player would, and prints one line per mission and the tally. An attempt that
/// fails is played again from the failure panel, up to <see cref="Attempts"/> times; a mission
/// lost for good ends the run, since the next one stays locked.
/// </summary>
internal sealed class BotRun : IAutoplay
{
    public const int Attempts = 3;

    // Longer than any mission's clock: an attempt still running then is lost.
    private const double LongestAttemptSeconds = 20 * 60;

    private readonly GameSession session;
    private readonly IReadOnlyList<int> missions;
    private readonly BotEyes eyes;
    private readonly BotHands hands;
    private readonly RunWatch watch;
    private readonly MenuPlay menu = new();
    private readonly List<string> lines = new();
    private MissionPlay? attempt;
    private int next;
    private int attemptNumber = 1;
    private int won;
    private bool isOver;

    public BotRun(GameSession session, IReadOnlyList<int> missions)
    {
        this.session = session;
        this.missions = missions;
        var world = session.World;
        world.Platform.Urls.Launcher = new NoBrowser();
        eyes = new BotEyes(world);
        hands = new BotHands(world.Input);
        watch = new RunWatch(world);
        world.Scenes.SceneLoaded += scene =>
        {
            hands.LetGo();
            attempt = scene.BuildIndex == SceneNumbers.Mission ? new MissionPlay(world) : null;
        };
    }

    private int Mission => missions[next];

    public void BeforeFrame()
    {
        eyes.Look();
        if (!hands.IsTapping && !CloseAd())
        {
            if (attempt is { End: not null })
            {
                Leave();
            }
            else if (attempt is not null)
            {
                attempt.Act(eyes, hands);
            }
            else if (eyes.Scene.BuildIndex == SceneNumbers.Menu)
            {
                menu.Act(eyes, hands, Mission);
            }
        }
        hands.Feed();
    }

    public bool AfterFrame()
    {
        hands.AfterFrame();
        watch.AfterFrame();
        if (attempt is { IsSettled: false } playing)
        {
            if (playing.End is { } end)
            {
                Settle(playing, end);
            }
            else if (playing.PlayedFor(eyes) > LongestAttemptSeconds)
            {
                // Far past any mission's clock: this attempt will not end by itself, nor will another.
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"bot: mission {Mission} lost: still going after {Clock(playing.PlayedFor(eyes))}"));
                isOver = true;
            }
        }
        return !isOver && watch.Stuck is null;
    }

    public int Finish(TextWriter output)
    {
        foreach (var line in lines)
        {
            output.WriteLine(line);
        }
        if (watch.Stuck is { } stuck)
        {
            output.WriteLine("bot: the game got stuck: " + stuck);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bot: won {won} of {missions.Count} missions"));
        return won == missions.Count && watch.IsClean ? ExitCodes.Success : ExitCodes.Failed;
    }

    /// <summary>The full-screen ad: waited out, then closed with its close box, as its player must.</summary>
    private bool CloseAd()
    {
        if (!eyes.IsShown(BotPaths.FullScreenAd))
        {
            return false;
        }
        if (eyes.Read(BotPaths.AdCloseLabel) == BotPaths.AdClosable && eyes.Place(BotPaths.AdClose) is { } close)
        {
            hands.Tap(close);
        }
        return true;
    }

    /// <summary>From the panel that ended an attempt: the mission again after a failure, the next one after a win.</summary>
    private void Leave()
    {
        if (!isOver && !attempt!.End!.IsWon)
        {
            MenuPlay.TapFirst(eyes, hands, BotPaths.FailedRestart);
        }
    }

    private void Settle(MissionPlay playing, MissionEnd end)
    {
        playing.IsSettled = true;
        string played = Clock(end.PlayedSeconds);
        string tries = attemptNumber == 1 ? "" : string.Create(CultureInfo.InvariantCulture, $" (attempt {attemptNumber} of {Attempts})");
        if (end.IsWon)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"bot: mission {Mission} won in {played}{tries}"));
            won++;
            attemptNumber = 1;
            isOver = ++next == missions.Count;
            return;
        }
        if (attemptNumber == Attempts)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"bot: mission {Mission} lost after {played}{tries}"));
            isOver = true;
            return;
        }
        attemptNumber++;
    }

    private static string Clock(double seconds)
    {
        int whole = (int)Math.Round(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
