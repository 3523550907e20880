using Peregrine.Engine.UI;
using Peregrine.Player;

namespace Peregrine.Scenes.Mission;

/// <summary>The statistics labels of every panel, one list per statistic, handed to the player script once the panels are built.</summary>
internal sealed class MissionStatistics
{
    public List<Text> Killed { get; } = new();
    public List<Text> Remaining { get; } = new();
    public List<Text> DamageGiven { get; } = new();
    public List<Text> DamageTaken { get; } = new();
    public List<Text> Health { get; } = new();
    public List<Text> PlayedTime { get; } = new();

    /// <summary>Its first label is the clock's own, which the others copy.</summary>
    public List<Text> RemainingTime { get; } = new();
    public List<Text> HeadShots { get; } = new();
    public List<Text> EarnedCoins { get; } = new();
    public List<Text> Coins { get; } = new();

    public void HandTo(FPSPlayer player)
    {
        player.KilledEnemiesText = [.. Killed];
        player.RemaingingEnemiesText = [.. Remaining];
        player.DamageGivenToEnemiesText = [.. DamageGiven];
        player.EnemyGivenDamageToPlayerText = [.. DamageTaken];
        player.PlayerHealthText = [.. Health];
        player.MissionPlayedTimeText = [.. PlayedTime];
        player.MissionRemainingTimeText = [.. RemainingTime];
        player.HeadShotText = [.. HeadShots];
        player.EarnedCoinsText = [.. EarnedCoins];
        player.CoinsText = [.. Coins];
    }
}
