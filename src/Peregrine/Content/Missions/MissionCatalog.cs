using System.Globalization;

namespace Peregrine.Content.Missions;

/// <summary>
/// The campaign's twenty mission files, read from one folder on first use and kept. Each file
/// is named for its number ("mission-07.json") and must say that number inside.
/// </summary>
public sealed class MissionCatalog
{
    public const int Count = 20;

    private static readonly Lazy<MissionCatalog> BuiltInCatalog = new(() => new MissionCatalog(BuiltInFolder));

    private readonly Lazy<MissionLoadResult>[] files = new Lazy<MissionLoadResult>[Count];

    public MissionCatalog(string folder)
    {
        Folder = folder;
        for (int i = 0; i < Count; i++)
        {
            int mission = i + 1;
            files[i] = new Lazy<MissionLoadResult>(() => Load(mission));
        }
    }

    /// <summary>The missions shipped beside the game.</summary>
    public static MissionCatalog BuiltIn => BuiltInCatalog.Value;

    public static string BuiltInFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Missions");

    public string Folder { get; }

    public static string FileName(int mission) => string.Create(CultureInfo.InvariantCulture, $"mission-{mission:00}.json");

    public string PathOf(int mission) => Path.Combine(Folder, FileName(mission));

    /// <exception cref="ArgumentOutOfRangeException">The number is not 1 to 20.</exception>
    public MissionLoadResult Get(int mission)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(mission, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(mission, Count);
        return files[mission - 1].Value;
    }

    /// <summary>What the menu shows for each mission, indexed by mission number (entry 0 is empty).</summary>
    public string[] ObjectiveTexts()
    {
        var texts = new string[Count + 1];
        texts[0] = "";
        for (int mission = 1; mission <= Count; mission++)
        {
            var loaded = Get(mission);
            texts[mission] = loaded.ValidMission is { } valid
                ? valid.Objective!
                : string.Create(CultureInfo.InvariantCulture, $"MISSION {mission}\n\nThis mission cannot be played: {loaded.Problems[0]}");
        }
        return texts;
    }

    private MissionLoadResult Load(int mission)
    {
        var loaded = MissionLoader.LoadFile(PathOf(mission));
        if (loaded.Mission is { Mission: { } number } && number != mission)
        {
            var wrong = new MissionProblem(loaded.FileName, "$.mission", string.Create(CultureInfo.InvariantCulture, $"is {number}, but this file is mission {mission}'s"));
            return new MissionLoadResult(loaded.FileName, loaded.Mission, [.. loaded.Problems, wrong]);
        }
        return loaded;
    }
}
