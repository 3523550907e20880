using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Content.Missions.Level;

/// <summary>A mission's level as built: its setting and its root, and what the checks and the scene look at.</summary>
public sealed class BuiltLevel
{
    private readonly Dictionary<string, SceneObject> characters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> helicopters = new(StringComparer.Ordinal);
    private readonly List<CountedSoldier> countedSoldiers = new();
    private readonly List<GroundedThing> grounded = new();
    private readonly List<WalkedPath> walkedPaths = new();
    private readonly List<Vector3> standPoints = new();

    public BuiltLevel(SceneObject setting, SceneObject root, Vector3 start)
    {
        Setting = setting;
        Root = root;
        standPoints.Add(start);
    }

    /// <summary>Light, ground, streets, buildings and scenery: the place, standing from the start.</summary>
    public SceneObject Setting { get; }

    /// <summary>The mission's characters and objects, to go live when the mission starts.</summary>
    public SceneObject Root { get; }

    /// <summary>The start and the vantage points: where the player can stand to see the soldiers.</summary>
    public IReadOnlyList<Vector3> StandPoints => standPoints;

    public IReadOnlyDictionary<string, SceneObject> Characters => characters;

    public IReadOnlyDictionary<string, SceneObject> Helicopters => helicopters;

    public IReadOnlyList<CountedSoldier> CountedSoldiers => countedSoldiers;

    public IReadOnlyList<GroundedThing> Grounded => grounded;

    public IReadOnlyList<WalkedPath> WalkedPaths => walkedPaths;

    internal void AddStandPoint(Vector3 point) => standPoints.Add(point);

    internal void AddCharacter(string name, SceneObject character) => characters.Add(name, character);

    internal void AddHelicopter(string name, SceneObject helicopter) => helicopters.Add(name, helicopter);

    internal void AddCounted(CountedSoldier soldier) => countedSoldiers.Add(soldier);

    internal void AddGrounded(GroundedThing thing) => grounded.Add(thing);

    internal void AddWalkedPath(WalkedPath path) => walkedPaths.Add(path);
}
