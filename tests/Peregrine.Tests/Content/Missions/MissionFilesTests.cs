using Peregrine.Content.Missions;

namespace Peregrine.Tests.Content.Missions;

/// <summary>The campaign's twenty files: each passes every check, the built level's included.</summary>
public sealed class MissionFilesTests
{
    public static TheoryData<int> Missions => new(Enumerable.Range(1, MissionCatalog.Count));

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_mission_file_passes_the_validator(int mission)
    {
        var checkedFile = LevelCheckTests.Validator.Validate(MissionCatalog.BuiltIn.Get(mission));

        Assert.True(checkedFile.IsValid, checkedFile.Report());
    }
}
