using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;

namespace Peregrine.Scenes.Mission;

/// <summary>Where a level is built and what its characters are wired to.</summary>
/// <param name="Scene">The mission scene being built.</param>
/// <param name="Player">The player, already built: its body, script, weapons and screen (the kill notice template is <c>Player.Hud.KillNoticeTemplate</c>).</param>
/// <param name="PlayerTarget">The object named "PlayerTarget" on the player that soldiers aim at.</param>
/// <param name="Assets">Models, textures and sounds; null in tests, which build without them.</param>
public sealed record MissionLevelSite(Scene Scene, PlayerRig<FPSPlayer> Player, SceneObject PlayerTarget, KitAssets? Assets);
