using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Settings;

namespace Peregrine.State;

/// <summary>
/// The player's choice of graphics quality, kept in the saved settings under a key of its own
/// (<see cref="GameSettings.GraphicsQuality"/>) and applied to the world's renderer the moment it
/// changes. A missing value is medium; an unknown one too, said once in the log.
/// </summary>
public static class GraphicsQualityPreference
{
    public const string Key = "GraphicsQuality";

    public static GraphicsQuality Read(World world) => GameSettings.GraphicsQuality.Read(world);

    /// <summary>Applies the saved choice; start-up calls this once.</summary>
    public static void Restore(World world) => world.Graphics.Quality = Read(world);

    /// <summary>Saves <paramref name="quality"/> and applies it from the next frame on.</summary>
    public static void Choose(World world, GraphicsQuality quality)
    {
        world.Preferences.SetString(Key, quality.ToString());
        world.Graphics.Quality = quality;
    }
}
