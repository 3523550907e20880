/*
 * Feeds broken copies of mission 1 to MissionLoader.Parse and checks which problem comes back.
 * Each row of Damages holds a small edit command, the JSON path the problem must carry and a piece
 * of its reason. Damage turns the command into file text in memory, working from Original, which
 * is read once and never changed, so the rows don't affect each other. LevelCheckTests calls
 * Damage too, so a change to the command syntax or to mission 1 reaches both sets of rows.
 */
using System.Text;
using System.Text.Json.Nodes;
using Peregrine.Content.Missions;

namespace Peregrine.Tests.Content.Missions;

/// <summary>Copies of mission 1 with one fault each: every one is reported with the file, the path and the reason, never thrown.</summary>
public sealed class DamagedFileTests
{
    private const string FileName = "damaged.json";

    private static readonly string Original = File.ReadAllText(MissionCatalog.BuiltIn.PathOf(1));

    /// <summary>
    /// The expected path is where the loader reports the fault, which can differ from the property
    /// edited: setting soldiers[0].dead is reported at soldiers[0].counted, and a slanting
    /// streets[1].to at the whole street. The indexes and names rely on the contents of mission 1,
    /// such as a hostage called Shopper.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "text:", "$", "is an invalid JSON literal" },
        { "cut:", "$.timeLimit", "the file ends before" },
        { "json:timeLimit=-5", "$.timeLimit", "must be more than 0" },
        { "json:timeLimit=\"long\"", "$.timeLimit", "expected a number" },
        { "json:enemyCount=0", "$.enemyCount", "must be 1 or more" },
        { "json:enemyCount=3", "$.enemyCount", "is 3, but 1 soldier counts" },
        { "json:objective=", "$.objective", "missing" },
        { "json:timeOfDay=\"sunset\"", "$.timeOfDay", "'sunset' is not a time of day" },
        { "json:rnage=20", "$.rnage", "unknown property 'rnage'" },
        { "json:player.start=[1, 2]", "$.player.start", "expected three numbers [x, y, z]" },
        { "json:soldiers[0].guards=\"Nobody\"", "$.soldiers[0].guards", "there is no hostage called 'Nobody'" },
        { "json:soldiers[0].walk=\"nowhere\"", "$.soldiers[0].walk", "there is no path called 'nowhere'" },
        { "json:soldiers[0].command=\"Dance\"", "$.soldiers[0].command", "'Dance' is not a soldier command" },
        { "json:soldiers[0].fireDelay=0", "$.soldiers[0].fireDelay", "must be more than 0" },
        { "json:soldiers[0].name=\"Shopper\"", "$.soldiers[0].name", "already the name of a hostage" },
        { "json:soldiers[0].helicopter=\"Chopper\"", "$.soldiers[0].helicopter", "there is no helicopter called 'Chopper'" },
        { "json:hostages[0].run=\"away\"", "$.hostages[0].run", "there is no path called 'away'" },
        { "json:helicopters=[{\"name\":\"Chopper\",\"at\":[0,0,60],\"flyTo\":[0,40,200],\"helipad\":\"Roof\"}]", "$.helicopters[0].helipad", "there is no helipad called 'Roof'" },
        { "json:props[0].model=\"Vehicle/Tank\"", "$.props[0].model", "'Vehicle/Tank' is not a prop model" },
        { "json:streets[1].to=[52, 60]", "$.streets[1]", "along x or along z" },
        { "json:paths[0].points=[[0, 0, 0]]", "$.paths[0].points", "at least two points" },
        { "json:soldiers[0].dead=true", "$.soldiers[0].counted", "placed dead cannot be killed" },
        { "json:civilians[1].state=\"dance\"", "$.civilians[1].state", "'dance' is not a civilian state" },
        { "json:blocks=[{\"at\":[0,0,30],\"size\":[2,0,2]}]", "$.blocks[0].size", "every side must be more than 0" },
        { "json:pickups=[{\"kind\":\"ammo\",\"at\":[0,0,20]}]", "$.pickups[0].weapon", "missing" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_copy_is_reported_with_its_path_and_reason(string damage, string path, string reason)
    {
        // Parse gets bytes and a name, not a location on disk, so the damaged text is never
        // written anywhere. The name only has to come back in the problem.
        var loaded = MissionLoader.Parse(FileName, Encoding.UTF8.GetBytes(Damage(damage)));

        Assert.False(loaded.IsValid);
        // Exactly one problem may sit at this path, so a fault reported twice fails. Problems at
        // other paths are allowed, because one edit can upset several checks.
        var problem = Assert.Single(loaded.Problems, p => p.JsonPath == path);
        Assert.Equal(FileName, problem.FileName);
        Assert.Contains(reason, problem.Reason, StringComparison.Ordinal);
        Assert.StartsWith($"{FileName}: {path}: ", problem.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_undamaged_original_has_no_fault()
    {
        // Guards the base of the other rows: if mission 1 had a fault of its own, a damaged copy
        // would be invalid whatever the edit did.
        var loaded = MissionLoader.Parse("mission-01.json", Encoding.UTF8.GetBytes(Original));

        Assert.True(loaded.IsValid, loaded.Report());
    }

    /// <summary>
    /// "text:" replaces the whole file with words, "cut:" cuts it off after the time limit's name, and
    /// "json:a.b[0].c=VALUE" sets one value (an empty value removes it).
    /// </summary>
    internal static string Damage(string damage)
    {
        if (damage == "text:")
        {
            return "this is not a mission";
        }
        if (damage == "cut:")
        {
            // The searched text is 12 characters long, so adding 13 keeps one character past the
            // colon. The value itself is cut away, leaving a property that has a name and no
            // value.
            return Original[..(Original.IndexOf("\"timeLimit\":", StringComparison.Ordinal) + 13)];
        }
        string edit = damage["json:".Length..];
        // The first equals sign splits the command, so the value may hold more of them. Splitting
        // here, before the dots are looked at, also keeps decimals such as 1.5 in the value out of
        // the path.
        int equals = edit.IndexOf('=', StringComparison.Ordinal);
        string target = edit[..equals];
        string value = edit[(equals + 1)..];
        var root = JsonNode.Parse(Original)!;
        var parts = target.Split('.');
        JsonNode node = root;
        // Walks to the object that owns the last name and stops there, since a JSON value is
        // replaced through its parent. For player.start it takes one step, to player, and leaves
        // start for the edit below.
        for (int i = 0; i < parts.Length - 1; i++)
        {
            node = Step(node, parts[i]);
        }
        string last = parts[^1];
        // The last name must be a plain property of an object. An index is understood only in the
        // earlier steps, so a command can change soldiers[0].name but not replace soldiers[0]
        // itself.
        var owner = node.AsObject();
        if (value.Length == 0)
        {
            owner.Remove(last);
        }
        else
        {
            // The value is parsed as JSON, so text needs its own quotes, as in "sunset". Assigning
            // also adds a property that isn't there yet, which is how the misspelt rnage gets into
            // the file.
            owner[last] = JsonNode.Parse(value);
        }
        return root.ToJsonString();
    }

    /// <summary>
    /// Follows one step of the path, either a property or a property with one index. The step must
    /// exist in mission 1, as nothing is created on the way.
    /// </summary>
    private static JsonNode Step(JsonNode node, string part)
    {
        int bracket = part.IndexOf('[', StringComparison.Ordinal);
        if (bracket < 0)
        {
            return node[part]!;
        }
        // For soldiers[0] the bracket is at 8, so the text from 9 up to the closing bracket is 0,
        // and the name before the bracket is soldiers.
        int index = int.Parse(part[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
        return node[part[..bracket]]![index]!;
    }
}
