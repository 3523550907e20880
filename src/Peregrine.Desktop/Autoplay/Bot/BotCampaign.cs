using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.State;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot's play of a list of missions, in turn, the way a player goes: from the menu to the map
/// and into the mission; from a won mission's completion panel on to the next, or home to the
/// store when its coins buy a rifle; from a failure's panel into the mission again, up to
/// <see cref="Attempts"/> times. A mission lost for good ends the campaign, since the next one
/// stays locked. Each mission's outcome goes to the report as one line.
/// </summary>
internal sealed class BotCampaign
{
    public const int Attempts = 3;

    // Far longer than any mission's clock: an attempt still running then will not end by itself.
    private const double LongestAttemptSeconds = 20 * 60;

    private readonly World world;
    private readonly BotEyes eyes;
    private readonly BotHands hands;
    private readonly IReadOnlyList<int> missions;
    private readonly Action<string> report;
    private readonly MenuPlay menu = new();
    private readonly StoreVisit store;
    private MissionPlay? attempt;
    private int next;
    private int attemptNumber = 1;
    private int coins;
    private bool isShopping;

    /// <param name="store">What the bot knows of the store, kept from one campaign to the next.</param>
    public BotCampaign(World world, BotEyes eyes, BotHands hands, IReadOnlyList<int> missions, StoreVisit store, Action<string> report)
    {
        this.world = world;
        this.eyes = eyes;
        this.hands = hands;
        this.missions = missions;
        this.store = store;
        this.report = report;
        OnSceneLoaded(world.ActiveScene);
    }

    public int Won { get; private set; }

    public int Count => missions.Count;

    /// <summary>Every mission was played to its end, or one was lost for good.</summary>
    public bool IsOver { get; private set; }

    public void OnSceneLoaded(Scene scene)
    {
        attempt = scene.BuildIndex == SceneNumbers.Mission ? new MissionPlay(world) : null;
        // The store first: on the first visit to the menu to learn the prices, later when the coins buy a rifle.
        isShopping = scene.BuildIndex == SceneNumbers.Menu && store.IsDue(coins);
    }

    /// <summary>This frame's decision, after the eyes have looked and before the hands feed.</summary>

    public void Act()
    {
        if (IsOver)
        {
            return;
        }
        if (attempt is { End: { } end })
        {
            Leave(end);
        }
        else if (attempt is not null)
        {
            attempt.Act(eyes, hands);
        }
        else if (eyes.Scene.BuildIndex == SceneNumbers.Menu)
        {
            if (isShopping)
            {
                isShopping = store.Act(eyes, hands);
            }
            else
            {
                menu.Act(eyes, hands, missions[next]);
            }
        }
    }

    /// <summary>After the frame: counts how an attempt that just ended went.</summary>
    public void AfterFrame()
    {
        if (IsOver || attempt is not { IsSettled: false } playing)
        {
            return;
        }
        if (playing.End is { } end)
        {
            Settle(playing, end);
        }
        else if (playing.PlayedFor(eyes) > LongestAttemptSeconds)
        {
            Report($"bot: mission {missions[next]} lost: still going after {Clock(playing.PlayedFor(eyes))}");
            IsOver = true;
        }
    }

    /// <summary>From the panel that ended an attempt: the mission again after a failure; after a win the next one, or home to the store.</summary>
    private void Leave(MissionEnd end)
    {
        if (!end.IsWon)
        {
            MenuPlay.TapFirst(eyes, hands, BotPaths.FailedRestart);
            return;
        }
        if (int.TryParse(eyes.Read(BotPaths.CompleteCoins), NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown))
        {
            coins = shown;
        }
        MenuPlay.TapFirst(eyes, hands, store.IsDue(coins) ? BotPaths.CompleteHome : BotPaths.CompleteNext);
    }

    private void Settle(MissionPlay playing, MissionEnd end)
    {
        playing.IsSettled = true;
        int mission = missions[next];
        string tries = attemptNumber == 1 ? "" : $" (attempt {attemptNumber} of {Attempts})";
        string support = end.SupportUses == 1 ? "1 support item" : $"{end.SupportUses} support items";
        if (end.IsWon)
        {
            Report($"bot: mission {mission} won in {Clock(end.PlayedSeconds)}{tries}, {support} used");
            Won++;
            attemptNumber = 1;
            IsOver = ++next == missions.Count;
            return;
        }
        if (attemptNumber == Attempts)
        {
            Report($"bot: mission {mission} lost after {Clock(end.PlayedSeconds)}{tries}");
            IsOver = true;
            return;
        }
        attemptNumber++;
    }

    private void Report(FormattableString line) => report(line.ToString(CultureInfo.InvariantCulture));

    /// <summary>Minutes and seconds of game time, as the mission clock shows them.</summary>
    public static string Clock(double seconds)
    {
        int whole = (int)Math.Round(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
