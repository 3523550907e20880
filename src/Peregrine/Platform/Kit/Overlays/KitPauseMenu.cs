using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Damage;
using Peregrine.State;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// The kit's own pause menu: its panel shows while the component is enabled. Its buttons resume,
/// restart the map and go home through the player object's scripts, and write the chosen game type.
/// </summary>
public sealed class KitPauseMenu : Behaviour
{
    public const string RestartMessage = "RestartMap";
    public const string HomeMessage = "HomeFunc";
    public const string ShownMessage = "KitPauseMenuShown";

    public SceneObject? Panel;

    /// <summary>Starts disabled; the player script enables it with the menu key.</summary>
    public KitPauseMenu()
    {
        Enabled = false;
    }

    /// <summary>The game type buttons' handler.</summary>
    public void SetGameType(int gameType) => World.Preferences.SetInt(PrefKeys.GameType, gameType);

    /// <summary>The resume button's handler: the menu goes, and whoever paused with it lets time run again.</summary>
    public void Resume() => Enabled = false;

    /// <summary>The restart button's handler.</summary>
    public void Restart()
    {
        World.Find(CharacterDamage.PlayerObjectName)?.SendMessage(RestartMessage);
        Enabled = false;
    }

    /// <summary>The home button's handler: back to the menu, by the player script's own way out.</summary>
    public void Home() => World.Find(CharacterDamage.PlayerObjectName)?.SendMessage(HomeMessage);

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    /// <summary>The panel follows the component, and the player object's scripts hear of it at once, so whoever pauses with the menu can freeze time and let it run again in the same frame.</summary>
    private void Show(bool shown)
    {
        Panel?.SetActive(shown);
        World.Find(CharacterDamage.PlayerObjectName)?.SendMessage(ShownMessage, shown);
    }
}
