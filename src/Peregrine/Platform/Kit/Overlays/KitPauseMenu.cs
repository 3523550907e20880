using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Damage;
using Peregrine.State;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// The kit's own pause menu: its panel shows while the component is enabled. Its buttons restart
/// the map through the player script and write the chosen game type.
/// </summary>
public sealed class KitPauseMenu : Behaviour
{
    public const string RestartMessage = "RestartMap";

    public SceneObject? Panel;

    /// <summary>Starts disabled; the player script enables it with the menu key.</summary>
    public KitPauseMenu()
    {
        Enabled = false;
    }

    /// <summary>The game type buttons' handler.</summary>
    public void SetGameType(int gameType) => World.Preferences.SetInt(PrefKeys.GameType, gameType);

    /// <summary>The restart button's handler.</summary>
    public void Restart()
    {
        World.Find(CharacterDamage.PlayerObjectName)?.SendMessage(RestartMessage);
        Enabled = false;
    }

    protected override void OnEnable() => Panel?.SetActive(true);

    protected override void OnDisable() => Panel?.SetActive(false);
}
