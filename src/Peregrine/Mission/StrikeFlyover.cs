using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Mission;

/// <summary>
/// A support aircraft's pass: each time its object is shown it appears behind and above the
/// player, facing the way the player looks, puts the strike's launch point under its wing and
/// crosses the sky over the player for as long as the strike lasts.
/// </summary>
public sealed class StrikeFlyover : Behaviour
{
    /// <summary>The player whose view the pass follows.</summary>
    public Transform? Player;

    /// <summary>The camera whose heading the pass takes.</summary>
    public Transform? View;

    /// <summary>Moved to the aircraft's rail as the pass starts, for the strike's missile to leave from.</summary>
    public SceneObject? LaunchPoint;

    public Vector3 LaunchOffset;

    /// <summary>Seconds of game time the pass takes: the strike's length.</summary>
    public float Duration = 1.6f;

    /// <summary>Metres behind the player where the pass starts, and the metres it covers.</summary>
    public float StartBehind = 120f;
    public float Length = 320f;

    public float Height = 60f;

    /// <summary>Metres to the right of the player's line.</summary>
    public float Offset = 12f;

    [RuntimeState] private Vector3 start;
    [RuntimeState] private Vector3 end;
    [RuntimeState] private float elapsed;

    protected override void OnEnable()
    {
        var centre = Player?.Position ?? Vector3.Zero;
        var look = View?.Forward ?? Vector3.UnitZ;
        var heading = new Vector3(look.X, 0f, look.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, heading);
        start = centre - heading * StartBehind + right * Offset + Vector3.UnitY * Height;
        end = start + heading * Length;
        elapsed = 0f;
        Transform.SetPositionAndRotation(start, EulerAngles.LookRotation(heading, Vector3.UnitY));
        if (LaunchPoint is not null)
        {
            LaunchPoint.Transform.Position = Transform.TransformPoint(LaunchOffset);
        }
    }

    protected override void Update()
    {
        elapsed += World.Time.DeltaTime;
        Transform.Position = Vector3.Lerp(start, end, Math.Clamp(elapsed / MathF.Max(Duration, 0.01f), 0f, 1f));
    }
}
