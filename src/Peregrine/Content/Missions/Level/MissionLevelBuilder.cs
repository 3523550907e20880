using Peregrine.Content.Missions.Format;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// Turns a checked mission file into its level: one root holding the light, the ground, the
/// streets, buildings, scenery, helicopters and people, wired to the scene's player. The root
/// is left active; the scene decides when it goes live. The sky and fog of the time of day are
/// set on the world as the level is built.
/// </summary>
public sealed class MissionLevelBuilder
{
    private readonly KitAssets assets;

    public MissionLevelBuilder(KitAssets assets)
    {
        this.assets = assets;
    }

    /// <param name="mission">A file that passed <see cref="MissionLoader"/>'s checks.</param>
    public BuiltLevel Build(Scene scene, MissionFile mission, LevelWiring wiring)
    {
        var player = mission.Player!;
        var root = scene.CreateObject("Level " + mission.Mission);
        var built = new BuiltLevel(root, player.Start!.Value, player.Yaw);
        foreach (var point in player.Vantage)
        {
            built.AddStandPoint(point);
        }
        var level = new LevelContext(scene, mission, assets, wiring, built);
        LevelLighting.Apply(level);
        GroundBuilder.Build(level);
        StreetBuilder.Build(level);
        BuildingBuilder.Build(level);
        SceneryBuilder.Build(level);
        HelicopterBuilder.Build(level);
        new CastBuilder(level).Build();
        return built;
    }
}
