using Peregrine.Engine.Core;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// A component the renderer reads: it registers with the world's graphics once attached and
/// leaves when removed, and is live while enabled on an object active in the hierarchy.
/// </summary>
public abstract class RenderComponent : Component
{
    private bool enabled = true;
    [RuntimeState] private bool isRemoved;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                OnLiveMayHaveChanged();
            }
        }
    }

    public bool IsLive => enabled && !isRemoved && IsAttached && GameObject.ActiveInHierarchy;

    internal override void OnAttached() => Register(World.Graphics);

    internal override void OnHierarchyActiveChanged() => OnLiveMayHaveChanged();

    internal override void OnRemoved()
    {
        if (!isRemoved)
        {
            isRemoved = true;
            Unregister(World.Graphics);
        }
    }

    private protected abstract void Register(GraphicsSettings graphics);

    private protected abstract void Unregister(GraphicsSettings graphics);

    private protected virtual void OnLiveMayHaveChanged()
    {
    }
}
