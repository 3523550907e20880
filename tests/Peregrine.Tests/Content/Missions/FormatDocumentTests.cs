/*
 * Cuts the first json block out of docs/missions.md and runs it through the loader and then the
 * validator, as a mission file would be. The document is read from the repository itself, so
 * editing its example can break this test.
 */
using System.Text;
using Peregrine.Content.Missions;

namespace Peregrine.Tests.Content.Missions;

/// <summary>The format's document shows a mission that passes the check, so its example can be copied and played.</summary>
public sealed class FormatDocumentTests
{
    [Fact]
    public void The_example_in_the_format_document_passes_the_validator()
    {
        string document = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "missions.md"));
        // Starts just after the opening fence, so the search for the closing one can't find the
        // opening fence again.
        int start = document.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        int end = document.IndexOf("```", start, StringComparison.Ordinal);

        var example = LevelCheckTests.Validator.Validate(MissionLoader.Parse("example.json", Encoding.UTF8.GetBytes(document[start..end])));

        Assert.True(example.IsValid, example.Report());
    }

    /// <summary>
    /// Climbs from the folder the tests run in until one holds the solution file, so the depth of
    /// the build output doesn't matter.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Peregrine.sln")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }
}
