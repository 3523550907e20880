using System.Numerics;
using Peregrine.Engine.Physics;
using Peregrine.Player;

namespace Peregrine.Npc;

public sealed partial class SoldierController
{
    public const string PlayerDamageTag = "PlayerDamagTag";

    private const float RayLength = 1000f;
    private const float PlayerShotFlash = 0.3f;
    private const int ShotSoundCount = 5;

    // Where the ray starts when the scene gave no eye point: about head height.
    private static readonly Vector3 FallbackEyeOffset = new(0f, 1.5f, 0f);

    /// <summary>A shot may be fired once its delay has run out while the ray rests on the player's damage collider.</summary>
    private bool IsShotDue => DelayPlayerHealthDecrease <= 0f && HitObject == PlayerDamageTag;

    /// <summary>
    /// Turns the eye point at <see cref="Target"/> and casts one ray along it; a hit stores the
    /// tag of the collider hit in <see cref="HitObject"/>, a miss keeps the last one.
    /// </summary>
    public void RaycastFunc()
    {
        var eye = RaycastObject?.Transform;
        if (Target is { } target)
        {
            eye?.LookAt(target.Transform.Position);
        }
        Vector3 origin, direction;
        if (eye is not null)
        {
            origin = eye.Position;
            direction = eye.Forward;
        }
        else
        {
            origin = Transform.Position + FallbackEyeOffset;
            direction = Target is { } aimed ? aimed.Transform.Position - origin : Transform.Forward;
        }
        if (World.Physics.Raycast(origin, direction, out var hit, RayLength, PhysicsWorld.DefaultRaycastLayers))
        {
            HitObject = hit.GameObject.Tag;
        }
    }

    /// <summary>
    /// One shot's or kick's damage: to the player, flashing the muzzle for 0.3 s, or, for a guard,
    /// off the hostage's health bar. A guard whose scene gave it no bar fights the player instead.
    /// </summary>
    public void DecreasePlayerHealth()
    {
        if (!playerAsEnemy && HealthSlider is { } bar)
        {
            bar.Value -= DamageToPlayer;
            return;
        }
        if (FpsPlayerObj?.GetComponent<FPSPlayer>() is { } player)
        {
            player.ApplyDamage(DamageToPlayer, Transform, false);
        }
        MuzzleFlashDelay = PlayerShotFlash;
    }

    private void FireSilentShot()
    {
        DecreasePlayerHealth();
        DelayPlayerHealthDecrease = DelayInFire;
    }

    private void FireSoundedShot()
    {
        if (SoldierAudioClip.Length > 0)
        {
            // Five shot sounds are drawn from; a shorter list repeats its clips rather than failing.
            int pick = World.Random.Range(0, ShotSoundCount);
            voice?.PlayOneShot(SoldierAudioClip[pick % SoldierAudioClip.Length]);
        }
        FireSilentShot();
    }
}
