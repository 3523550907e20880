using System.Runtime.CompilerServices;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Ads;

/// <summary>
/// The advertising client of each world. The host installs one before the first scene starts;
/// a world without one gets the house client with default settings when it first asks.
/// </summary>
public static class AdClients
{
    // Keyed weakly by world, so a finished world (a test, a soak run) takes its client with it.
    private static readonly ConditionalWeakTable<World, IAdClient> Installed = new();

    public static void Install(World world, IAdClient client) => Installed.AddOrUpdate(world, client);

    public static IAdClient For(World world) => Installed.GetValue(world, static w => new HouseAdClient(w, new AdSettings()));
}
