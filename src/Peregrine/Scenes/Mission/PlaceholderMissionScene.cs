/*
 * Builds the mission card in stages, as an iterator that yields a number after each one. The
 * PlaceholderMission behaviour is created first, so that the title label can be stored in it and
 * both buttons can call its methods, which pay out or load the menu.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Mission;

/// <summary>Builds the stand-in for scene 1: the chosen mission's number, a win button and a home button.</summary>
public sealed class PlaceholderMissionScene : ISceneBuilder
{
    public string Name => "Mission";

    public IEnumerable<float> Build(Scene scene)
    {
        var mission = scene.CreateObject("Mission").AddComponent<PlaceholderMission>();
        yield return 0.5f;
        var panel = Panel(scene.CreateObject("Mission UI"), "Mission Panel", isShown: true);
        Fill(Stretch(panel, "Background"), MenuStyle.Backdrop, catchesPointer: true);
        var frame = Frame(panel);
        var card = Card(frame, "Card", 290f, 170f, 700f, 380f, MenuStyle.PanelRaised);
        // Built empty because PlaceholderMission.Start writes the mission number into it.
        // MissionText has no fallback, so it has to be assigned before Start runs.
        mission.MissionText = Label(card, "Mission", "", 0f, 36f, 700f, 60f, MenuStyle.Title, MenuStyle.Accent, TextAlignment.MiddleCenter, bold: true);
        Label(card, "Message", "The streets of this mission are still closed. Mark it won to collect its reward and open the next one, or head home.",
            60f, 116f, 580f, 110f, MenuStyle.Body, MenuStyle.TextDim, TextAlignment.UpperCenter);
        Button(card, "Home", "HOME", 110f, 270f, 220f, 64f).OnClick.Add(mission.HomeFunc);
        Button(card, "Win", "WIN MISSION", 370f, 270f, 220f, 64f, ButtonStyle.Primary).OnClick.Add(mission.WinFunc);
        yield return 1f;
    }
}
