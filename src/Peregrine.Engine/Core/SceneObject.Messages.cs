namespace Peregrine.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls every method named <paramref name="method"/> on this object's behaviours, with
    /// <paramref name="argument"/> where the method takes one. Nobody receiving it is not an error.
    /// </summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (IsDestroyed)
        {
            return;
        }
        // Index loop: a receiver may add components while we walk.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                MethodTable.For(behaviour.GetType()).Send(behaviour, method, argument);
            }
        }
    }

    /// <summary>Sends the message to this object and then to each parent in turn.</summary>
    public void SendMessageUpwards(string method, object? argument = null)
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            o.SendMessage(method, argument);
        }
    }

    /// <summary>Sends the message to this object and every descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        SendMessage(method, argument);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Owner.BroadcastMessage(method, argument);
        }
    }
}
