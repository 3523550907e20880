namespace Peregrine.Engine.Core;

/// <summary>
/// The objects of one scene and the bookkeeping of their behaviours. A scene being built in the
/// background is not live: its objects are inactive in the hierarchy and its behaviours wait
/// for their creation hook until the scene is switched in.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> pendingAwake = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> updating = new();
    private readonly List<Behaviour> lateUpdating = new();
    private long creationCounter;
    private bool hasRemovals;

    internal Scene(World world, int buildIndex, string name)
    {
        World = world;
        BuildIndex = buildIndex;
        Name = name;
    }

    public World World { get; }

    /// <summary>The scene number it was loaded by; -1 for the world's initial empty scene.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLive { get; private set; }

    /// <summary>Every object of the scene that has not been removed, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public SceneObject CreateObject(string name) => new(this, name);

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>Appends every active object with this tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                results.Add(o);
            }
        }
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        FindAllWithTag(tag, results);
        return results.ToArray();
    }

    /// <summary>The first active object with this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>The first object with this name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy)
            {
                o.GetComponents(results);
            }
        }
    }

    internal void Register(SceneObject o)
    {
        objects.Add(o);
        if (!IsLive)
        {
            o.RefreshActiveInHierarchy();
        }
    }

    internal void Unregister(SceneObject o) => hasRemovals = true;

    internal void OnComponentAdded(Component component)
    {
        component.OnAttached();
        if (component is Behaviour behaviour)
        {
            behaviour.CreationOrder = creationCounter++;
            if (IsLive && World.BatchDepth == 0)
            {
                Awaken(behaviour);
            }
            else
            {
                pendingAwake.Add(behaviour);
            }
        }
    }

    internal void OnBehaviourLive(Behaviour behaviour)
    {
        if (!behaviour.IsStarted && !behaviour.IsQueuedForStart)
        {
            behaviour.IsQueuedForStart = true;
            pendingStart.Add(behaviour);
        }
    }

    internal void OnBehaviourRemoved(Behaviour behaviour) => hasRemovals = true;

    /// <summary>Runs the creation hooks that waited for the end of a batch or for the scene to go live.</summary>
    internal void AwakenPending()
    {
        if (!IsLive)
        {
            return;
        }
        // Index loop: creation hooks may create more behaviours, which join the end of the list.
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            Awaken(pendingAwake[i]);
        }
        pendingAwake.Clear();
    }

    internal void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.IsRemoved || b.IsStarted)
            {
                continue;
            }
            if (!b.IsLive)
            {
                // Disabled again before its start: it starts when it next goes live.
                b.IsQueuedForStart = false;
                continue;
            }
            b.IsStarted = true;
            b.IsQueuedForStart = false;
            b.Start();
        }
        pendingStart.Clear();
    }

    internal void RunUpdates()
    {
        // PERF: index loops over plain lists; behaviours added this frame wait for their start.
        for (int i = 0; i < updating.Count; i++)
        {
            var b = updating[i];
            if (b.IsLive && b.IsStarted)
            {
                b.Update();
            }
        }
    }

    internal void RunLateUpdates()
    {
        for (int i = 0; i < lateUpdating.Count; i++)
        {
            var b = lateUpdating[i];
            if (b.IsLive && b.IsStarted)
            {
                b.LateUpdate();
            }
        }
    }

    internal void GoLive()
    {
        IsLive = true;
        foreach (var o in objects)
        {
            if (o.Parent is null)
            {
                o.RefreshActiveInHierarchy();
            }
        }
        AwakenPending();
    }

    internal void End()
    {
        // Repeat until nothing is left: removal hooks may leave new objects behind (an effect, say).
        int ended = 0;
        while (ended < objects.Count)
        {
            int count = objects.Count;
            for (int i = count - 1; i >= ended; i--)
            {
                var o = objects[i];
                if (o.Parent is null)
                {
                    o.DestroyNow();
                }
            }
            ended = count;
        }
        IsLive = false;
        Compact();
        objects.Clear();
    }

    internal void CompactIfNeeded()
    {
        if (hasRemovals)
        {
            Compact();
        }
    }

    private void Awaken(Behaviour behaviour)
    {
        var table = MethodTable.For(behaviour.GetType());
        if (table.HasUpdate)
        {
            updating.Add(behaviour);
        }
        if (table.HasLateUpdate)
        {
            lateUpdating.Add(behaviour);
        }
        behaviour.Awaken();
    }

    private void Compact()
    {
        objects.RemoveAll(o => o.IsDestroyed);
        updating.RemoveAll(b => b.IsRemoved);
        lateUpdating.RemoveAll(b => b.IsRemoved);
        hasRemovals = false;
    }
}
