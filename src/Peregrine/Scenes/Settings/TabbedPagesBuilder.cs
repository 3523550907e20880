using Peregrine.Engine.Core;
using Peregrine.Scenes.Menu;
using Peregrine.Settings.Pages;

namespace Peregrine.Scenes.Settings;

/// <summary>Tabbed pages in the menu's colours: the chosen tab takes the accent's shade.</summary>
internal static class TabbedPagesBuilder
{
    public static TabbedPages Add(SceneObject owner)
    {
        var tabbed = owner.AddComponent<TabbedPages>();
        tabbed.TabColor = MenuStyle.Secondary;
        tabbed.ChosenTabColor = MenuStyle.AccentShade;
        return tabbed;
    }
}
