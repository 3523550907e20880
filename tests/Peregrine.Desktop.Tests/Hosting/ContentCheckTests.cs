/*
 * Checks the content check through its exit code and the text it writes, with a StringWriter in
 * place of the console. The cases cover the game's own missions, a temporary folder holding one
 * good and one damaged copy, and a path that does not exist. A clean run returns 0 and any fault
 * returns 1.
 */
using Peregrine.Content.Missions;
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Hosting;

public sealed class ContentCheckTests
{
    [Fact]
    public void The_campaign_checks_clean_with_a_line_for_each_of_its_twenty_files()
    {
        var output = new StringWriter();

        int exit = ContentCheck.Run("", output);

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, exit);
        // One line per mission plus the closing summary: 20 + 1 = 21.
        Assert.Equal(MissionCatalog.Count + 1, lines.Length);
        Assert.Equal("mission-01.json: ok", lines[0]);
        Assert.Equal("20 mission files checked, 0 with faults.", lines[^1]);
    }

    [Fact]
    public void A_folder_with_a_damaged_file_names_each_fault_and_fails()
    {
        string folder = Directory.CreateTempSubdirectory("peregrine-check-").FullName;
        try
        {
            string original = File.ReadAllText(MissionCatalog.BuiltIn.PathOf(1));
            File.WriteAllText(Path.Combine(folder, "a-good.json"), original);
            // Only the count changes, so it disagrees with the single soldier in mission 1. The
            // search text must match that file's spacing exactly, or Replace changes nothing and
            // both copies pass.
            File.WriteAllText(Path.Combine(folder, "b-bad.json"), original.Replace("\"enemyCount\": 1", "\"enemyCount\": 2", StringComparison.Ordinal));
            var output = new StringWriter();

            int exit = ContentCheck.Run(folder, output);

            Assert.Equal(1, exit);
            Assert.Equal(
                ["a-good.json: ok", "b-bad.json: $.enemyCount: is 2, but 1 soldier counts; the two must be equal", "2 mission files checked, 1 with faults."],
                output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_missing_file_is_a_fault_not_a_crash()
    {
        var output = new StringWriter();

        int exit = ContentCheck.Run(Path.Combine(Path.GetTempPath(), "no-such-mission.json"), output);

        Assert.Equal(1, exit);
        // The bare $ places the fault on the whole file, where $.enemyCount above names one field.
        Assert.StartsWith("no-such-mission.json: $: the file does not exist", output.ToString(), StringComparison.Ordinal);
    }
}
