using System.Numerics;
using System.Runtime.InteropServices;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Animation;

/// <summary>
/// Named integer parameters that scripts set and the renderer reads to pose a character. One of
/// them is the state: the renderer blends into its value and plays it from <see cref="StateTime"/>,
/// and scales walk and run cycles by the measured <see cref="Velocity"/>. A disabled animator keeps
/// its parameters but freezes: state time and velocity stop changing.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, int> parameters = new(StringComparer.Ordinal);
    [RuntimeState] private Vector3 lastPosition;
    [RuntimeState] private bool hasLastPosition;

    /// <summary>
    /// The parameter that holds the pose state. When the scene leaves it unset, the first
    /// parameter ever set becomes the state.
    /// </summary>
    public string? StateParameter { get; set; }

    /// <summary>Counts value changes of any parameter; setting the value a parameter already has does not count.</summary>
    [field: RuntimeState]
    public int ChangeCount { get; private set; }

    /// <summary>The state parameter's value; 0 before it is set.</summary>
    public int State => StateParameter is null ? 0 : GetInteger(StateParameter);

    /// <summary>Scaled seconds the animator has run since the state value last changed.</summary>
    [field: RuntimeState]
    public float StateTime { get; private set; }

    /// <summary>The object's movement over the last frame that advanced time, in units per second.</summary>
    [field: RuntimeState]
    public Vector3 Velocity { get; private set; }

    public float HorizontalSpeed => new Vector2(Velocity.X, Velocity.Z).Length();

    /// <summary>An unknown name reads 0.</summary>
    public int GetInteger(string name) => parameters.TryGetValue(name, out int value) ? value : 0;

    public void SetInteger(string name, int value)
    {
        StateParameter ??= name;
        // A new entry starts at 0, which is what an unknown name read before: setting it to 0 changes nothing.
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(parameters, name, out _);
        if (slot == value)
        {
            return;
        }
        slot = value;
        ChangeCount++;
        if (name == StateParameter)
        {
            StateTime = 0f;
        }
    }

    protected internal override void OnEnable() => hasLastPosition = false;

    protected internal override void LateUpdate()
    {
        float delta = World.Time.DeltaTime;
        var position = Transform.Position;
        if (delta > 0f)
        {
            StateTime += delta;
            // The first frame after enabling has nothing to compare with; a warp then is not motion.
            Velocity = hasLastPosition ? (position - lastPosition) / delta : Vector3.Zero;
        }
        lastPosition = position;
        hasLastPosition = true;
    }
}
