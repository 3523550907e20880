using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Samples;

/// <summary>Sways the view gently left and right around its start, so a sample never looks frozen.</summary>
public sealed class SampleCameraDrift : Behaviour
{
    public float YawAmplitude = 12f;
    public float Period = 14f;
    [RuntimeState] private Vector3 startAngles;

    protected override void Start() => startAngles = Transform.LocalEulerAngles;

    protected override void Update()
    {
        float phase = (float)(World.Time.Time * MathF.Tau / Period);
        Transform.LocalEulerAngles = startAngles + new Vector3(0f, MathF.Sin(phase) * YawAmplitude, 0f);
    }
}
