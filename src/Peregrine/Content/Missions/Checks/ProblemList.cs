using System.Globalization;

namespace Peregrine.Content.Missions.Checks;

/// <summary>Collects the faults of one file, each at the JSON path of the value at fault.</summary>
internal sealed class ProblemList
{
    private readonly string fileName;
    private readonly List<MissionProblem> problems = new();

    public ProblemList(string fileName)
    {
        this.fileName = fileName;
    }

    public IReadOnlyList<MissionProblem> Items => problems;

    public int Count => problems.Count;

    public void Add(string path, string reason) => problems.Add(new MissionProblem(fileName, path, reason));

    public static string Item(string list, int index) => string.Create(CultureInfo.InvariantCulture, $"{list}[{index}]");
}
