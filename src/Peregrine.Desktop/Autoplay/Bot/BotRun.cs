using System.Globalization;
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The autoplay bot's run: the campaign, or one mission, played to its end. It prints a line per
/// mission as each ends and then exactly "bot: won N of M missions"; it succeeds only when every
/// mission asked for was won and the run stayed clean (no report in the log, never stuck).
/// </summary>
internal sealed class BotRun : IAutoplay
{
    private readonly BotSeat seat;
    private readonly BotCampaign campaign;
    private readonly RunWatch watch;
    private readonly TextWriter output;

    public BotRun(GameSession session, IReadOnlyList<int> missions, TextWriter output)
    {
        this.output = output;
        var world = session.World;
        seat = new BotSeat(world);
        watch = new RunWatch(world);
        campaign = new BotCampaign(world, seat.Eyes, seat.Hands, missions, new StoreVisit(output.WriteLine), output.WriteLine);
        world.Scenes.SceneLoaded += campaign.OnSceneLoaded;
    }

    public void BeforeFrame() => seat.BeforeFrame(campaign.Act);

    public bool AfterFrame()
    {
        seat.AfterFrame();
        watch.AfterFrame();
        campaign.AfterFrame();
        return !campaign.IsOver && watch.Stuck is null;
    }

    public int Finish(TextWriter _)
    {
        if (watch.Stuck is { } stuck)
        {
            output.WriteLine("bot: the game got stuck: " + stuck);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bot: won {campaign.Won} of {campaign.Count} missions"));
        return campaign.Won == campaign.Count && watch.IsClean ? ExitCodes.Success : ExitCodes.Failed;
    }
}
