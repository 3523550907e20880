using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Npc;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>A body part's collider: passes every hit on to the character damage of its root object.</summary>
public sealed class HitLocation : Component, IDamageable
{
    /// <summary>Factor on the damage passed on (above 1 for a vital part).</summary>
    public float DamageMultiplier = 1f;

    /// <summary>The NPC this part belongs to, for aiming checks that hit the part rather than the body.</summary>
    public NpcBehaviour? Npc;

    [RuntimeState] private CharacterDamage? target;

    /// <summary>The character damage of the character this part belongs to.</summary>
    public CharacterDamage? Target => target ??= CharacterDamage.CharacterOf(GameObject).GetComponent<CharacterDamage>();

    public void ApplyDamage(float damage, Transform? attacker) => Target?.ApplyDamage(damage * DamageMultiplier, attacker);
}
