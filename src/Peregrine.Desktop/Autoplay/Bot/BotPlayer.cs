using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>The bot at a mission, eyes and hands: one attempt played frame by frame, for runs that measure the game while it is played.</summary>
internal sealed class BotPlayer
{
    private readonly BotEyes eyes;
    private readonly BotHands hands;
    private readonly MissionPlay play;

    /// <param name="holdsFire">The bot looks round and walks as it does when it hunts, but never aims or fires: a mission that stays in play.</param>
    public BotPlayer(World world, bool holdsFire = false)
    {
        eyes = new BotEyes(world);
        hands = new BotHands(world.Input);
        play = new MissionPlay(world, holdsFire);
    }

    /// <summary>Before the world steps: what the bot sees and does this frame.</summary>
    public void BeforeFrame()
    {
        eyes.Look();
        if (!hands.IsTapping)
        {
            play.Act(eyes, hands);
        }
        hands.Feed();
    }

    public void AfterFrame() => hands.AfterFrame();
}
