using Peregrine.Engine.UI;
using Peregrine.Mission;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Player;

/// <summary>
/// The statistics labels of the pause, completion and failure panels. Each statistic is a list of
/// labels, so one value can stand on several panels; a routine writes every label of its list.
/// </summary>
public sealed partial class FPSPlayer
{
    private const string PercentSuffix = " % ";

    public Text?[] KilledEnemiesText = [];
    public Text?[] RemaingingEnemiesText = [];
    public Text?[] DamageGivenToEnemiesText = [];
    public Text?[] PlayerHealthText = [];
    public Text?[] MissionPlayedTimeText = [];
    public Text?[] MissionRemainingTimeText = [];
    public Text?[] CoinsText = [];
    public Text?[] EnemyGivenDamageToPlayerText = [];
    public Text?[] HeadShotText = [];
    public Text?[] EarnedCoinsText = [];

    public void ShowKilledEnemiesFunc() => Write(KilledEnemiesText, NumberStrings.Of(TotalMissionEnemies - TotalEnemies));

    public void ShowRemainingEnemiesFunc() => Write(RemaingingEnemiesText, NumberStrings.Of(TotalEnemies));

    /// <summary>The share of the mission's enemies killed, in percent; a mission without counted enemies shows 0 (see docs/mission.md).</summary>
    public void DamageGivenToEnemiesFunc()
    {
        int share = TotalMissionEnemies == 0 ? 0
            : DisplayRounding.Whole((TotalMissionEnemies - TotalEnemies) / (float)TotalMissionEnemies * 100f);
        Write(DamageGivenToEnemiesText, NumberStrings.Of(share));
    }

    /// <summary>The health left as a percentage of the mission's starting health, from the health rounded first.</summary>
    public void PlayerHealthFunc() => Write(PlayerHealthText, DisplayRounding.Text(HealthPercent()) + PercentSuffix);

    /// <summary>The health lost, as a percentage of the mission's starting health.</summary>
    public void DamageGivenToPlayerFunc() => Write(EnemyGivenDamageToPlayerText, DisplayRounding.Text(100f - HealthPercent()) + PercentSuffix);

    public void MissionPlayedTimeFunc()
    {
        if (ScriptManagerObj?.GetComponent<TimeScript>() is { } clock)
        {
            Write(MissionPlayedTimeText, TimeScript.ClockText(clock.TotalMissionTime - clock.totalTime));
        }
    }

    /// <summary>The clock writes the list's first label; the others copy it.</summary>
    public void MissionRemainingTimeFunc()
    {
        if (MissionRemainingTimeText.Length > 0 && MissionRemainingTimeText[0] is { } first)
        {
            Write(MissionRemainingTimeText, first.Value);
        }
    }

    public void CoinsTextFunc() => Write(CoinsText, PlayerCoinsText?.Value ?? "");

    /// <summary>Health rounded for display, as a percentage of <see cref="PlayerTotalHealth"/>.</summary>
    public float HealthPercent() => DisplayRounding.Whole(hitPoints) / PlayerTotalHealth * 100f;

    private static void Write(Text?[] labels, string text)
    {
        foreach (var label in labels)
        {
            if (label is not null)
            {
                label.Value = text;
            }
        }
    }
}
