using Peregrine.State;

namespace Peregrine.Menu;

/// <summary>The free-coins timer: a claim adds <see cref="RewardCountdown.Reward"/> coins.</summary>
public sealed class RewardFreeCoinsTime : RewardCountdown
{
    protected override string TimeKey => PrefKeys.CoinsRewardDelayTime;

    protected override void PayReward(MainMenue menu)
    {
        menu.Coins = SaturatingCount.Add(menu.Coins, Reward);
        menu.CoinsTextFunc();
    }
}
