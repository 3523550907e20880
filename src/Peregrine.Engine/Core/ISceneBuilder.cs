namespace Peregrine.Engine.Core;

/// <summary>Builds one scene's objects, as a scene editor would have laid them out.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    /// <summary>
    /// Creates the scene's objects in steps. Each value yielded ends one step and tells how much of
    /// the build is done (0 to 1); a background load runs one step per frame.
    /// </summary>
    IEnumerable<float> Build(Scene scene);
}
