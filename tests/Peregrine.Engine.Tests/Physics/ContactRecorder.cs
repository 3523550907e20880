using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

/// <summary>Remembers every contact and trigger entry its object is told about.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<Collision> Contacts { get; } = new();

    public List<Collider> Triggers { get; } = new();

    protected internal override void OnCollisionEnter(Collision collision) => Contacts.Add(collision);

    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add(other);
}
