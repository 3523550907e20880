using Peregrine.Content.Textures;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>The maker's games the game promotes, and its own store page.</summary>
public static class PromotedGames
{
    public const string StoreHost = "games.peregrine.example";

    // The menu shows the same pictures: one library makes each once.
    private static TextureLibrary Pictures => TextureLibrary.Shared;

    public static HouseCreative TurboBadger { get; } = Game("Turbo Badger", "turbo-badger", TextureNames.PromotionTurboBadger);

    public static HouseCreative KoiPond { get; } = Game("Koi Pond", "koi-pond", TextureNames.PromotionKoiPond);

    public static HouseCreative RocketGoat { get; } = Game("Rocket Goat", "rocket-goat", TextureNames.PromotionRocketGoat);

    public static HouseCreative DesertFort { get; } = Game("Desert Fort", "desert-fort", TextureNames.PromotionDesertFort);

    /// <summary>This game's own store page, where the player can rate it; it has no promotion picture.</summary>
    public static HouseCreative Peregrine { get; } = new("Rate Peregrine", Page("peregrine"));

    /// <summary>The maker's page listing all its games.</summary>
    public static string DeveloperPage { get; } = Page("studio");

    /// <summary>
    /// The maker's page as link 4, the promotion panel's own button: under pictures that take
    /// turns, a button naming one game would name another than the one in view.
    /// </summary>
    public static HouseCreative AllGames { get; } = new("All Games", DeveloperPage);

    /// <summary>The star drawn on the rating tile.</summary>
    public static Texture RatingStar => Pictures.Get(TextureNames.StarIcon);

    /// <summary>The other games, in the order the house ads and the promotion picture take them; the newest last.</summary>
    public static IReadOnlyList<HouseCreative> Creatives { get; } = [TurboBadger, KoiPond, RocketGoat, DesertFort];

    /// <summary>The pages behind promotion links 1 to 4 (index = link − 1); link 2 is the game's own page, link 4 the maker's list of games.</summary>
    public static IReadOnlyList<HouseCreative> ByLink { get; } = [TurboBadger, Peregrine, KoiPond, AllGames];

    private static HouseCreative Game(string title, string page, string picture) => new(title, Page(page), () => Pictures.Get(picture));

    private static string Page(string page) => "https://" + StoreHost + "/" + page;
}
