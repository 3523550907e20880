using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>Keeps at most one of its live toggles on; without <see cref="AllowSwitchOff"/> a click cannot turn the chosen one off.</summary>
public sealed class ToggleGroup : Component
{
    // Readonly: a template copy starts with no members; its toggles join as they go live.
    private readonly List<Toggle> members = new();

    public bool AllowSwitchOff { get; set; }

    internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
        {
            members.Add(toggle);
        }
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i] != chosen)
            {
                members[i].SwitchOffForGroup(notify);
            }
        }
    }
}
