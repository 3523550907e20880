using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Navigation;

/// <summary>
/// Walks its object along a <see cref="WaypointPath"/> by steering the object's
/// <see cref="NavAgent"/> (added when missing) from point to point, so the agent's speed limits,
/// turning, ground following, stopped flag and enabled state all apply. Disabling the mover halts
/// the object and keeps its progress; enabling it again resumes, or starts the path afresh when
/// <see cref="StartOnEnable"/> is set and it was not under way.
/// </summary>
/// <remarks>
/// At each end of the path <see cref="OnPathEnd"/> runs first (subclasses extend it; the base raises
/// <see cref="PathEnded"/>), then the loop mode decides where to go next, unless the hook started,
/// changed or stopped the path itself.
/// </remarks>
public class WaypointMover : Behaviour
{
    // Slack on top of the agent's stopping distance when deciding a point is reached.
    private const float ReachTolerance = 0.01f;

    [RuntimeState] private NavAgent? agent;
    [RuntimeState] private bool isStartPending;
    [RuntimeState] private bool isHeadingForStart;
    [RuntimeState] private int step = 1;
    [RuntimeState] private int randomMovesThisRound;
    [RuntimeState] private int runVersion;

    [field: RuntimeState]
    public event Action<WaypointMover>? PathEnded;

    public WaypointPath? Path { get; private set; }

    /// <summary>Walking speed handed to the agent, in units per second.</summary>
    public float Speed { get; set; } = 2f;

    public WaypointLoopMode LoopMode { get; set; }

    /// <summary>Start the path whenever the mover is enabled while not under way.</summary>
    public bool StartOnEnable { get; set; }

    /// <summary>Walk to the first point when a path starts, instead of being placed on it.</summary>
    public bool MoveToPathStart { get; set; }

    /// <summary>Under way along the path; a stopped or disabled agent may still hold it in place.</summary>
    [field: RuntimeState]
    public bool IsMoving { get; private set; }

    /// <summary>Index of the point being walked to.</summary>
    [field: RuntimeState]
    public int TargetIndex { get; private set; }

    // Found when first needed, by then the scene has added its components; no hook a subclass might override.
    private NavAgent Agent => agent ??= GetComponent<NavAgent>() ?? GameObject.AddComponent<NavAgent>();

    /// <summary>Takes <paramref name="path"/> and, when enabled, starts it from its first point.</summary>
    public void SetPath(WaypointPath? path)
    {
        Path = path;
        IsMoving = false;
        isStartPending = false;
        runVersion++;
        if (IsActiveAndEnabled)
        {
            StartMove();
        }
    }

    /// <summary>Starts the path from its first point; a disabled mover starts when it is next enabled.</summary>
    public void StartMove()
    {
        runVersion++;
        isStartPending = true;
        if (IsActiveAndEnabled)
        {
            Begin();
        }
    }

    /// <summary>Halts and forgets the progress along the path.</summary>
    public void Stop()
    {
        runVersion++;
        isStartPending = false;
        IsMoving = false;
        if (IsActiveAndEnabled)
        {
            agent?.ResetPath();
        }
    }

    protected internal override void OnEnable()
    {
        if (isStartPending || (!IsMoving && StartOnEnable))
        {
            Begin();
        }
        else if (IsMoving)
        {
            Steer();
        }
    }

    protected internal override void OnDisable()
    {
        if (IsMoving)
        {
            agent?.ResetPath();
        }
    }

    protected internal override void LateUpdate()
    {
        // Runs after the agent has moved this frame, so the next point is set before it moves again.
        var path = Path;
        if (!IsMoving || path is null)
        {
            return;
        }
        int count = path.Count;
        if (count == 0)
        {
            Stop();
            return;
        }
        if (TargetIndex >= count)
        {
            TargetIndex = count - 1;
        }
        if (HasReached(path.GetPoint(TargetIndex)))
        {
            bool isStart = isHeadingForStart;
            isHeadingForStart = false;
            OnPointReached(count, isStart);
        }
        if (IsMoving && IsActiveAndEnabled)
        {
            Steer();
        }
    }

    /// <summary>Runs at each end of the path, before the loop mode picks the next point.</summary>
    protected virtual void OnPathEnd() => PathEnded?.Invoke(this);

    private void Begin()
    {
        isStartPending = false;
        var path = Path;
        if (path is null || path.Count == 0)
        {
            // Nothing to walk: do not leave the agent heading for the old path's point.
            IsMoving = false;
            Agent.ResetPath();
            return;
        }
        IsMoving = true;
        TargetIndex = 0;
        step = 1;
        randomMovesThisRound = 0;
        isHeadingForStart = true;
        if (!MoveToPathStart)
        {
            Agent.Warp(path.GetPoint(0));
        }
        Steer();
    }

    private void Steer()
    {
        if (Path is not null)
        {
            Agent.Speed = Speed;
            Agent.SetDestination(Path.GetPoint(TargetIndex));
        }
    }

    private bool HasReached(Vector3 point)
    {
        var position = Transform.Position;
        float distance = new Vector2(point.X - position.X, point.Z - position.Z).Length();
        return distance <= Agent.StoppingDistance + ReachTolerance;
    }

    private void OnPointReached(int count, bool isStart)
    {
        int at = TargetIndex;
        bool isLast = at == count - 1;
        // A single point leaves nothing to loop over: it is walked once whatever the mode.
        switch (count > 1 ? LoopMode : WaypointLoopMode.Once)
        {
            case WaypointLoopMode.Once when isLast:
                if (RaisePathEnd())
                {
                    IsMoving = false;
                    if (IsActiveAndEnabled)
                    {
                        Agent.ResetPath();
                    }
                }
                break;
            case WaypointLoopMode.Loop when isLast:
                if (RaisePathEnd())
                {
                    TargetIndex = 0;
                }
                break;
            case WaypointLoopMode.PingPong when at + step < 0 || at + step >= count:
                if (RaisePathEnd())
                {
                    step = -step;
                    TargetIndex = at + step;
                }
                break;
            case WaypointLoopMode.Random:
                if (!isStart && ++randomMovesThisRound >= count)
                {
                    if (!RaisePathEnd())
                    {
                        break;
                    }
                    randomMovesThisRound = 0;
                }
                TargetIndex = RandomOtherPoint(at, count);
                break;
            case WaypointLoopMode.PingPong:
                TargetIndex = at + step;
                break;
            default:
                TargetIndex = at + 1;
                break;
        }
    }

    /// <summary>Runs the end hook; false when the hook took over the path.</summary>
    private bool RaisePathEnd()
    {
        int version = runVersion;
        OnPathEnd();
        return version == runVersion;
    }

    private int RandomOtherPoint(int current, int count)
    {
        int pick = World.Random.Range(0, count - 1);
        return pick >= current ? pick + 1 : pick;
    }
}
