using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Scenes;

/// <summary>
/// The player as the game's scenes lay it out: the kit's rig with the player script on its body,
/// and the script's crosshair and hitmarker set to the screen's.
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
        return rig;
    }
}
