using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Player;

/// <summary>How the shooter kit sees the player script: each small interface the kit owns maps onto the script's own fields.</summary>
public sealed partial class FPSPlayer : IInputGate, IZoomState, IBackstabState, INotifyHitScored, IAimMarkers, IWeaponSelectorMarkers, IEnemyCount, ICoinPurse, ISlowMotion
{
    /// <summary>The player's controls wait while the map restarts, the arrival plays, the task panel is up or the pad's focus is on the quick bar.</summary>
    bool IInputGate.IsInputSuspended => restarting || isWatchingArrival || IsShown(MissionTask) || Navigation is { IsOnQuickBar: true };

    bool IZoomState.IsZoomed => zoomed;

    bool IBackstabState.CanBackstab => canBackstab;

    void INotifyHitScored.HitScored() => UpdateHitTime();

    Image? IAimMarkers.Crosshair => CrosshairImage;

    Image? IAimMarkers.Hitmarker => HitmarkerImage;

    SceneObject?[] IWeaponSelectorMarkers.WeaponSelectors => WeaponsSelectors;

    int IEnemyCount.EnemiesLeft
    {
        get => TotalEnemies;
        set => TotalEnemies = value;
    }

    int ICoinPurse.Coins
    {
        get => PlayerCoins;
        set => PlayerCoins = value;
    }

    Text? ICoinPurse.CoinsLabel => PlayerCoinsText;

    void ISlowMotion.StartSlowMotion(float seconds) => StartCoroutine(ActivateBulletTime(seconds));
}
