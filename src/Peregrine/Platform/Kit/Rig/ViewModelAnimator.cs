using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Motion;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// Moves the first-person weapon and the hands that hold it, on the object between the weapon's
/// view model holder and its parts: it rises and turns into view on a draw, kicks back on a shot
/// and springs home, bobs with the stride, and the hands work the magazine, slide, bolt, pump,
/// string or pin through the reload and between shots. It reads the weapon's state and changes
/// nothing the weapon decides.
/// </summary>
public sealed partial class ViewModelAnimator : Behaviour
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Wrist to elbow of the player's sleeve, in metres.</summary>
    private const float ForearmLength = 0.3f;

    public Weapon? Weapon;
    public WeaponHold? Hold;
    public CharacterMotor? Motor;

    /// <summary>The weapon's moving parts, each where present.</summary>
    public Transform? Magazine, Slide, Bolt, Pump, Arrow, RestString, Pin;

    /// <summary>The hands (children of this object) and the sleeves (children of the holder above it).</summary>
    public Transform? RightHand, LeftHand, RightForearm, LeftForearm;

    /// <summary>The bow's string while drawn: two pieces from the limb tips to the hand.</summary>
    public Transform? UpperString, LowerString;

    /// <summary>Lights the surroundings for a moment after each shot.</summary>
    public PointLight? MuzzleLight;

    public float MuzzleLightIntensity = 2.2f;

    /// <summary>A wisp of smoke from the muzzle after each shot.</summary>
    public ParticleEmitter? MuzzleSmoke;

    /// <summary>Spent cases, in world space; none for weapons without.</summary>
    public ParticleEmitter? Cases;

    /// <summary>Weapon-space points the hands go to: the magazine's bottom, the bolt's handle, the ejection port; and the bow's limb tips.</summary>
    public Vector3 MagazineBottom, BoltHandle, Ejection, UpperTip, LowerTip;

    [RuntimeState] private Vector3 magazineRest, slideRest, boltRest, pumpRest, arrowRest;
    [RuntimeState] private Quaternion boltRestRotation;
    [RuntimeState] private Vector3 rightRest, leftRest;
    [RuntimeState] private Quaternion rightRestRotation, leftRestRotation;
    [RuntimeState] private float lastShot = float.NaN;
    [RuntimeState] private float kick, kickSpeed;
    [RuntimeState] private float bobPhase, bobAmount;
    [RuntimeState] private bool caseDue;

    protected override void Start()
    {
        magazineRest = Magazine?.LocalPosition ?? Vector3.Zero;
        slideRest = Slide?.LocalPosition ?? Vector3.Zero;
        boltRest = Bolt?.LocalPosition ?? Vector3.Zero;
        boltRestRotation = Bolt?.LocalRotation ?? Quaternion.Identity;
        pumpRest = Pump?.LocalPosition ?? Vector3.Zero;
        arrowRest = Arrow?.LocalPosition ?? Vector3.Zero;
        rightRest = RightHand?.LocalPosition ?? Vector3.Zero;
        rightRestRotation = RightHand?.LocalRotation ?? Quaternion.Identity;
        leftRest = LeftHand?.LocalPosition ?? Vector3.Zero;
        leftRestRotation = LeftHand?.LocalRotation ?? Quaternion.Identity;
        lastShot = Weapon?.LastShotStartTime ?? float.NaN;
    }

    protected override void Update()
    {
        if (Weapon is null || Hold is null)
        {
            return;
        }
        float delta = World.Time.DeltaTime;
        float now = (float)World.Time.Time;
        NoteShot(now);
        Spring(delta);
        Stride(delta);
        var (from, to, share) = CurrentKeys(now);
        float tilt = Lerp(from.Tilt, to.Tilt, share);
        float aim = Weapon.AimBlend;

        // Drawn up from below, turned away; put away the same road back.
        float raised = Ease(Weapon.Raise);
        var turn = Hold.Turn * (1f - aim);
        var rotation = Euler(turn.X - (1f - raised) * 40f - kick * Recoil * 5f + tilt * 6f, turn.Y - tilt * 8f, turn.Z + (1f - raised) * 25f + tilt * 22f);
        float sway = 1f - aim * 0.85f;
        var bob = new Vector3(MathF.Sin(bobPhase) * 0.007f, -MathF.Abs(MathF.Cos(bobPhase)) * 0.009f, 0f) * (bobAmount * sway)
            + new Vector3(0f, MathF.Sin(now * 1.7f) * 0.0012f * sway, 0f);
        Transform.LocalRotation = rotation;
        Transform.LocalPosition = bob + new Vector3(-0.02f * tilt, 0.015f * tilt, -kick * Recoil * 0.035f);

        PoseParts(from, to, share, now);
        PoseHands(from, to, share);
        PoseSpecial(now);
        // Last: the sleeves follow the hands wherever the weapon's own motion took them.
        PoseSleeves();
        if (MuzzleLight is not null)
        {
            float since = now - Weapon.LastShotStartTime;
            MuzzleLight.Intensity = Weapon.Kind == WeaponKind.Gun && since >= 0f && since < 0.06f ? MuzzleLightIntensity * (1f - since / 0.06f) : 0f;
        }
    }

    /// <summary>How hard this weapon kicks, from its recoil, so a rifle round moves less than a shotgun blast.</summary>
    private float Recoil => Math.Clamp(Weapon!.Recoil / 2f, 0.35f, 2f);

    private void NoteShot(float now)
    {
        float shot = Weapon!.LastShotStartTime;
        if (shot == lastShot)
        {
            return;
        }
        lastShot = shot;
        if (Weapon.Kind != WeaponKind.Gun)
        {
            return;
        }
        kickSpeed += 9f;
        MuzzleSmoke?.Emit(2);
        // Self-loading guns throw their case out at once; a pump or bolt when it is worked.
        if (Hold!.Motion is WeaponMotion.Magazine or WeaponMotion.Pistol)
        {
            EjectCase();
        }
        else
        {
            caseDue = true;
        }
    }

    private void Spring(float delta)
    {
        // A stiff, slightly underdamped spring: the kick snaps back with a small overshoot.
        // Stepped in short slices: one long frame of a slow machine must not throw it off.
        const float Stiffness = 650f, Damping = 30f, Slice = 1f / 240f;
        while (delta > 0f)
        {
            float step = MathF.Min(delta, Slice);
            kickSpeed += (-Stiffness * kick - Damping * kickSpeed) * step;
            kick += kickSpeed * step;
            delta -= step;
        }
    }

    private void Stride(float delta)
    {
        var velocity = Motor?.Velocity ?? Vector3.Zero;
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        bool grounded = Motor?.IsGrounded ?? true;
        float target = grounded ? Math.Clamp(speed / 4f, 0f, 1.3f) : 0f;
        bobAmount += (target - bobAmount) * MathF.Min(1f, delta * 8f);
        bobPhase = (bobPhase + delta * (2.5f + speed * 1.4f)) % (MathF.Tau * 2f);
    }

    private void EjectCase()
    {
        if (Cases is null)
        {
            return;
        }
        var at = Transform.LocalToWorldMatrix;
        var port = ViewPoint(Vector3.Transform(Ejection, at));
        var right = Vector3.TransformNormal(Vector3.UnitX, at);
        var up = Vector3.TransformNormal(Vector3.UnitY, at);
        var back = -Vector3.TransformNormal(Vector3.UnitZ, at);
        Cases.FloorHeight = Motor?.Transform.Position.Y ?? float.NegativeInfinity;
        Cases.EmitAt(port, Vector3.Normalize(right * 1.6f + up * 1.1f + back * 0.3f) * 2.6f, 1.6f);
    }

    /// <summary>
    /// Where a point of the view model shows in the world as the main camera sees it: the weapon
    /// camera draws with a narrower view, so a point near the eye is spread out by the ratio of the two.
    /// </summary>
    private Vector3 ViewPoint(Vector3 world)
    {
        var weaponCamera = Weapon!.Inventory.ViewCamera?.Transform;
        if (weaponCamera is null)
        {
            return world;
        }
        var eye = weaponCamera.Position;
        var local = Vector3.Transform(world - eye, Quaternion.Inverse(weaponCamera.Rotation));
        const float Spread = 1.24f;
        return eye + Vector3.Transform(new Vector3(local.X * Spread, local.Y * Spread, local.Z), weaponCamera.Rotation);
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t) * (1f - t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Quaternion Euler(float pitch, float yaw, float roll) => EulerAngles.ToQuaternion(new Vector3(pitch, yaw, roll));
}
