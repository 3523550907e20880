/*
 * Gathers the names a mission defines so that references to them can be checked. The constructor
 * does all the collecting and reports blank or repeated names as it goes; afterwards the sets do
 * not change and the public methods only look things up. It must therefore be built before any
 * check that resolves a name, as MissionChecks does. Where a name is repeated, the first
 * definition stays and the later entry gets the fault.
 */
using Peregrine.Content.Missions.Format;

namespace Peregrine.Content.Missions.Checks;

/// <summary>
/// The names a mission defines, by kind: paths, characters (one name space for soldiers,
/// hostages, civilians and police), helipads and helicopters. A missing or repeated name is a fault.
/// </summary>
internal sealed class NameBook
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive here and in the other collections: "Guard" and
    /// "guard" are two names.
    /// </summary>
    private readonly HashSet<string> paths = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps each character's name to its kind, which serves both CharacterKind and the message for
    /// a repeated name.
    /// </summary>
    private readonly Dictionary<string, string> characters = new(StringComparer.Ordinal);
    private readonly HashSet<string> helipads = new(StringComparer.Ordinal);
    private readonly HashSet<string> helicopters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> helicopterRoles = new(StringComparer.Ordinal);

    /// <summary>
    /// The order of the character loops decides who is blamed for a clash: a soldier named like a
    /// hostage is reported at the soldier, because hostages are entered first.
    /// </summary>
    public NameBook(MissionFile m, ProblemList problems)
    {
        for (int i = 0; i < m.Paths.Length; i++)
        {
            // The ?. turns a null list entry into a missing name, reported as a fault instead of
            // thrown as an exception.
            Define(paths, m.Paths[i]?.Name, ProblemList.Item("$.paths", i), problems, "path");
        }
        for (int i = 0; i < m.Hostages.Length; i++)
        {
            DefineCharacter(m.Hostages[i]?.Name, "hostage", ProblemList.Item("$.hostages", i), problems);
        }
        for (int i = 0; i < m.Civilians.Length; i++)
        {
            DefineCharacter(m.Civilians[i]?.Name, "civilian", ProblemList.Item("$.civilians", i), problems);
        }
        for (int i = 0; i < m.Police.Length; i++)
        {
            DefineCharacter(m.Police[i]?.Name, "police", ProblemList.Item("$.police", i), problems);
        }
        for (int i = 0; i < m.Soldiers.Length; i++)
        {
            DefineCharacter(m.Soldiers[i]?.Name, "soldier", ProblemList.Item("$.soldiers", i), problems);
        }
        for (int i = 0; i < m.Helipads.Length; i++)
        {
            Define(helipads, m.Helipads[i]?.Name, ProblemList.Item("$.helipads", i), problems, "helipad");
        }
        for (int i = 0; i < m.Helicopters.Length; i++)
        {
            var heli = m.Helicopters[i];
            string path = ProblemList.Item("$.helicopters", i);
            // Define returns true only for a name that is not blank and is new, so the
            // null-forgiving operators hold and Add cannot meet a duplicate key.
            if (Define(helicopters, heli?.Name, path, problems, "helicopter"))
            {
                helicopterRoles.Add(heli!.Name!, heli.Role);
            }
        }
    }

    public bool HasPath(string name) => paths.Contains(name);

    public bool HasHelipad(string name) => helipads.Contains(name);

    /// <summary>"soldier", "hostage", "civilian" or "police" for a defined character, else null.</summary>
    public string? CharacterKind(string name) => characters.GetValueOrDefault(name);

    /// <summary>
    /// Null when no helicopter was entered under that name.
    /// </summary>
    public string? HelicopterRole(string name) => helicopterRoles.GetValueOrDefault(name);

    /// <summary>A reference to a path: null is fine, an unknown name is a fault.</summary>
    public void PathReference(ProblemList problems, string jsonPath, string? name)
    {
        // A blank name that is not null is still a fault, because Define never stores one.
        if (name is not null && !paths.Contains(name))
        {
            problems.Add(jsonPath, $"there is no path called '{name}'");
        }
    }

    private void DefineCharacter(string? name, string kind, string path, ProblemList problems)
    {
        // Must come before TryAdd, which throws on a null key.
        if (string.IsNullOrWhiteSpace(name))
        {
            problems.Add(path + ".name", "missing or empty");
        }
        else if (!characters.TryAdd(name, kind))
        {
            // TryAdd failed, so the name is present and the indexer gives the kind of its first
            // holder.
            problems.Add(path + ".name", $"'{name}' is already the name of a {characters[name]}; every character needs a name of its own");
        }
    }

    private static bool Define(HashSet<string> names, string? name, string path, ProblemList problems, string kind)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            problems.Add(path + ".name", "missing or empty");
            return false;
        }
        if (!names.Add(name))
        {
            problems.Add(path + ".name", $"there is already a {kind} called '{name}'");
            return false;
        }
        return true;
    }
}
