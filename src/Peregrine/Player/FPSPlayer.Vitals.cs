using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Fx;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Settings;

namespace Peregrine.Player;

/// <summary>Health and armour: every hurt goes through <see cref="ApplyDamage(float, Transform?, bool)"/>, every heal through <see cref="HealPlayer"/>.</summary>
public sealed partial class FPSPlayer : IDamageable, IHealable
{
    public const string DieMessage = "Die";

    private const float HealthRed = 25f;
    private const float HealthYellow = 40f;
    private const float PainFlashSeconds = 0.75f;
    private const float MaximumKick = 0.15f;
    private const float BlockedKick = 0.025f;
    private const float DeathFadeSeconds = 1f;
    private const float GameOverDelay = 2f;

    public float hitPoints = 200f;
    public float maximumHitPoints = 200f;

    /// <summary>The health the mission started with; the reference for the health percentages.</summary>
    public float PlayerTotalHealth = 200f;

    public Slider? PlayerHealthSlider;

    /// <summary>The armour bar; its value is the armour pool, bounded by the bar's own range.</summary>
    public Slider? PlayerArmourShieldHealthSlider;

    /// <summary>The label showing the health number, found by its tag "PlayerHealth" at start-up; only healing refreshes it.</summary>
    public SceneObject? PlayerHealth;

    public bool showHealth = true;
    public bool showAmmo = true;
    public bool showHpUnderZero = true;
    public bool invulnerable;

    [RuntimeState] public float timeLastDamaged;
    [RuntimeState] public float gotHitTimer = -1f;
    [RuntimeState] public Vector4 PainColor = new(0.221f, 0f, 0f, 0.44f);
    [RuntimeState] public Vector4 painFadeColor;
    public float painScreenKickAmt = 0.016f;
    public Texture? painTexture;
    public Texture? painTextureOnArmourShield;

    /// <summary>Template of the full-screen pain flash.</summary>
    public SceneObject? painFadeObj;

    /// <summary>Template of the full-screen level fade.</summary>
    public SceneObject? levelLoadFadeObj;

    public AudioClip? painLittle;
    public AudioClip? painBig;
    public AudioClip? painDrown;
    public AudioClip? die;
    public AudioClip? dieDrown;

    /// <summary>A hit was blocked and the block still holds.</summary>
    public bool blockState;

    /// <summary>The facing value of the last hit checked for a block.</summary>
    public float blockAngle;

    /// <summary>Sparks shown where a hit is blocked; optional.</summary>
    public SceneObject? blockParticles;
    public float blockParticlesPos;

    /// <summary>Template of the health readout, and its copy made at start-up.</summary>
    public SceneObject? healthGuiObj;
    [RuntimeState] public SceneObject? healthGuiObjInstance;
    [RuntimeState] public VitalsReadout? HealthReadout;
    [RuntimeState] public VitalsReadout[] HealthReadouts = [];

    private float Now => (float)World.Time.Time;

    /// <summary>Kit hazards (blasts, drowning, falls) hurt through this; they are never melee hits.</summary>
    void IDamageable.ApplyDamage(float damage, Transform? attacker) => ApplyDamage(damage, attacker, false);

    /// <summary>The kit's health pickups heal through this.</summary>
    void IHealable.Heal(float amount) => HealPlayer(amount, false);

    /// <summary>
    /// Hurts the player: a zoomed blocking weapon facing the attacker may block part of it, armour
    /// takes the whole hit while any is left, then the screen flashes, a pain sound plays (at most
    /// one per 0.5 to 0.75 s) and the view is kicked. Below 1 hit point the player dies, once.
    /// </summary>
    /// <param name="damage">Hit points to take; any sign, applied unchanged.</param>
    /// <param name="attacker">The attacker's transform, or null for a hazard; only a hit with an attacker can be blocked.</param>
    public void ApplyDamage(float damage, Transform? attacker, bool isMeleeAttack)
    {
        if (isWatchingArrival)
        {
            return;
        }
        if (hitPoints < 1f)
        {
            if (!showHpUnderZero)
            {
                hitPoints = 0f;
            }
            return;
        }
        var weapon = CurrentWeapon;
        if (attacker is not null && weapon is not null)
        {
            damage = BlockedDamage(damage, attacker, isMeleeAttack, weapon);
        }
        timeLastDamaged = Now;
        float armour = PlayerArmourShieldHealthSlider?.Value ?? 0f;
        if (!invulnerable)
        {
            if (armour <= 0f)
            {
                hitPoints -= damage;
            }
            else if (PlayerArmourShieldHealthSlider is not null)
            {
                PlayerArmourShieldHealthSlider.Value = armour - damage;
            }
        }
        ShowHealthOnReadoutAndBar();
        if (!blockState)
        {
            painFadeColor = PainColor with { W = 2f * damage };
            bool armourLeft = PlayerArmourShieldHealthSlider is { Value: > 0f };
            FlashPain(painFadeColor, armourLeft ? painTextureOnArmourShield : painTexture);
        }
        PlayPainSound(damage);
        KickView(damage, weapon);
        if (weapon is { BlockOnZoom: true })
        {
            if (weapon.HitCancelsBlock)
            {
                zoomed = false;
            }
            else
            {
                blockState = false;
            }
        }
        if (hitPoints < 1f)
        {
            GameObject.SendMessage(DieMessage);
        }
    }

