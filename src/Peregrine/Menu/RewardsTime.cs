using Peregrine.State;

namespace Peregrine.Menu;

/// <summary>The cash reward timer: a claim adds <see cref="RewardCountdown.Reward"/> cash, which the exchange turns into coins.</summary>
public sealed class RewardsTime : RewardCountdown
{
    protected override string TimeKey => PrefKeys.RewardDelayTime;

    protected override void PayReward(MainMenue menu)
    {
        menu.Cash = SaturatingCount.Add(menu.Cash, Reward);
        menu.CashTextFunc();
    }
}
