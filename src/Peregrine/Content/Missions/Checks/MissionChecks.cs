using Peregrine.Content.Missions.Format;

namespace Peregrine.Content.Missions.Checks;

/// <summary>
/// The checks a file must pass before a level is built from it: every value present and in
/// range, every name it refers to defined, and the enemy count equal to the counted soldiers.
/// </summary>
internal static class MissionChecks
{
    public const int FirstMission = 1;
    public const int LastMission = MissionCatalog.Count;

    public static void Run(MissionFile mission, ProblemList problems)
    {
        HeaderChecks.Run(mission, problems);
        var names = new NameBook(mission, problems);
        LayoutChecks.Run(mission, names, problems);
        CastChecks.Run(mission, names, problems);
    }
}
