using System.Globalization;
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.State;

namespace Peregrine.Platform.Kit.Damage;

public sealed partial class CharacterDamage
{
    public const string AlertTag = "Target";
    public const string ScreenRootTag = "PlayMode";

    private const float KillNoticeLifetime = 5f;
    private const float MissionCompleteDelay = 5f;
    private const float ShotDelayAfterHit = 1f;

    /// <summary>Game seconds of slow motion after the kill that leaves no counted enemy.</summary>
    public const float LastKillSlowMotion = 1.5f;
    private static readonly Vector2 KillNoticePosition = new(-191f, -14.6f);

    /// <summary>The label tagged "TotalEnemies" that shows the player's enemies left; found at start-up.</summary>
    [RuntimeState] public Text? TotalEnemiesTextInstance;

    /// <summary>Template of the kill notice label.</summary>
    public Text? EnemyNameAndGunNameText;

    /// <summary>Whole coins paid for this kill.</summary>
    public int CoinsPerHead = 50;

    /// <summary>
    /// Any hit, of any strength, on a living soldier kills it and is counted once; a hit on a dead
    /// one only gives the first soldier tagged "Target" its one-second shot delay again.
    /// </summary>
    private void HitSoldier(INotifyKilled hitSoldier, float damage, Transform? attacker)
    {
        World.FindWithTag(AlertTag)?.GetComponent<IShotDelay>()?.DelayShot(ShotDelayAfterHit);
        if (IsDead)
        {
            return;
        }
        hitSoldier.Killed();
        HitPoints -= damage;
        if (IsDead)
        {
            HitPoints = 0f;
            CountKill(attacker);
        }
    }

    private void CountKill(Transform? attacker)
    {
        PlayDieSound();
        if (Player is not IEnemyCount enemies || Player is not { } player)
        {
            return;
        }
        enemies.EnemiesLeft--;
        player.GameObject.SendMessage("EarnedCoinsFunc", CoinsPerHead);
        if (player is ICoinPurse purse)
        {
            // A balance already at the limit stays there rather than wrap into a debt.
            purse.Coins = SaturatingCount.Add(purse.Coins, CoinsPerHead);
            if (purse.CoinsLabel is not null)
            {
                purse.CoinsLabel.Value = purse.Coins.ToString(CultureInfo.InvariantCulture);
            }
            World.Preferences.SetInt(PrefKeys.PlayerCoins, purse.Coins);
        }
        ShowTotalEnemies();
        ShowKillNotice(attacker);
        if (enemies.EnemiesLeft <= 0)
        {
            // The mission's last counted kill plays out slowly.
            (player as ISlowMotion)?.StartSlowMotion(LastKillSlowMotion);
            player.Invoke("MissionCompleteFunc", MissionCompleteDelay);
        }
    }

    private void ShowKillNotice(Transform? attacker)
    {
        if (EnemyNameAndGunNameText is null)
        {
            return;
        }
        var notice = World.Instantiate(EnemyNameAndGunNameText.GameObject, new Vector3(KillNoticePosition, 0f), Quaternion.Identity);
        if (World.FindWithTag(ScreenRootTag) is { } screenRoot)
        {
            RaiseEarlierNotices(screenRoot, notice.Name);
            notice.Transform.SetParent(screenRoot.Transform, keepWorldPose: false);
        }
        if (notice.GetComponent<RectLayout>() is { } layout)
        {
            layout.AnchoredPosition = KillNoticePosition;
        }
        notice.SetActive(true);
        float distance = attacker is null ? 0f : Vector3.Distance(attacker.Position, Transform.Position);
        string weaponName = World.Preferences.GetString(PrefKeys.WeaponName, PrefDefaults.WeaponName);
        if (weaponName.Length == 0)
        {
            // Nothing chosen in the sniper store yet: name the weapon in hand rather than leave a gap in the sentence.
            weaponName = attacker?.Owner.GetComponentInChildren<WeaponInventory>()?.CurrentWeapon?.Name ?? "";
        }
        notice.GetComponent<Text>()!.Value = string.Concat(
            GetComponent<IEnemyName>()?.EnemyName, " Killed By ", weaponName, " from ",
            DisplayRounding.Text(distance), " Meter.");
        World.Destroy(notice, KillNoticeLifetime);
    }

    /// <summary>
    /// Kills in quick succession would print their notices on top of each other at the one fixed
    /// place; the notices still alive move up a line so each stays readable.
    /// </summary>
    private static void RaiseEarlierNotices(SceneObject screenRoot, string noticeName)
    {
        var children = screenRoot.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var earlier = children[i].Owner;
            if (earlier.ActiveSelf && earlier.Name == noticeName && earlier.GetComponent<RectLayout>() is { } layout)
            {
                float lineHeight = earlier.GetComponent<Text>() is { } text ? text.FontSize * 1.3f : 24f;
                layout.AnchoredPosition += new Vector2(0f, -lineHeight);
            }
        }
    }

    private void ShowTotalEnemies()
    {
        if (TotalEnemiesTextInstance is not null && Player is IEnemyCount enemies)
        {
            TotalEnemiesTextInstance.Value = enemies.EnemiesLeft.ToString(CultureInfo.InvariantCulture);
        }
    }
}
