using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Mission;

/// <summary>A trigger volume that switches another trigger on for good when anything enters it.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    public Collider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate is not null)
        {
            triggerToActivate.Enabled = true;
        }
    }
}
