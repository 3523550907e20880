/*
 * Holds keywords as a set, not a count: one disable undoes any number of enables.
 */
namespace Peregrine.Engine.Rendering;

public sealed partial class GraphicsSettings
{
    /// <summary>
    /// Case matters: "darken" is not "DARKEN".
    /// </summary>
    private readonly HashSet<string> enabledKeywords = new(StringComparer.Ordinal);

    public void EnableKeyword(string keyword) => enabledKeywords.Add(keyword);

    public void DisableKeyword(string keyword) => enabledKeywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => enabledKeywords.Contains(keyword);
}
