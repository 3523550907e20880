using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Missions.Level;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions;

/// <summary>
/// The full check of a mission file: the loader's checks, then the level's bodies built in a
/// world of their own and looked at with physics rays (resting on surfaces, clear of walls, every
/// counted soldier in sight from a spot the player can stand on).
/// </summary>
public sealed class MissionValidator
{
    // Nothing drawn is needed to cast rays: the level is built for its bodies alone.
    private readonly MissionLevelBuilder builder = new(assets: null);

    public MissionLoadResult ValidateFile(string path) => Validate(MissionLoader.LoadFile(path));

    /// <summary>The loaded file with the level's faults added; a file that failed to load is returned as it is.</summary>
    public MissionLoadResult Validate(MissionLoadResult loaded)
    {
        if (!loaded.IsValid)
        {
            return loaded;
        }
        var world = new World();
        BuiltLevel? built = null;
        world.Batch(() => built = builder.Build(world.ActiveScene, loaded.Mission!, new LevelWiring()));
        var problems = new ProblemList(loaded.FileName);
        new LevelChecks(world.Physics, problems).Run(built!);
        return new MissionLoadResult(loaded.FileName, loaded.Mission, problems.Items);
    }
}
