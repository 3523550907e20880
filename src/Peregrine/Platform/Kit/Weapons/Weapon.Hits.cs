using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    public const string CivilianTag = "Civillion";
    public const string ScreenRootTag = "PlayMode";

    /// <summary>Physics layer of soldiers' head colliders.</summary>
    public const int HeadLayer = 15;

    private const float HeadshotTimeScale = 0.01f;
    private const float HeadshotDamage = 1000f;
    private const float HeadshotBadgeLifetime = 0.75f;
    private const float CivilianFailureDelay = 2f;

    /// <summary>
    /// Set once the player has shot a civilian in the current mission; every civilian and soldier
    /// reacts to it. Process-wide: each civilian clears it when it starts.
    /// </summary>
    public static bool isCivillionDead;

    /// <summary>Template of the head-shot badge.</summary>
    public SceneObject? HeadshotImg;

    /// <summary>Head shots with this weapon in this mission.</summary>
    [RuntimeState] public int HeadshotCounter;

    /// <summary>
    /// What a bullet, pellet, arrow or blade does to the collider it reaches: a civilian fails the
    /// mission; a living soldier's head collider (layer 15) kills with a head shot; anything that
    /// takes damage takes <paramref name="damage"/>; a loose body is pushed. The head of a soldier
    /// already dead (killed by a body shot, its head collider still on) takes an ordinary hit:
    /// a head shot pays coins and counts, and a corpse must not be a source of either.
    /// </summary>
    private void ResolveHit(Collider collider, Vector3 point, Vector3 normal, Vector3 direction, float damage)
    {
        var hitObject = collider.GameObject;
        var player = Player;
        if (hitObject.CompareTag(CivilianTag))
        {
            isCivillionDead = true;
            player?.Invoke("GameOverFunc", CivilianFailureDelay);
        }
        var root = CharacterDamage.CharacterOf(hitObject);
        bool isFlesh = false;
        if (hitObject.Layer == HeadLayer && root.GetComponent<CharacterDamage>() is { IsDead: false } headOwner)
        {
            HeadShot(collider, headOwner);
            isFlesh = true;
        }
        else if (hitObject.GetComponentInParent<IDamageable>() is { } damageable)
        {
            damageable.ApplyDamage(damage, player?.Transform);
            (player as INotifyHitScored)?.HitScored();
            isFlesh = damageable switch
            {
                CharacterDamage character => character.IsFlesh,
                HitLocation location => location.Target is { IsFlesh: true },
                _ => false,
            };
        }
        Push(collider, direction);
        Inventory.Effects?.ImpactAt(point, normal, ImpactSurface.Of(hitObject, isFlesh));
    }

    private void HeadShot(Collider head, CharacterDamage target)
    {
        HeadshotCounter++;
        if (HeadshotImg is not null)
        {
            var badge = World.Instantiate(HeadshotImg, HeadshotImg.Transform.LocalPosition, Quaternion.Identity);
            if (World.FindWithTag(ScreenRootTag) is { } screenRoot)
            {
                badge.Transform.SetParent(screenRoot.Transform, keepWorldPose: false);
                badge.Transform.LocalPosition = HeadshotImg.Transform.LocalPosition;
            }
            badge.SetActive(true);
            World.Destroy(badge, HeadshotBadgeLifetime);
        }
        if (Inventory.SlowsTimeOnHeadShot)
        {
            World.Time.TimeScale = HeadshotTimeScale;
        }
        head.Enabled = false;
        var player = Player;
        target.ApplyDamage(HeadshotDamage, player?.Transform);
        if (player is not null)
        {
            (player as INotifyHitScored)?.HitScored();
            player.GameObject.SendMessage("HeadShotFunc", HeadshotCounter);
        }
    }
}
