/*
 * Checks how the data folder is chosen: from the platform's own conventions, or from a path the
 * caller passes, which wins.
 */
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

public sealed class DataFolderTests
{
    /// <summary>
    /// Taken from the current directory, so the sample paths are absolute on whichever system runs
    /// the tests, even for rows about another platform.
    /// </summary>
    private static readonly string Root = Path.GetPathRoot(Path.GetFullPath("."))!;
    private static readonly string Home = Path.Combine(Root, "home", "ada");
    private static readonly string AppData = Path.Combine(Root, "Users", "ada", "AppData", "Roaming");
    private static readonly string Xdg = Path.Combine(Root, "xdg");

    /// <summary>
    /// An empty or relative XDG value counts as unset and falls back to the home folder. Null is
    /// expected when the base folder the platform needs is empty.
    /// </summary>
    public static TheoryData<string, string?, string, string, string?> Folders() => new()
    {
        { "Linux", Xdg, Home, AppData, Path.Combine(Xdg, "peregrine") },
        { "Linux", null, Home, AppData, Path.Combine(Home, ".local", "share", "peregrine") },
        { "Linux", "", Home, AppData, Path.Combine(Home, ".local", "share", "peregrine") },
        { "Linux", "relative/data", Home, AppData, Path.Combine(Home, ".local", "share", "peregrine") },
        { "Linux", null, "", AppData, null },
        { "MacOS", Xdg, Home, AppData, Path.Combine(Home, "Library", "Application Support", "Peregrine") },
        { "MacOS", null, "", AppData, null },
        { "Windows", Xdg, Home, AppData, Path.Combine(AppData, "Peregrine") },
        { "Windows", null, Home, "", null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void EachPlatformHasItsOwnDataFolder(string platform, string? xdgDataHome, string home, string applicationData, string? expected)
    {
        Assert.Equal(expected, DataFolder.ForPlatform(Enum.Parse<HostPlatform>(platform), xdgDataHome, home, applicationData));
    }

    [Fact]
    public void AFolderTheCallerPassesWinsAndIsMadeAbsolute()
    {
        // A relative path is resolved against the current directory; the next check shows an
        // absolute one coming back unchanged.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves"));
        Assert.Equal(Home, DataFolder.Resolve(Home));
    }
}
