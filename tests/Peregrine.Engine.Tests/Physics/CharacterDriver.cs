using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

/// <summary>Moves its controller every frame as a character motor would: walking speed plus gravity.</summary>
internal sealed class CharacterDriver : Behaviour
{
    private float fallSpeed;

    public Vector3 Walk { get; set; }

    public CollisionFlags LastFlags { get; private set; }

    protected internal override void Update()
    {
        var controller = GetComponent<CharacterController>()!;
        float dt = World.Time.DeltaTime;
        fallSpeed = controller.IsGrounded ? 1f : fallSpeed + 9.81f * dt;
        LastFlags = controller.Move((Walk - Vector3.UnitY * fallSpeed) * dt);
    }
}
