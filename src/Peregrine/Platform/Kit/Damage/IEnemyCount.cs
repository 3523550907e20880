namespace Peregrine.Platform.Kit.Damage;

/// <summary>The counted enemies still alive; the kill accounting lowers it by one per kill.</summary>
public interface IEnemyCount
{
    int EnemiesLeft { get; set; }
}