    private float BlockedDamage(float damage, Transform attacker, bool isMeleeAttack, Platform.Kit.Weapons.Weapon weapon)
    {
        bool canBlock = weapon.BlockOnZoom && weapon.BlockDefenseAmount > 0f && zoomed
            && (isMeleeAttack || !weapon.OnlyBlockMelee)
            && Now > weapon.LastShotStartTime + weapon.FireInterval;
        if (!canBlock)
        {
            return damage;
        }
        var toAttacker = attacker.Position - Transform.Position;
        // The body keeps its rotation while the look rig turns, so the player faces where the view does.
        var facing = MainCameraTransform?.Forward ?? Transform.Forward;
        blockAngle = Vector3.Dot(toAttacker.LengthSquared() > 0f ? Vector3.Normalize(toAttacker) : Vector3.Zero, facing);
        if (blockAngle <= weapon.BlockCoverage)
        {
            return damage;
        }
        otherfx?.PlayOneShot(weapon.BlockSound, 1f);
        if (blockParticles is not null && MainCameraTransform is { } eye)
        {
            float reach = blockParticlesPos + (CameraControl?.ZoomDistance ?? 0f) + (CameraControl?.CurrentDistance ?? 0f);
            blockParticles.Transform.Position = eye.Position + eye.Forward * reach;
        }
        blockState = true;
        return damage * (1f - weapon.BlockDefenseAmount);
    }

    private void PlayPainSound(float damage)
    {
        if (Motor is { IsHoldingBreath: true })
        {
            if (Now > gotHitTimer && painDrown is not null)
            {
                PlayPain(painDrown);
            }
        }
        else if (!blockState && Now > gotHitTimer && painBig is not null && painLittle is not null)
        {
            PlayPain(damage > 30f || hitPoints < 40f ? painBig : painLittle);
        }
    }

    private void PlayPain(AudioClip clip)
    {
        if (otherfx is not null)
        {
            otherfx.Clip = clip;
            otherfx.PlayOneShot(clip, 1f);
        }
        gotHitTimer = Now + World.Random.Range(0.5f, 0.75f);
    }

    /// <summary>Turns the camera part of the way towards a random jolt of 50 to 100 degrees each way, more for harder hits.</summary>
    private void KickView(float damage, Platform.Kit.Weapons.Weapon? weapon)
    {
        if (CameraControl is not { IsThirdPerson: false } camera || !GameSettings.ScreenShake.Read(World))
        {
            return;
        }
        var view = camera.Transform;
        int a = KickDegrees();
        int b = KickDegrees();
        var target = EulerAngles.ToQuaternion(view.LocalEulerAngles - new Vector3(a, b, 0f));
        float amount = damage / (painScreenKickAmt * 10f);
        if (zoomed && weapon is { BlockOnZoom: false })
        {
            amount /= 3f;
        }
        if (blockState)
        {
            amount = BlockedKick;
        }
        view.LocalRotation = Quaternion.Slerp(view.LocalRotation, target, Math.Clamp(amount, 0f, MaximumKick));
    }

    /// <summary>
    /// A whole number from the engine's integer range between the bounds 100 and −100, where
    /// anything from 1 to 49 in size counts as 50, so a kick is never a mere twitch.
    /// </summary>
    private int KickDegrees()
    {
        int value = World.Random.Range(100, -100);
        return value switch
        {
            >= 1 and <= 49 => 50,
            >= -49 and <= -1 => -50,
            _ => value,
        };
    }

    /// <summary>
    /// Heals the living, up to <see cref="maximumHitPoints"/>. A negative amount lowers health:
    /// from hunger or thirst directly, otherwise as a hit of that size (see docs/mission.md).
    /// </summary>
    public void HealPlayer(float healAmt, bool isHungryThirsty)
    {
        if (hitPoints < 1f)
        {
            return;
        }
        if (hitPoints + healAmt > maximumHitPoints)
        {
            hitPoints = maximumHitPoints;
        }
        else if (healAmt < 0f && !isHungryThirsty)
        {
            ApplyDamage(-healAmt, null, false);
        }
        else
        {
            hitPoints += healAmt;
        }
        ShowHealthOnReadoutAndBar();
        if (PlayerHealth?.GetComponent<Text>() is { } label)
        {
            label.Value = DisplayRounding.Text(hitPoints);
        }
        if (HealthReadout?.Label is { } readoutText)
        {
            readoutText.Color = hitPoints <= HealthRed ? Red : hitPoints <= HealthYellow ? Yellow : HealthReadout.TextColor;
        }
    }

    /// <summary>The death: slow motion ends, the death sound plays, movement stops, the screen fades to black and the mission fails 2 s later.</summary>
    public void Die()
    {
        bulletTimeActive = false;
        otherfx?.PlayOneShot(Motor is { IsDrowning: true } ? dieDrown : die, 1f);
        if (Motor is { } motor)
        {
            motor.InputX = 0f;
            motor.InputY = 0f;
            motor.CancelSprint = true;
        }
        FadeLevel(LevelFade.Black, DeathFadeSeconds, fadeIn: false);
        Invoke(nameof(GameOverFunc), GameOverDelay);
    }

    /// <summary>The health readout, its second readout and the health bar show the health rounded.</summary>
    private void ShowHealthOnReadoutAndBar()
    {
        float shown = DisplayRounding.Whole(hitPoints);
        if (HealthReadout is not null)
        {
            HealthReadout.Value = hitPoints;
        }
        if (HealthReadouts.Length > 1)
        {
            HealthReadouts[1].Value = hitPoints;
        }
        if (PlayerHealthSlider is not null)
        {
            PlayerHealthSlider.Value = shown;
        }
    }

    private void FlashPain(Vector4 color, Texture? texture) => PainFlash.Show(World, painFadeObj, color, texture, PainFlashSeconds);

    private void FadeLevel(Vector4 color, float seconds, bool fadeIn)
    {
        if (levelLoadFadeObj is not null && World.Instantiate(levelLoadFadeObj) is { } fade)
        {
            fade.SetActive(true);
            fade.GetComponent<LevelFade>()?.FadeIntoColor(color, seconds, fadeIn);
        }
    }
}
