/*
 * Checks the lookup of UI objects by slash-separated paths of object names. `Find` returns only a
 * component that is live and interactable, while `FindObject` also returns hidden objects. Both
 * tests fill the active scene of a shared `world` field through `AddButton`; xUnit makes a new
 * instance per test, so the scenes do not mix.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class UiPathsTests
{
    private readonly World world = new();

    /// <summary>
    /// Reuses a panel of that name, shown or hidden, before creating one. Visibility is set on the
    /// panel and not on the button, so `isShown` also applies to buttons added to that panel
    /// earlier.
    /// </summary>
    private Button AddButton(string panel, string name, bool isShown = true, bool isInteractable = true)
    {
        var panelObject = world.ActiveScene.Find(panel) ?? world.ActiveScene.FindIncludingInactive(panel) ?? world.CreateObject(panel);
        var button = panelObject.CreateChild(name).AddComponent<Button>();
        button.Interactable = isInteractable;
        panelObject.SetActive(isShown);
        return button;
    }

    [Fact]
    public void A_path_names_the_live_interactable_button_under_the_panels_it_lists()
    {
        AddButton("Store", "Back", isShown: false);
        var vaultBack = AddButton("Vault", "Back");
        AddButton("Settings", "Back", isInteractable: false);
        var scene = world.ActiveScene;

        Assert.Same(vaultBack, UiPaths.Find<Button>(scene, "Vault/Back"));
        // Three buttons are called Back, but Store is hidden and the one in Settings is not
        // interactable, so the bare name can only mean the Vault one.
        Assert.Same(vaultBack, UiPaths.Find<Button>(scene, "Back"));
        Assert.Null(UiPaths.Find<Button>(scene, "Store/Back"));
        Assert.Null(UiPaths.Find<Button>(scene, "Settings/Back"));
        // Each part must match a whole name, and the parts must run from ancestor to descendant,
        // so neither a tail of "Vault" nor the reversed path finds anything.
        Assert.Null(UiPaths.Find<Button>(scene, "ault/Back"));
        Assert.Null(UiPaths.Find<Button>(scene, "Back/Vault"));
    }

    [Fact]
    public void An_object_is_found_by_its_path_shown_or_not()
    {
        var hidden = AddButton("Store", "Back", isShown: false);

        Assert.Same(hidden.GameObject, UiPaths.FindObject(world.ActiveScene, "Store/Back"));
        Assert.Null(UiPaths.FindObject(world.ActiveScene, "Vault/Back"));
    }
}
