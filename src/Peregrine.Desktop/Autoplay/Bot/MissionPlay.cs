using Peregrine.Engine.Core;


namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// One attempt at a mission, from the task panel to the panel that ends it. It leaves the task
/// panel, turns automatic firing off in the settings (so that it fires when it judges the shot
/// safe, not whenever the sights cross a gangster), resumes a game paused behind its back, and
/// fights; it says how the attempt ended and leaves what comes next to the run.
/// </summary>
internal sealed class MissionPlay
{
    private readonly Marksman marksman = new();
    private readonly RifleChoice rifle = new();
    private readonly SupportUse support = new();
    private readonly LookControl look = new();
    private readonly Explorer explorer;
    private double startedAt = -1;

    // The mission applies the saved automatic-firing setting a second after it starts.
    private const double SettingApplied = 1.5;

    private readonly bool holdsFire;
    private bool isAutomaticFiringOff;

    public MissionPlay(World world, bool holdsFire = false)
    {
        explorer = new Explorer(world);
        this.holdsFire = holdsFire;
    }

    public MissionEnd? End { get; private set; }

    /// <summary>The run has counted how this attempt ended.</summary>
    public bool IsSettled { get; set; }

    /// <summary>Past the task panel and the bot's own visit to the settings: what follows is play.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Game seconds since the task panel was left.</summary>
    public double PlayedFor(BotEyes eyes) => startedAt < 0 ? 0 : eyes.GameTime - startedAt;

    public void Act(BotEyes eyes, BotHands hands)
    {
        if (End is not null || eyes.IsShown(BotPaths.MissionLoading))
        {
            return;
        }
        if (eyes.IsShown(BotPaths.FailedPanel) || eyes.IsShown(BotPaths.CompletePanel))
        {
            hands.LetGo();
            End = new MissionEnd(IsWon: eyes.IsShown(BotPaths.CompletePanel), PlayedFor(eyes), support.Uses);
            return;
        }
        if (eyes.Pressable(BotPaths.TaskContinue) is { } go)
        {
            hands.Tap(go);
            startedAt = eyes.GameTime;
            return;
        }
        if (startedAt < 0 || TurnAutomaticFiringOff(eyes, hands))
        {
            return;
        }
        IsPlaying = isAutomaticFiringOff;
        if (eyes.Pressable(BotPaths.StoreOfferBack) is { } back)
        {
            hands.Tap(back);
            return;
        }
        if (eyes.Pressable(BotPaths.PauseResume) is { } resume)
        {
            hands.Tap(resume);
            return;
        }
        if (eyes.IsGameRunning && !rifle.Act(eyes, hands) && (holdsFire || !support.Act(eyes, hands)))
        {
            Fight(eyes, hands);
        }
    }

    private void Fight(BotEyes eyes, BotHands hands)
    {
        if (eyes.View is not { } view)
        {
            return;
        }
        look.Watch(view);
        if (!holdsFire && marksman.Act(eyes, hands, look, view))
        {
            explorer.Halt(hands);
        }
        else
        {
            explorer.Act(eyes, hands, look, view, marksman.LastSeen, marksman.FightCentre, marksman.GangstersSeen);
        }
    }

    /// <summary>
    /// Once the mission has applied the saved setting (its first second): pause, settings, untick
    /// automatic firing if it is ticked, done. True while busy with it.
    /// </summary>
    private bool TurnAutomaticFiringOff(BotEyes eyes, BotHands hands)
    {
        if (eyes.IsTicked(BotPaths.AutomaticFiring) is { } ticked)
        {
            isAutomaticFiringOff = !ticked;
            MenuPlay.TapFirst(eyes, hands, ticked ? BotPaths.AutomaticFiring : BotPaths.SettingsDone);
            return true;
        }
        if (isAutomaticFiringOff || PlayedFor(eyes) < SettingApplied)
        {
            return false;
        }
        hands.LetGo();
        return MenuPlay.TapFirst(eyes, hands, BotPaths.PauseSettings, BotPaths.HudPause);
    }
}

/// <summary>How an attempt ended, after how many game seconds of play, with how many support items used.</summary>
internal sealed record MissionEnd(bool IsWon, double PlayedSeconds, int SupportUses);
