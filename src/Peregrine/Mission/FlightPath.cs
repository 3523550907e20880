using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Mission;

/// <summary>
/// Flies its object through <see cref="Points"/> in order at <see cref="Speed"/> in game time, nose
/// along the way it goes and dipped while it flies, and holds it at the last point.
/// </summary>
public sealed class FlightPath : Behaviour
{
    private const float TurnRate = 2.5f;
    private const float CruisePitch = 8f;

    public Vector3[] Points = [];

    /// <summary>Metres per second of game time.</summary>
    public float Speed = 12f;

    [RuntimeState] private int next;
    [RuntimeState] private float yaw;
    [RuntimeState] private float pitch;

    public bool HasArrived => next >= Points.Length;

    protected override void Start() => yaw = EulerAngles.FromQuaternion(Transform.Rotation).Y;

    protected override void Update()
    {
        float step = Speed * World.Time.DeltaTime;
        if (HasArrived || step <= 0f)
        {
            Settle(0f);
            return;
        }
        var position = Transform.Position;
        var toPoint = Points[next] - position;
        float distance = toPoint.Length();
        if (distance <= step)
        {
            Transform.Position = Points[next];
            next++;
        }
        else
        {
            Transform.Position = position + toPoint / distance * step;
        }
        var level = new Vector2(toPoint.X, toPoint.Z);
        // Straight down onto a pad the nose keeps its heading.
        if (level.LengthSquared() > 0.25f)
        {
            float heading = MathF.Atan2(level.X, level.Y) * 180f / MathF.PI;
            yaw += MathF.IEEERemainder(heading - yaw, 360f) * Math.Clamp(TurnRate * World.Time.DeltaTime, 0f, 1f);
            Settle(CruisePitch);
        }
        else
        {
            Settle(0f);
        }
    }

    private void Settle(float targetPitch)
    {
        pitch += (targetPitch - pitch) * Math.Clamp(TurnRate * World.Time.DeltaTime, 0f, 1f);
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0f));
    }
}
