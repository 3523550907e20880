using Peregrine.Engine.Core;

namespace Peregrine.Settings.Pages;

/// <summary>
/// The settings pages beyond the first dialog: one panel with a tab per page (<see cref="TabbedPages"/>
/// beside it), a defaults button that puts the shown page back as on a fresh install, and done.
/// Both scenes open it over their settings dialog.
/// </summary>
public sealed class SettingsPages : Behaviour
{
    public const int ControlsPage = 0;
    public const int AimPage = 1;
    public const int DisplayPage = 2;
    public const int AudioPage = 3;
    public const int AccessibilityPage = 4;

    public TabbedPages? Tabs;

    /// <summary>Each page's defaults, in page order.</summary>
    public Action[] Defaults = [];

    /// <summary>Opens the panel on page <paramref name="page"/>.</summary>
    public void Open(int page)
    {
        GameObject.SetActive(true);
        Tabs?.Show(page);
    }

    /// <summary>The defaults button; the page's widgets follow the settings as they are applied.</summary>
    public void ResetShownPage()
    {
        int shown = Tabs?.Shown ?? 0;
        if (shown < Defaults.Length)
        {
            Defaults[shown]();
        }
        SettingsApplier.Apply(World);
    }

    public void Close() => GameObject.SetActive(false);
}
