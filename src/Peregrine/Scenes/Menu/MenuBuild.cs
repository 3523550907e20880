using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;

namespace Peregrine.Scenes.Menu;

/// <summary>What the panel builders share while the menu scene is built: the controller and the label lists they add to.</summary>
internal sealed class MenuBuild
{
    private readonly List<Text> coinLabels = new();
    private readonly List<Text> cashLabels = new();
    private readonly List<Text> diamondLabels = new();
    private readonly List<Text> missionLabels = new();
    private readonly List<Canvas> screens = new();

    public MenuBuild(Scene scene, MainMenue menu, SceneObject ui, MenuLinks links, TextureLibrary textures, ModelLibrary models, string[] objectives)
    {
        Objectives = objectives;
        Scene = scene;
        Menu = menu;
        Ui = ui;
        Links = links;
        Textures = textures;
        Models = models;
    }

    public Scene Scene { get; }

    public MainMenue Menu { get; }

    /// <summary>The parent of every panel.</summary>
    public SceneObject Ui { get; }

    public MenuLinks Links { get; }

    public TextureLibrary Textures { get; }

    public ModelLibrary Models { get; }

    /// <summary>Each mission's objective by mission number, from the mission files.</summary>
    public string[] Objectives { get; }

    /// <summary>A picture for <see cref="Image.ShowWhenMade"/>: the menu opens without waiting for the worker threads making it.</summary>
    public Task<Texture> Picture(string name) => Textures.WhenMade(name);

    public void AddCoinLabel(Text label) => coinLabels.Add(label);

    public void AddCashLabel(Text label) => cashLabels.Add(label);

    public void AddDiamondLabel(Text label) => diamondLabels.Add(label);

    public void AddMissionLabel(Text label) => missionLabels.Add(label);

    /// <summary>A full-window screen: of those open, only the top one draws.</summary>
    public void AddScreen(SceneObject panel) => screens.Add(panel.GetComponent<Canvas>()!);

    /// <summary>Hands the collected lists to the controller and the screen stack.</summary>
    public void Finish(ScreenStack stack)
    {
        Menu.CoinsText = coinLabels.ToArray();
        Menu.CashText = cashLabels.ToArray();
        Menu.DiamondText = diamondLabels.ToArray();
        Menu.CurrentMissionText = missionLabels.ToArray();
        stack.Screens = screens.ToArray();
    }
}
