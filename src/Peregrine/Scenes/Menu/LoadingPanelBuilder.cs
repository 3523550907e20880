/*
 * Builds the loading screen once with the menu scene and leaves the bar and percentage label on
 * the controller, which holds them as Sliderbar and LoadingText; nothing here moves them or shows
 * the panel.
 */
using Peregrine.Engine.UI;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The loading screen: the bar and the percentage that follow the mission scene's load.</summary>
internal static class LoadingPanelBuilder
{
    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var panel = Panel(build.Ui, "LoadingPanel");
        menu.LoadingPanel = panel;
        Fill(Stretch(panel, "Background"), MenuStyle.Backdrop, catchesPointer: true);
        var frame = Frame(panel);
        Label(frame, "Title", "LOADING MISSION", 0f, 250f, MenuStyle.ReferenceWidth, 60f, MenuStyle.Title, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        Label(frame, "Tip", "Keep your fire off civilians: one stray shot ends the mission.", 0f, 316f, MenuStyle.ReferenceWidth, 36f,
            MenuStyle.Body, MenuStyle.TextDim, TextAlignment.MiddleCenter);
        // The last argument is 1f where the exchange bar passes 100f, so this bar takes progress
        // as a fraction, while the label beside it is worded in percent.
        menu.Sliderbar = ProgressBar(frame, "Progress", 320f, 392f, 640f, 20f, 1f);
        menu.LoadingText = Label(frame, "Percentage", "0 %", 0f, 424f, MenuStyle.ReferenceWidth, 40f, MenuStyle.Heading, MenuStyle.Accent, TextAlignment.MiddleCenter, bold: true);
    }
}
