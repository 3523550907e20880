namespace Peregrine.Content.Missions;

/// <summary>One fault of a mission file: the file, the JSON path of the bad value, and why it is wrong.</summary>
public sealed record MissionProblem(string FileName, string JsonPath, string Reason)
{
    public override string ToString() => $"{FileName}: {JsonPath}: {Reason}";
}
