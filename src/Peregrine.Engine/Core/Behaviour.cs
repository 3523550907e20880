namespace Peregrine.Engine.Core;

/// <summary>
/// A component with hooks: <see cref="Awake"/> once at creation (before any start),
/// <see cref="OnEnable"/> / <see cref="OnDisable"/> as it goes live or stops, <see cref="Start"/> once
/// before its first frame, <see cref="Update"/> every frame, <see cref="LateUpdate"/> after all frame
/// hooks, <see cref="OnDestroy"/> when removed, and the physics hooks.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    [RuntimeState] internal bool IsAwake;
    [RuntimeState] internal bool IsStarted;
    [RuntimeState] internal bool IsLive;
    [RuntimeState] internal bool IsRemoved;
    [RuntimeState] internal bool IsQueuedForStart;
    [RuntimeState] internal long CreationOrder;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, awake and not removed.</summary>
    public bool IsActiveAndEnabled => IsLive;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>A moving body of this object touched a collider, or one touched this object.</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision)
    {
    }

    /// <summary>A body entered a trigger volume of this object, or this object's body entered one.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    internal override void OnHierarchyActiveChanged() => RefreshLive();

    internal override void OnRemoved()
    {
        if (IsRemoved)
        {
            return;
        }
        IsRemoved = true;
        RefreshLive();
        StopAllCoroutines();
        if (IsAwake)
        {
            OnDestroy();
        }
        GameObject.Scene.OnBehaviourRemoved(this);
    }

    /// <summary>Runs the creation hook, then goes live if enabled and active.</summary>
    internal void Awaken()
    {
        if (IsAwake || IsRemoved)
        {
            return;
        }
        IsAwake = true;
        Awake();
        RefreshLive();
    }

    internal void RefreshLive()
    {
        if (!IsAwake)
        {
            return;
        }
        bool now = enabled && !IsRemoved && GameObject.ActiveInHierarchy;
        if (now == IsLive)
        {
            return;
        }
        IsLive = now;
        if (now)
        {
            GameObject.Scene.OnBehaviourLive(this);
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }
}
