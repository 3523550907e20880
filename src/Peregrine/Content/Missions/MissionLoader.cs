/*
 * Turns the bytes of a mission file into a MissionLoadResult, recording faults as problems in it.
 * LoadFile deals with the disk and hands the bytes to Parse, which deserializes them and runs
 * MissionChecks. A fault that stops the reading goes through Failed and leaves no mission, while
 * faults found by the checks are returned beside the mission. The other helpers reword the
 * serializer's messages and depend on their English text.
 */
using System.Globalization;
using System.Text.Json;
using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Missions.Format;

namespace Peregrine.Content.Missions;

/// <summary>
/// Reads a mission file and runs the checks that need no level: it never throws for a bad file,
/// it reports it. The checks against a built level are <see cref="MissionValidator"/>'s.
/// </summary>
public static class MissionLoader
{
    /// <summary>Mission files are small; anything far larger is not one.</summary>
    public const long MaximumFileBytes = 4 * 1024 * 1024;

    public static MissionLoadResult LoadFile(string path)
    {
        string name = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            // Must come before the length test, because Length throws for a missing file.
            if (!info.Exists)
            {
                return Failed(name, "$", "the file does not exist");
            }
            if (info.Length > MaximumFileBytes)
            {
                return Failed(name, "$", $"the file is {info.Length / 1024} KB; a mission file is at most {MaximumFileBytes / 1024} KB");
            }
            return Parse(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Also covers a file that vanishes or is locked between the tests above and the read.
            return Failed(name, "$", "the file cannot be read: " + e.Message);
        }
    }

    public static MissionLoadResult Parse(string fileName, ReadOnlySpan<byte> json)
    {
        MissionFile? mission;
        try
        {
            mission = JsonSerializer.Deserialize(json, MissionJsonContext.Default.MissionFile);
        }
        catch (JsonException e)
        {
            return Failed(fileName, e.Path ?? "$", Reason(e));
        }
        // A file holding just the JSON literal null deserializes without an exception.
        if (mission is null)
        {
            return Failed(fileName, "$", "the file holds null instead of a mission");
        }
        var problems = new ProblemList(fileName);
        MissionChecks.Run(mission, problems);
        return new MissionLoadResult(fileName, mission, problems.Items);
    }

    /// <summary>The serializer's message without its location suffix, in the file's own terms where it speaks of our types.</summary>
    private static string Reason(JsonException e)
    {
        string message = e.Message;
        // " Path: " is looked for first because it precedes the line number when both are there;
        // cutting at " LineNumber: " would leave the path in the text.
        int suffix = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (suffix < 0)
        {
            suffix = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }
        if (suffix >= 0)
        {
            message = message[..suffix];
        }
        string line = e.LineNumber is { } n ? string.Create(CultureInfo.InvariantCulture, $" (line {n + 1})") : "";
        if (message.StartsWith("Expected depth to be zero", StringComparison.Ordinal) || message.Contains("reached end of data", StringComparison.Ordinal))
        {
            return "the file ends before every { and [ is closed" + line;
        }
        if (message.Contains("could not be mapped", StringComparison.Ordinal) && Quoted(message) is { } property)
        {
            return $"unknown property '{property}'{line}";
        }
        // Stays ahead of the null test below, which ignores case and would also find "null" in a
        // type name such as System.Nullable.
        if (message.StartsWith("The JSON value could not be converted to ", StringComparison.Ordinal))
        {
            return Expected(message) + line;
        }
        if (message.Contains("null", StringComparison.OrdinalIgnoreCase) && message.Contains("property", StringComparison.OrdinalIgnoreCase))
        {
            return "must not be null" + line;
        }
        return message.TrimEnd('.') + line;
    }

    private static string Expected(string message)
    {
        // The caller has already checked this prefix and cut the location off, so only the type
        // name and a full stop remain: "System.Nullable`1[System.Single]." becomes "expected a
        // number".
        string type = message["The JSON value could not be converted to ".Length..].TrimEnd('.');
        return type switch
        {
            "System.Single" or "System.Nullable`1[System.Single]" => "expected a number",
            "System.Int32" or "System.Nullable`1[System.Int32]" => "expected a whole number",
            "System.Boolean" => "expected true or false",
            "System.String" => "expected text in quotes",
            _ when type.EndsWith("[]", StringComparison.Ordinal) => "expected a list in [ ]",
            _ => "expected an object in { }",
        };
    }

    private static string? Quoted(string message)
    {
        int start = message.IndexOf('\'', StringComparison.Ordinal);
        int end = start < 0 ? -1 : message.IndexOf('\'', start + 1);
        // With no quote, or only one, end is -1 and the result is null, which sends Reason on to
        // its later cases.
        return end > start ? message[(start + 1)..end] : null;
    }

    /// <summary>
    /// Always gives one problem, which MissionCatalog relies on when it shows Problems[0] for a
    /// mission that can't be played.
    /// </summary>
    private static MissionLoadResult Failed(string fileName, string path, string reason) =>
        new(fileName, null, [new MissionProblem(fileName, path, reason)]);
}
