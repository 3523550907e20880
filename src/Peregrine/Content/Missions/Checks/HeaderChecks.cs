/*
 * Checks the top-level values of a mission file that can be judged without looking up names
 * defined elsewhere in it. Run goes through them in turn and adds each fault to the caller's
 * ProblemList under its JSON path, without stopping, so one pass can report several. MissionChecks
 * calls it first, before the NameBook is built.
 */
using Peregrine.Content.Missions.Format;
using static Peregrine.Content.Missions.Checks.CheckHelpers;

namespace Peregrine.Content.Missions.Checks;

/// <summary>The mission's number, texts, limits, rewards, player and ground.</summary>
internal static class HeaderChecks
{
    public static void Run(MissionFile m, ProblemList problems)
    {
        // Null and out of range take separate branches, so a bad number gets one fault: 0 is
        // reported as out of range, not as missing.
        if (m.Mission is not { } number)
        {
            problems.Add("$.mission", "missing");
        }
        else if (number is < MissionChecks.FirstMission or > MissionChecks.LastMission)
        {
            problems.Add("$.mission", $"must be a mission number from {MissionChecks.FirstMission} to {MissionChecks.LastMission}");
        }
        Text(problems, "$.objective", m.Objective);
        OneOf(problems, "$.place", m.Place, MissionVocabulary.Places, "a kind of place");
        OneOf(problems, "$.timeOfDay", m.TimeOfDay, MissionVocabulary.TimesOfDay.Keys.ToArray(), "a time of day");
        if (m.TimeLimit is not { } limit)
        {
            problems.Add("$.timeLimit", "missing");
        }
        else
        {
            Positive(problems, "$.timeLimit", limit);
        }
        if (m.EnemyCount is not { } count)
        {
            problems.Add("$.enemyCount", "missing");
        }
        else if (count < 1)
        {
            problems.Add("$.enemyCount", "must be 1 or more");
        }
        NotNegative(problems, "$.coinsOnComplete", m.CoinsOnComplete);
        NotNegative(problems, "$.coinsPerHead", m.CoinsPerHead);
        if (m.Player is not { } player)
        {
            problems.Add("$.player", "missing");
        }
        else
        {
            Present(problems, "$.player.start", player.Start);
        }
        // Without a ground its members are not visited, so one fault stands for them all.
        if (m.Ground is not { } ground)
        {
            problems.Add("$.ground", "missing");
        }
        else
        {
            Surface(problems, "$.ground.surface", ground.Surface);
            PositiveSize(problems, "$.ground.size", ground.Size);
        }
    }
}
