using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>Keeps this object at <see cref="Target"/>'s world position.</summary>
public sealed class TargetPos : Behaviour
{
    public SceneObject? Target;

    protected override void Update()
    {
        if (Target is not null)
        {
            Transform.Position = Target.Transform.Position;
        }
    }
}
