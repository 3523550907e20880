namespace Peregrine.Engine.Core;

/// <summary>
/// A piece of data or behaviour attached to a scene object. Fields marked
/// <see cref="RuntimeStateAttribute"/> are runtime state: a copy of a template starts them afresh.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private SceneObject? copyTarget;

    public SceneObject GameObject => owner ?? copyTarget ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool IsAttached => owner is not null;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Bind(SceneObject target)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is attached already.");
        }
        owner = target;
    }

    /// <summary>Binds a fresh copy's owner before its fields are filled; it is attached afterwards.</summary>
    internal void BindForCopy(SceneObject target) => copyTarget = target;

    internal virtual void OnAttached()
    {
    }

    internal virtual void OnHierarchyActiveChanged()
    {
    }

    internal virtual void OnRemoved()
    {
    }
}
