namespace Peregrine.Platform.Kit.Damage;

/// <summary>Something a health pickup can heal.</summary>
public interface IHealable
{
    /// <param name="amount">Hit points to give back.</param>
    void Heal(float amount);
}
