using System.Numerics;

namespace Peregrine.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a physics layer, an active flag, a transform in a
/// hierarchy and a list of components.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        scene.Register(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            }
            layer = value;
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; }

    public World World => Scene.World;

    public SceneObject? Parent => Transform.Parent?.Owner;

    /// <summary>True once the object has been removed; a removed object does nothing more.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Scene, name);
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>The first match on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.Owner.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>The first match on this object or any parent, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public SceneObject? FindChild(string name) => Transform.Find(name)?.Owner;

    /// <summary>Finds a descendant by a slash-separated path of names, as "Arm/Hand".</summary>
    public SceneObject? FindByPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the removed object '{Name}'.");
        }
        component.Bind(this);
        components.Add(component);
        Scene.OnComponentAdded(component);
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    internal void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && !IsDestroyed && Scene.IsLive && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        NotifyHierarchyActiveChanged();
        // Backwards with a clamp: a child's hook may detach or remove itself or a sibling; a repeat is a no-op.
        for (int i = Transform.ChildCount - 1; i >= 0; i = Math.Min(i, Transform.ChildCount) - 1)
        {
            Transform.GetChild(i).Owner.RefreshActiveInHierarchy();
        }
    }

    private void NotifyHierarchyActiveChanged()
    {
        // Index loop: an enable hook may add components, which take their state from the object as they join.
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnHierarchyActiveChanged();
        }
    }

    /// <summary>Ends the object now: disables its components, tells them, and detaches it.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        // Backwards with a clamp: a removed child detaches itself and its hooks may remove siblings.
        for (int i = Transform.ChildCount - 1; i >= 0; i = Math.Min(i, Transform.ChildCount) - 1)
        {
            Transform.GetChild(i).Owner.DestroyNow();
        }
        bool wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        if (wasActive)
        {
            ActiveInHierarchy = false;
            NotifyHierarchyActiveChanged();
        }
        foreach (var component in components)
        {
            component.OnRemoved();
        }
        Transform.SetParent(null, keepWorldPose: false);
        Scene.Unregister(this);
    }

    internal void PlaceAt(Vector3 position, Quaternion rotation) => Transform.SetPositionAndRotation(position, rotation);
}
