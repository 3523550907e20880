using System.Collections;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;

namespace Peregrine.Player;

/// <summary>
/// Slow motion: the time scale eases towards <see cref="bulletTimeSpeed"/> while it is on and back
/// to 1 when it is off, so a head shot's near standstill also climbs back. Sounds follow the scale.
/// </summary>
public sealed partial class FPSPlayer
{
    private const float EaseRate = 3f;
    private const float SnapToFull = 0.05f;
    private const float BulletTimeCheckSeconds = 0.1f;

    public bool allowBulletTime = true;
    public bool bulletTimeActive;
    public float bulletTimeSpeed = 0.35f;

    /// <summary>The motor's speed factor in slow motion, so the player keeps pace; never below 1.</summary>
    public float sloMoMoveSpeed = 2f;

    public AudioClip? enterBulletTimeFx;
    public AudioClip? exitBulletTimeFx;

    /// <summary>The enter sound has played and the exit sound is due.</summary>
    [RuntimeState] public bool bullettimefxstate;

    /// <summary>Frame step 8: the slow-motion toggle, the sound pitch, and the easing of the time scale and the physics step.</summary>
    private void BulletTimeStep()
    {
        if (!allowBulletTime)
        {
            return;
        }
        if (InputComponent is { BulletTimePress: true })
        {
            if (bulletTimeActive)
            {
                SetMotorSpeed(1f);
                bulletTimeActive = false;
            }
            else
            {
                SetMotorSpeed(MathF.Max(sloMoMoveSpeed, 1f));
                bulletTimeActive = true;
            }
        }
        var time = World.Time;
        if (otherfx is not null)
        {
            otherfx.Pitch = time.TimeScale;
        }
        if (hitmarkfx is not null)
        {
            hitmarkfx.Pitch = time.TimeScale;
        }
        if (time.TimeScale <= 0f || restarting)
        {
            return;
        }
        time.FixedDeltaTime = initialFixedTime * time.TimeScale;
        float step = EaseRate * time.DeltaTime;
        if (bulletTimeActive)
        {
            if (!bullettimefxstate)
            {
                otherfx?.PlayOneShot(enterBulletTimeFx, 1f);
                bullettimefxstate = true;
            }
            time.TimeScale = MoveTowards(time.TimeScale, bulletTimeSpeed, step);
            return;
        }
        if (bullettimefxstate)
        {
            otherfx?.PlayOneShot(exitBulletTimeFx, 1f);
            SetMotorSpeed(1f);
            bullettimefxstate = false;
        }
        time.TimeScale = 1f - MathF.Abs(time.TimeScale) > SnapToFull ? MoveTowards(time.TimeScale, 1f, step) : 1f;
    }

    /// <summary>
    /// Slow motion for <paramref name="duration"/> scaled seconds, checked every 0.1 s; the caller
    /// starts the routine. A call while slow motion is already on changes nothing.
    /// </summary>
    public IEnumerator ActivateBulletTime(float duration)
    {
        if (bulletTimeActive)
        {
            yield break;
        }
        bulletTimeActive = true;
        float startTime = Now;
        while (Now <= startTime + duration)
        {
            yield return new WaitForSeconds(BulletTimeCheckSeconds);
        }
        bulletTimeActive = false;
    }

    private void SetMotorSpeed(float multiplier)
    {
        if (Motor is not null)
        {
            Motor.SpeedMultiplier = multiplier;
        }
    }

    private static float MoveTowards(float current, float target, float maximumStep) =>
        MathF.Abs(target - current) <= maximumStep ? target : current + MathF.Sign(target - current) * maximumStep;
}
