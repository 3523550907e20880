namespace Peregrine.Platform.Kit.Damage;

/// <summary>The name a kill notice gives the enemy.</summary>
public interface IEnemyName
{
    string? EnemyName { get; }
}
