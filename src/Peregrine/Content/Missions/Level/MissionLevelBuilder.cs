using Peregrine.Content.Missions.Format;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Turns a checked mission file into its level, wired to the scene's player: the setting (light,
/// ground, streets, buildings, scenery), and a root of the mission's characters and objects
/// (people, helicopters, barrels, pickups, paths). Both are left active; the scene decides when
/// the root goes live. The sky and fog of the time of day hold while the setting is live.
/// </summary>
public sealed class MissionLevelBuilder
{
    private readonly KitAssets? assets;
    private readonly ModelLibrary models;

    /// <param name="assets">Models, textures and sounds; null builds the bodies alone, nothing drawn or heard (checks, tests).</param>
    public MissionLevelBuilder(KitAssets? assets)
    {
        this.assets = assets;
        models = assets?.Placement.Models ?? new ModelLibrary();
    }

    /// <param name="mission">A file that passed <see cref="MissionLoader"/>'s checks.</param>
    public BuiltLevel Build(Scene scene, MissionFile mission, LevelWiring wiring)
    {
        var player = mission.Player!;
        var setting = scene.CreateObject("Setting " + mission.Mission);
        var root = scene.CreateObject("Level " + mission.Mission);
        var built = new BuiltLevel(setting, root, player.Start!.Value);
        foreach (var point in player.Vantage)
        {
            built.AddStandPoint(point);
        }
        if (assets is not null)
        {
            MakeSurfaces(assets);
        }
        var level = new LevelContext(scene, mission, assets, models, wiring, built);
        LevelLighting.Apply(level);
        GroundBuilder.Build(level);
        StreetBuilder.Build(level);
        BuildingBuilder.Build(level);
        FrameBuilder.Build(level);
        SceneryBuilder.Build(level);
        HelicopterBuilder.Build(level);
        new CastBuilder(level).Build();
        return built;
    }

    // PERF: the first level of a run makes every surface it draws; side by side on the pool that
    // takes about as long as the slowest one instead of all of them in turn.
    private static void MakeSurfaces(KitAssets assets) =>
        Parallel.ForEach(TextureLibrary.TilingNames, name => assets.Textures.Get(name));
}
