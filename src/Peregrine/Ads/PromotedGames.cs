using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>The maker's games the game promotes, and its own store page.</summary>
public static class PromotedGames
{
    public const string StoreHost = "store.peregrine-games.example";

    public const string OwnStorePage = "https://" + StoreHost + "/games/peregrine";

    public static HouseCreative KestrelRally { get; } = new("Kestrel Rally", "https://" + StoreHost + "/games/kestrel-rally", null);

    public static HouseCreative HarrierSkyPatrol { get; } = new("Harrier Sky Patrol", "https://" + StoreHost + "/games/harrier-sky-patrol", null);

    public static HouseCreative OspreyBayRescue { get; } = new("Osprey Bay Rescue", "https://" + StoreHost + "/games/osprey-bay-rescue", null);

    /// <summary>The other games, in the order the house ads and the promotion picture take them.</summary>
    public static IReadOnlyList<HouseCreative> Creatives { get; } = [KestrelRally, HarrierSkyPatrol, OspreyBayRescue];
}
