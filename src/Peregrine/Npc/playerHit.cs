using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Npc;

/// <summary>A projectile that vanishes when it strikes the player; against anything else it stays.</summary>
public sealed class playerHit : Behaviour
{
    public const string PlayerTag = "Player";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(PlayerTag))
        {
            World.Destroy(GameObject);
        }
    }
}
