using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot at the game: its eyes and hands for one run. Each frame it looks, closes a full-screen
/// ad once the ad lets it, and otherwise lets <paramref name="decide"/> act; then its hands feed
/// the touch-control layer.
/// </summary>
internal sealed class BotSeat
{
    public BotSeat(World world)
    {
        Eyes = new BotEyes(world);
        Hands = new BotHands(world.Input);
        world.Platform.Urls.Launcher = new NoBrowser();
        world.Scenes.SceneLoaded += _ => Hands.LetGo();
    }

    public BotEyes Eyes { get; }

    public BotHands Hands { get; }

    public void BeforeFrame(Action decide)
    {
        Eyes.Look();
        if (!Hands.IsTapping && !CloseAd())
        {
            decide();
        }
        Hands.Feed();
    }

    public void AfterFrame() => Hands.AfterFrame();

    /// <summary>The full-screen ad: waited out, then closed with its close box, as its player must.</summary>
    private bool CloseAd()
    {
        if (!Eyes.IsShown(BotPaths.FullScreenAd))
        {
            return false;
        }
        if (Eyes.Read(BotPaths.AdCloseLabel) == BotPaths.AdClosable && Eyes.Place(BotPaths.AdClose) is { } close)
        {
            Hands.Tap(close);
        }
        return true;
    }
}
