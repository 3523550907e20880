using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>Something bullets, blades and blasts can hurt.</summary>
public interface IDamageable
{
    /// <param name="damage">Hit points to take; any amount.</param>
    /// <param name="attacker">Who dealt it (the player, for the player's weapons), or null for a hazard.</param>
    void ApplyDamage(float damage, Transform? attacker);
}
