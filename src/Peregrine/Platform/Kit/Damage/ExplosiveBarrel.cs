using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>
/// A barrel that blows up once its hit points are gone, a moment later so that blasts chain from
/// barrel to barrel. Its object is named "ExplosiveBarrel" and carries an <see cref="Explosive"/>.
/// </summary>
public sealed class ExplosiveBarrel : Behaviour, IDamageable
{
    public const string ObjectName = "ExplosiveBarrel";

    public float HitPoints = 30f;

    /// <summary>Seconds from the killing hit to the blast.</summary>
    public float ChainDelay = 0.15f;

    [field: RuntimeState] public bool IsPrimed { get; private set; }

    public void ApplyDamage(float damage, Transform? attacker)
    {
        if (IsPrimed)
        {
            return;
        }
        HitPoints -= damage;
        if (HitPoints <= 0f)
        {
            IsPrimed = true;
            if (GetComponent<Explosive>() is { } explosive)
            {
                explosive.Instigator ??= attacker;
            }
            Invoke(nameof(Explode), ChainDelay);
        }
    }

    public void Explode() => GetComponent<Explosive>()?.Detonate();
}
