using System.Globalization;
using Peregrine.Content.Missions;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Checks mission files from the command line: the campaign's twenty, one file, or every file of a
/// folder. Each file gets "ok" or one line per fault (file, JSON path, reason); the run fails when
/// any file has a fault, or when there is nothing to check.
/// </summary>
internal static class ContentCheck
{
    /// <param name="target">A file, a folder, or the empty string for the campaign's files.</param>
    public static int Run(string target, TextWriter output)
    {
        var validator = new MissionValidator();
        var results = new List<MissionLoadResult>();
        if (target.Length == 0)
        {
            var campaign = MissionCatalog.BuiltIn;
            for (int mission = 1; mission <= MissionCatalog.Count; mission++)
            {
                results.Add(validator.Validate(campaign.Get(mission)));
            }
        }
        else if (Directory.Exists(target))
        {
            var files = Directory.GetFiles(target, "*.json").Order(StringComparer.Ordinal).ToArray();
            if (files.Length == 0)
            {
                output.WriteLine($"{target}: no mission files (*.json) here.");
                return ExitCodes.Failed;
            }
            results.AddRange(files.Select(validator.ValidateFile));
        }
        else
        {
            results.Add(validator.ValidateFile(target));
        }
        foreach (var result in results)
        {
            output.WriteLine(result.IsValid ? $"{result.FileName}: ok" : result.Report());
        }
        int faulty = results.Count(r => !r.IsValid);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{results.Count} mission file{(results.Count == 1 ? "" : "s")} checked, {faulty} with faults."));
        return faulty == 0 ? ExitCodes.Success : ExitCodes.Failed;
    }
}
