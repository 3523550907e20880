using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>The maker's games the game promotes, and its own store page.</summary>
public static class PromotedGames
{
    public const string StoreHost = "store.peregrine-games.example";

    public static HouseCreative KestrelRally { get; } = Game("Kestrel Rally", "kestrel-rally");

    public static HouseCreative HarrierSkyPatrol { get; } = Game("Harrier Sky Patrol", "harrier-sky-patrol");

    public static HouseCreative OspreyBayRescue { get; } = Game("Osprey Bay Rescue", "osprey-bay-rescue");

    /// <summary>This game's own store page, where the player can rate it.</summary>
    public static HouseCreative Peregrine { get; } = Game("Rate Peregrine", "peregrine");

    /// <summary>The other games, in the order the house ads and the promotion picture take them.</summary>
    public static IReadOnlyList<HouseCreative> Creatives { get; } = [KestrelRally, HarrierSkyPatrol, OspreyBayRescue];

    /// <summary>The games behind promotion links 1 to 4 (index = link − 1); link 2 is the game's own page.</summary>
    public static IReadOnlyList<HouseCreative> ByLink { get; } = [KestrelRally, Peregrine, HarrierSkyPatrol, OspreyBayRescue];

    private static HouseCreative Game(string title, string page) => new(title, "https://" + StoreHost + "/games/" + page, null);
}
