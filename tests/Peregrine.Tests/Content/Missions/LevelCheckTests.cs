/*
 * Checks faults in files that are well formed but describe a level that doesn't work, such as a
 * prop hanging in the air. Each row edits mission 1 through DamagedFileTests.Damage, must still
 * load without a problem, and must then be refused by the validator.
 */
using System.Text;
using Peregrine.Content.Missions;

namespace Peregrine.Tests.Content.Missions;

/// <summary>Faults only the built level shows, found by rays against it.</summary>
public sealed class LevelCheckTests
{
    /// <summary>
    /// One instance serves this class, FormatDocumentTests and MissionFilesTests.
    /// </summary>
    internal static readonly MissionValidator Validator = new();

    public static TheoryData<string, string, string> Damages => new()
    {
        { "json:props[2].at=[3.1, 1.5, 31]", "$.props[2]", "floats 1.5 m above" },
        { "json:props[2].at=[3.1, -0.6, 31]", "$.props[2]", "is buried 0.6 m deep" },
        { "json:soldiers[0].at=[-14, 0, 10]", "$.soldiers[0]", "stands inside" },
        { "json:soldiers[0].at=[-10, 0, 80]", "$.soldiers[0]", "cannot be seen from the player's start or any vantage point" },
        { "json:player.vantage=[[-14, 0, 10]]", "$.player.vantage[0]", "stands inside" },
        { "json:paths[1].points=[[5.6, 0.15, 2], [5.6, 2, 17]]", "$.paths[1].points[1]", "floats" },
        { "json:rows[0].y=3", "$.rows[0]", "floats 3 m above" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_fault_of_the_built_level_is_reported_at_its_entry(string damage, string path, string reason)
    {
        var loaded = MissionLoader.Parse("damaged.json", Encoding.UTF8.GetBytes(DamagedFileTests.Damage(damage)));
        // The loader has to accept the edit first. Otherwise the row would be showing a fault of
        // the file's text and not of the level.
        Assert.True(loaded.IsValid, loaded.Report());

        var checkedLevel = Validator.Validate(loaded);

        Assert.False(checkedLevel.IsValid);
        // Other problems may come along, since one moved entry can break more than one rule. It is
        // enough that one has both this path and this reason.
        Assert.Contains(checkedLevel.Problems, p => p.JsonPath == path && p.Reason.Contains(reason, StringComparison.Ordinal));
    }
}
