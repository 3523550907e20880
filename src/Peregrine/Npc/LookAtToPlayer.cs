using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>Turns this object to face <see cref="Target"/>, pitch included.</summary>
public sealed class LookAtToPlayer : Behaviour
{
    public Transform? Target;

    protected override void Update()
    {
        if (Target is not null)
        {
            Transform.LookAt(Target.Position);
        }
    }
}
