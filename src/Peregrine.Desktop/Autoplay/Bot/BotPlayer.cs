using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>The bot at a mission, eyes and hands: one attempt played frame by frame, for runs that measure the game while it is played.</summary>
internal sealed class BotPlayer
{
    private readonly BotSeat seat;
    private readonly MissionPlay play;

    /// <param name="holdsFire">The bot looks round and walks as it does when it hunts, but never aims or fires: a mission that stays in play.</param>
    public BotPlayer(World world, bool holdsFire = false)
    {
        seat = new BotSeat(world);
        play = new MissionPlay(world, holdsFire);
    }

    /// <summary>Before the world steps: what the bot sees and does this frame.</summary>
    public void BeforeFrame() => seat.BeforeFrame(() => play.Act(seat.Eyes, seat.Hands));

    public void AfterFrame() => seat.AfterFrame();

    /// <inheritdoc cref="MissionPlay.IsPlaying"/>
    public bool IsPlaying => play.IsPlaying;
}
