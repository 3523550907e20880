using Peregrine.Ads;
using Peregrine.Content.Textures;
using Peregrine.Engine.Platform;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// The addresses the menu opens: the game's own store page, the maker's developer page and the
/// promoted games. Only https addresses are accepted, and only their hosts are let through the
/// platform's address opener.
/// </summary>
public sealed class MenuLinks
{
    public MenuLinks(string gamePage, string developerPage, IReadOnlyList<Promotion> promotions)
    {
        GamePage = RequireHttps(gamePage);
        DeveloperPage = RequireHttps(developerPage);
        foreach (var promotion in promotions)
        {
            RequireHttps(promotion.Address);
        }
        Promotions = promotions;
    }

    /// <summary>The addresses the ads' promotions use too, so both open the same pages.</summary>
    public static MenuLinks Default { get; } = new(
        PromotedGames.Peregrine.Address,
        PromotedGames.DeveloperPage,
        [
            new Promotion(PromotedGames.TurboBadger.Title, PromotedGames.TurboBadger.Address, TextureNames.PromotionTurboBadger),
            new Promotion(PromotedGames.KoiPond.Title, PromotedGames.KoiPond.Address, TextureNames.PromotionKoiPond),
            new Promotion(PromotedGames.RocketGoat.Title, PromotedGames.RocketGoat.Address, TextureNames.PromotionRocketGoat),
        ]);

    public string GamePage { get; }

    public string DeveloperPage { get; }

    public IReadOnlyList<Promotion> Promotions { get; }

    /// <summary>Lets the opener open these addresses and no others of their kind.</summary>
    public void AllowHostsOn(UrlOpener opener)
    {
        opener.AllowHost(new Uri(GamePage).Host);
        opener.AllowHost(new Uri(DeveloperPage).Host);
        foreach (var promotion in Promotions)
        {
            opener.AllowHost(new Uri(promotion.Address).Host);
        }
    }

    private static string RequireHttps(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            throw new ArgumentException($"A menu link must be an absolute https address, not '{address}'.", nameof(address));
        }
        return address;
    }
}
