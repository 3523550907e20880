using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Npc;

/// <summary>How the shooter kit's damage component sees a soldier: any hit kills it, the notice names it, a hit anywhere delays its shot.</summary>
public sealed partial class SoldierController : INotifyKilled, IEnemyName, IShotDelay
{
    void INotifyKilled.Killed() => Deathfunc();

    string? IEnemyName.EnemyName => EnemyName;

    void IShotDelay.DelayShot(float seconds) => DelayPlayerHealthDecrease = seconds;
}
