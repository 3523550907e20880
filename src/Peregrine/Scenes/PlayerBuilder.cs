using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.Settings;

namespace Peregrine.Scenes;

/// <summary>
/// The player as the game's scenes lay it out: the kit's rig with the player script on its body,
/// the script's crosshair and hitmarker set to the screen's, and the player's settings (look,
/// field of view, HUD scale) put into effect as the scene starts.
/// </summary>
public static class PlayerBuilder
{
    /// <param name="assets">Models, textures and sounds; null builds without them (tests).</param>
    /// <param name="slots">The weapon list; the catalog's when null.</param>
    public static PlayerRig<FPSPlayer> Build(Scene scene, Vector3 position, float yaw, KitAssets? assets = null, IReadOnlyList<WeaponDefinition?>? slots = null)
    {
        var rig = PlayerRigBuilder.Build<FPSPlayer>(scene, position, yaw, assets, slots);
        rig.Player.CrosshairImage = rig.Hud.Crosshair;
        rig.Player.HitmarkerImage = rig.Hud.Hitmarker;
        rig.Body.AddComponent<AppliesSettings>();
        rig.Hud.Canvas.AddComponent<HudScaling>();
        rig.Hud.Marks.GameObject.AddComponent<HudScaling>();
        AccessibilityHudBuilder.Build(scene, assets?.Textures);
        return rig;
    }
}
