using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Mission;

/// <summary>A built level: the root of its characters and objects, or, for bad data, why there is none.</summary>
public sealed record MissionLevel(SceneObject? Root, string? Problem)
{
    public static MissionLevel Built(SceneObject root) => new(root, null);

    public static MissionLevel Failed(string problem) => new(null, problem);
}
