using System.Globalization;
using Peregrine.State;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// The bot in the menu's store. On its first visit it looks at each rifle it does not own and
/// notes its price; whenever its coins reach the price of one, it goes back and buys the dearest
/// it can afford (a bought rifle goes on the next mission with it), then plays on from the store.
/// </summary>
internal sealed class StoreVisit
{
    private const int FramesToShow = 10;

    private readonly Dictionary<string, int> prices = new(StringComparer.Ordinal);
    private readonly HashSet<string> owned = new(StringComparer.Ordinal);
    private int looked;
    private int wait;
    private string? buying;
    private bool isBestShown;

    private readonly Action<string> report;

    /// <param name="report">Told of each purchase, in one line.</param>
    public StoreVisit(Action<string> report)
    {
        this.report = report;
    }

    /// <summary>The bot has not yet seen the rifles' prices, or can pay for one it does not own.</summary>
    public bool IsDue(int coins) => looked < PrefKeys.Snipers.Length || Affordable(coins) is not null;

    /// <summary>Works the store; false once it has nothing more to do there and has started the mission.</summary>
    public bool Act(BotEyes eyes, BotHands hands)
    {
        if (!eyes.IsShown(BotPaths.SniperPage))
        {
            // To the store from wherever the menu is, then to its rifles; a notice in the way is put away.
            if (!MenuPlay.TapFirst(eyes, hands, BotPaths.StoreRifles, BotPaths.MenuStore, BotPaths.MapWeapons))
            {
                MenuPlay.TapFirst(eyes, hands, BotPaths.Dismissals);
            }
            return true;
        }
        if (--wait > 0)
        {
            return true;
        }
        if (looked < PrefKeys.Snipers.Length)
        {
            Look(eyes, hands, PrefKeys.Snipers[looked]);
            return true;
        }
        if (Affordable(Coins(eyes)) is { } rifle && buying is null)
        {
            buying = rifle;
            Show(hands, eyes, rifle);
            return true;
        }
        if (buying is { } wanted)
        {
            if (eyes.IsShown(BotPaths.RifleLock(wanted)))
            {
                MenuPlay.TapFirst(eyes, hands, BotPaths.SniperBuy);
                wait = FramesToShow;
                return true;
            }
            owned.Add(wanted);
            report(string.Create(CultureInfo.InvariantCulture, $"bot: bought {eyes.Read(BotPaths.SniperName) ?? wanted} for {prices[wanted]} coins"));
            buying = null;
            return true;
        }
        // Done: the best rifle owned on display makes it the mission weapon, and the store's play
        // button, shown for an owned rifle, starts the mission the map holds.
        string best = Best();
        if (eyes.IsShown(BotPaths.RifleLock(best)) || eyes.Pressable(BotPaths.SniperPlay) is null || !isBestShown)
        {
            isBestShown = true;
            Show(hands, eyes, best);
            return true;
        }
        isBestShown = false;
        MenuPlay.TapFirst(eyes, hands, BotPaths.SniperPlay);
        return false;
    }

    /// <summary>Brings one rifle on display and notes its price, or that it is owned; the next call looks at the next.</summary>
    private void Look(BotEyes eyes, BotHands hands, string rifle)
    {
        if (buying != rifle)
        {
            buying = rifle;
            Show(hands, eyes, rifle);
            return;
        }
        buying = null;
        looked++;
        if (!eyes.IsShown(BotPaths.RifleLock(rifle)))
        {
            owned.Add(rifle);
        }
        else if (int.TryParse(eyes.Read(BotPaths.SniperPrice), NumberStyles.Integer, CultureInfo.InvariantCulture, out int price))
        {
            prices[rifle] = price;
        }
    }

    private void Show(BotHands hands, BotEyes eyes, string rifle)
    {
        MenuPlay.TapFirst(eyes, hands, BotPaths.RifleThumbnail(rifle));
        wait = FramesToShow;
    }

    /// <summary>The dearest rifle owned; the free one when no other is.</summary>
    private string Best() =>
        prices.Where(p => owned.Contains(p.Key)).OrderByDescending(p => p.Value).Select(p => p.Key).FirstOrDefault() ?? PrefKeys.Sniper1;

    /// <summary>The dearest rifle not owned whose price the coins reach.</summary>
    private string? Affordable(int coins) =>
        prices.Where(p => !owned.Contains(p.Key) && p.Value <= coins).OrderByDescending(p => p.Value).Select(p => p.Key).FirstOrDefault();

    private static int Coins(BotEyes eyes) =>
        int.TryParse(eyes.Read(BotPaths.MenuCoins), NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins) ? coins : 0;
}
