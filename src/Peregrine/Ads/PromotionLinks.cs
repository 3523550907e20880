using Peregrine.Engine.Platform;
using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>
/// The four promotion addresses, numbered 1 to 4: number 2 is the game's own store page, the
/// others are the maker's other games. Only absolute https addresses are accepted.
/// </summary>
public sealed class PromotionLinks
{
    private readonly string[] addresses;

    public PromotionLinks(string first, string ownStorePage, string third, string fourth)
    {
        addresses = [first, ownStorePage, third, fourth];
        foreach (var address in addresses)
        {
            HttpsAddress.HostOf(address);
        }
    }

    public static PromotionLinks Default { get; } = new(
        PromotedGames.ByLink[0].Address,
        PromotedGames.ByLink[1].Address,
        PromotedGames.ByLink[2].Address,
        PromotedGames.ByLink[3].Address);

    /// <summary>Link 1 to 4.</summary>
    public string this[int number] => addresses[number - 1];

    /// <summary>Lets the opener open these addresses.</summary>
    public void AllowOn(UrlOpener opener)
    {
        foreach (var address in addresses)
        {
            opener.AllowHost(HttpsAddress.HostOf(address));
        }
    }
}
