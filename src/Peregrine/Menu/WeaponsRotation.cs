using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Menu;

/// <summary>The store display's turntable: turns its weapon about the world's vertical axis.</summary>
public sealed class WeaponsRotation : Behaviour
{
    private const float DegreesPerSecond = 20f;

    /// <summary>Bought during this visit of the menu; not saved.</summary>
    public bool Buy;

    protected override void Update()
    {
        var turn = EulerAngles.ToQuaternion(new Vector3(0f, -DegreesPerSecond * World.Time.DeltaTime, 0f));
        Transform.Rotation = turn * Transform.Rotation;
    }
}
