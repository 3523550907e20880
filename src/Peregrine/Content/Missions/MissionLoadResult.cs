using Peregrine.Content.Missions.Format;

namespace Peregrine.Content.Missions;

/// <summary>A mission file as read: the mission when it could be read, and every fault found in it.</summary>
public sealed class MissionLoadResult
{
    public MissionLoadResult(string fileName, MissionFile? mission, IReadOnlyList<MissionProblem> problems)
    {
        FileName = fileName;
        Mission = mission;
        Problems = problems;
    }

    /// <summary>The file's name without its folder, as messages show it.</summary>
    public string FileName { get; }

    public MissionFile? Mission { get; }

    public IReadOnlyList<MissionProblem> Problems { get; }

    public bool IsValid => Mission is not null && Problems.Count == 0;

    /// <summary>The mission, when the file had no fault.</summary>
    public MissionFile? ValidMission => IsValid ? Mission : null;

    /// <summary>Every fault, one a line, as the command line and the task panel show them.</summary>
    public string Report() => string.Join(Environment.NewLine, Problems);
}
