using Peregrine.Engine.UI;

namespace Peregrine.Settings.Pages;

/// <summary>One action's row on the controls page: its name, its caption label and the captions of its slots' buttons.</summary>
public sealed class KeyRow
{
    public KeyRow(string name, string caption, Text? label, Text[] slotCaptions)
    {
        Name = name;
        Caption = caption;
        Label = label;
        SlotCaptions = slotCaptions;
    }

    public string Name { get; }

    public string Caption { get; }

    public Text? Label { get; }

    public Text[] SlotCaptions { get; }
}
