using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Npc;

/// <summary>
/// A marker that points at the first soldier tagged "Target" while it lives; once it has died the
/// marker keeps its last direction and does not look for another.
/// </summary>
public sealed class Arrow : Behaviour
{
    /// <summary>The soldier pointed at; found at start-up.</summary>
    public SceneObject? target;

    [RuntimeState] private CharacterDamage? targetDamage;

    protected override void Start()
    {
        target = World.FindWithTag(SoldierController.AlertTag);
        targetDamage = target?.GetComponent<CharacterDamage>();
    }

    protected override void Update()
    {
        if (target is { IsDestroyed: false } && targetDamage is { HitPoints: > 0f })
        {
            Transform.LookAt(target.Transform.Position);
        }
    }
}
