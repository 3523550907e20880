using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// A card of every action and its keys, written afresh from the live bindings each time it is
/// shown, so it says what the keys do now, after any change on the controls page. The list runs
/// down the first pair of columns and on down the second.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    /// <summary>Pairs of columns: the actions, and beside each its keys.</summary>
    public Text[] ActionColumns = [];
    public Text[] KeyColumns = [];

    /// <summary>Each line as shown, for the tests to read.</summary>
    public IReadOnlyList<(string Action, string Keys)> Lines { get; private set; } = [];

    protected override void OnEnable()
    {
        var lines = ControlsList.Describe(World.Input).ToList();
        Lines = lines;
        int columns = Math.Min(ActionColumns.Length, KeyColumns.Length);
        if (columns == 0)
        {
            return;
        }
        int perColumn = (lines.Count + columns - 1) / columns;
        for (int c = 0; c < columns; c++)
        {
            var part = lines.Skip(c * perColumn).Take(perColumn).ToList();
            ActionColumns[c].Value = string.Join("\n", part.Select(line => line.Action));
            KeyColumns[c].Value = string.Join("\n", part.Select(line => line.Keys));
        }
    }
}
