using System.Diagnostics;
using System.Globalization;
using Peregrine.Desktop.Hosting;
using Peregrine.State;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The soak run: the bot plays the campaign over and over for a number of game hours. After each
/// campaign it goes home, resets the progress from the settings, as a player starting over
/// would, and takes a <see cref="LeakSample"/> there. It fails on an exception (which ends it with
/// a crash report), a report in the log, a stuck game, a mission lost, a store that does not read
/// back clean, or anything that grows from one campaign to the next.
/// </summary>
internal sealed class SoakRun : IAutoplay
{
    private readonly GameSession session;
    private readonly double seconds;
    private readonly TextWriter output;
    private readonly BotSeat seat;
    private readonly RunWatch watch;
    private readonly List<LeakSample> samples = new();
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private BotCampaign campaign;
    private double campaignStartedAt;
    private int campaigns;
    private int missionsWon;
    private int missionsPlayed;
    private bool isHomeward;
    private bool hasReset;
    private string? failure;
    private string? lastMissionLine;

    public SoakRun(GameSession session, double hours, TextWriter output)
    {
        this.session = session;
        seconds = hours * 3600;
        this.output = output;
        var world = session.World;
        seat = new BotSeat(world);
        watch = new RunWatch(world);
        campaign = NewCampaign();
        world.Scenes.SceneLoaded += scene => campaign.OnSceneLoaded(scene);
    }

    private double Played => session.World.Time.UnscaledTime;

    public void BeforeFrame() => seat.BeforeFrame(isHomeward ? GoHomeAndReset : campaign.Act);

    public bool AfterFrame()
    {
        seat.AfterFrame();
        watch.AfterFrame();
        campaign.AfterFrame();
        if (campaign.IsOver && !isHomeward)
        {
            EndCampaign();
        }
        return failure is null && watch.Stuck is null && Played < seconds;
    }

    public int Finish(TextWriter _)
    {
        failure ??= StoreCheck.Verify(session) is { } store ? "the saved progress: " + store : null;
        failure ??= LeakSample.Growth(samples);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c,
            $"soak: {Played / 3600:0.00} game hours, {campaigns} campaigns, {missionsWon} of {missionsPlayed} missions won; exceptions 0, reports {watch.Reports}, stuck {watch.Stuck ?? "never"}; {failure ?? "nothing grew"}"));
        if (samples.Count > 0)
        {
            output.WriteLine(string.Create(c,
                $"soak: after the first campaign {samples[0]}; after the last {samples[^1]}; {Stopwatch.GetElapsedTime(startedAt).TotalMinutes:0.0} min"));
        }
        return failure is null && watch.IsClean ? ExitCodes.Success : ExitCodes.Failed;
    }

    private BotCampaign NewCampaign()
    {
        var world = session.World;
        campaignStartedAt = Played;
        // A reset takes the bought rifles back: the store is learnt afresh each time.
        return new BotCampaign(world, seat.Eyes, seat.Hands, AutoplayRuns.Campaign(), new StoreVisit(_ => { }), line => lastMissionLine = line);
    }

    private void EndCampaign()
    {
        campaigns++;
        missionsWon += campaign.Won;
        missionsPlayed += campaign.Won == campaign.Count ? campaign.Count : campaign.Won + 1;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: campaign {campaigns} won {campaign.Won} of {campaign.Count} in {BotCampaign.Clock(Played - campaignStartedAt)}"));
        if (campaign.Won < campaign.Count)
        {
            // The campaign's mission lines stay quiet; the one that ended it is worth a look.
            output.WriteLine("soak: " + lastMissionLine);
            failure = $"campaign {campaigns} lost a mission";
            return;
        }
        isHomeward = true;
        hasReset = false;
    }

    /// <summary>From the last completion panel to the menu, then settings, reset, done; there the sample is taken and the next campaign begins.</summary>
    private void GoHomeAndReset()
    {
        var eyes = seat.Eyes;
        var hands = seat.Hands;
        if (eyes.Scene.BuildIndex == SceneNumbers.Mission)
        {
            MenuPlay.TapFirst(eyes, hands, BotPaths.CompleteHome, BotPaths.CampaignCompleteHome);
            return;
        }
        if (eyes.IsShown(BotPaths.MenuLoading))
        {
            return;
        }
        if (!hasReset)
        {
            if (MenuPlay.TapFirst(eyes, hands, BotPaths.ResetConfirm))
            {
                hasReset = true;
                return;
            }
            MenuPlay.TapFirst(eyes, hands, BotPaths.SettingsReset, BotPaths.MenuSettings);
            return;
        }
        if (MenuPlay.TapFirst(eyes, hands, BotPaths.SettingsDone) || eyes.Read(BotPaths.MenuUnlocked) != "1")
        {
            return;
        }
        samples.Add(LeakSample.Take(session.World));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: reset after campaign {campaigns}: {samples[^1]}"));
        isHomeward = false;
        campaign = NewCampaign();
        campaign.OnSceneLoaded(eyes.Scene);
    }
}
