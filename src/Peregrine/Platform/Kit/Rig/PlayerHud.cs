using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>The screen objects of a built player.</summary>
public sealed record PlayerHud(
    SceneObject Canvas,
    Image Crosshair,
    Image Hitmarker,
    SceneObject ScopeOverlay,
    Canvas Marks,
    SceneObject ScreenRoot,
    Text EnemiesLeft,
    Button GrenadeButton,
    Text GrenadeCount,
    SceneObject FireButton,
    Text KillNoticeTemplate,
    SceneObject HeadshotBadgeTemplate,
    Text WeaponName,
    Text ClipRounds,
    Text CarriedRounds,
    SceneObject PauseMenuPanel,
    Button ResumeButton,
    Button RestartButton,
    Button HomeButton,
    Button FirstGameTypeButton,
    Button SecondGameTypeButton,
    SceneObject HelpPanel,
    ControlsCard HelpCard);
