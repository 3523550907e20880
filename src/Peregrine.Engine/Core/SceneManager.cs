namespace Peregrine.Engine.Core;

/// <summary>
/// Scenes by number. A load replaces the current scene at the end of the frame in which it is
/// requested (or, in the background, once the new scene is built); every object of the old scene ends.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, ISceneBuilder> builders = new();
    private SceneLoadOperation? pending;
    private bool pendingIsImmediate;

    internal SceneManager(World world)
    {
        this.world = world;
    }

    /// <summary>Raised right after a new scene went live.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool IsLoading => pending is not null;

    /// <summary>Registers the builder of scene <paramref name="buildIndex"/>; each number is registered once.</summary>
    /// <exception cref="InvalidOperationException">The number already has a builder.</exception>
    public void Register(int buildIndex, ISceneBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builders.TryAdd(buildIndex, builder))
        {
            throw new InvalidOperationException($"Scene {buildIndex} is registered twice: '{builders[buildIndex].Name}' and '{builder.Name}'.");
        }
    }

    /// <summary>Replaces the current scene with scene <paramref name="buildIndex"/> at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        pending = Begin(buildIndex);
        pendingIsImmediate = true;
    }

    /// <summary>Builds scene <paramref name="buildIndex"/> a step per frame, then switches to it.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        pending = Begin(buildIndex);
        pendingIsImmediate = false;
        return pending;
    }

    /// <summary>Loads a scene at once, outside the frame loop (start-up and tests).</summary>
    public Scene LoadNow(int buildIndex)
    {
        if (world.IsStepping)
        {
            // Switching mid-frame would end objects whose hooks are still being walked.
            throw new InvalidOperationException("LoadNow is for start-up and tests; inside a frame use LoadScene.");
        }
        LoadScene(buildIndex);
        Service();
        return world.ActiveScene;
    }

    /// <summary>The frame's scene phase: advance a background load and switch when it is ready.</summary>
    internal void Service()
    {
        var operation = pending;
        if (operation is null)
        {
            return;
        }
        if (pendingIsImmediate)
        {
            operation.BuildToEnd();
        }
        else if (!operation.IsBuilt)
        {
            // The frame that finishes building reports 0.9; the switch happens a frame later.
            operation.Advance();
            return;
        }
        pending = null;
        world.SwitchTo(operation.Scene);
        operation.Complete();
        SceneLoaded?.Invoke(operation.Scene);
    }

    private SceneLoadOperation Begin(int buildIndex)
    {
        if (!builders.TryGetValue(buildIndex, out var builder))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this number.");
        }
        var scene = new Scene(world, buildIndex, builder.Name);
        // The new scene is not live while it is built, so its creation hooks wait for the switch.
        var steps = builder.Build(scene).GetEnumerator();
        return new SceneLoadOperation(scene, steps);
    }
}
