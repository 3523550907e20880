using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>
/// Keeps this object at <see cref="Target"/>'s world position, after everything has moved this
/// frame, so it does not trail a moving target by a frame.
/// </summary>
public sealed class TargetPos : Behaviour
{
    public SceneObject? Target;

    protected override void LateUpdate()
    {
        if (Target is not null)
        {
            Transform.Position = Target.Transform.Position;
        }
    }
}
