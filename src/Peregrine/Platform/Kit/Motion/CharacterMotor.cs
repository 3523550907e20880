using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Motion;

/// <summary>
/// Moves the player's body through its character controller: walking, running and sprinting,
/// crouching and lying prone, jumping and falling, relative to where the look rig faces. It keeps
/// the look rig at the eye height of the stance and tells when the eye is under water.
/// </summary>
public sealed partial class CharacterMotor : Behaviour
{
    public float WalkSpeed = 2.5f;
    public float RunSpeed = 5f;
    public float SprintSpeed = 8f;
    public float CrouchSpeed = 2f;
    public float ProneSpeed = 0.9f;
    public float SwimSpeed = 2.5f;
    public float JumpSpeed = 5f;
    public float Gravity = 20f;

    /// <summary>Landing faster than this, in metres per second, hurts: a fall of about 5 m.</summary>
    public float FallDamageSpeed = 14f;

    /// <summary>Damage per metre per second of landing speed beyond <see cref="FallDamageSpeed"/>.</summary>
    public float FallDamagePerSpeed = 8f;

    /// <summary>Below this share of a full stick the player walks rather than runs.</summary>
    public float WalkThreshold = 0.5f;

    /// <summary>Added to every stance's height and eye height: a taller or shorter player.</summary>
    public float PlayerHeightModifier;

    /// <summary>Factor on every speed; slow motion raises it so the player keeps pace.</summary>
    public float SpeedMultiplier = 1f;

    public PlayerInput? Input;

    /// <summary>The look rig: it sets the direction of movement and is raised to the eye height.</summary>
    public Transform? LookRig;

    [RuntimeState] private CharacterController? controller;
    [RuntimeState] private float verticalSpeed;
    [RuntimeState] private bool isSprintLocked;

    /// <summary>Sideways movement input, −1 to 1; the input component writes it every frame.</summary>
    [RuntimeState] public float InputX;

    /// <summary>Forward movement input, −1 to 1.</summary>
    [RuntimeState] public float InputY;

    /// <summary>Set to stop a sprint; the sprint then needs a fresh press.</summary>
    [RuntimeState] public bool CancelSprint;

    /// <summary>Carrying something in the hands: the weapon is put down meanwhile.</summary>
    public bool IsHoldingObject;

    [field: RuntimeState] public bool IsGrounded { get; private set; }

    [field: RuntimeState] public bool IsJumping { get; private set; }

    /// <summary>The run (sprint) mode is engaged: the sprint input is held and the stance allows it.</summary>
    [field: RuntimeState] public bool CanRun { get; private set; }

    [field: RuntimeState] public bool IsSprinting { get; private set; }

    /// <summary>Clock time the last sprint ended.</summary>
    [RuntimeState] public float LastSprintStopTime = -10f;

    [field: RuntimeState] public bool IsCrouching { get; private set; }

    [field: RuntimeState] public bool IsProne { get; private set; }

    [field: RuntimeState] public bool IsMovingProne { get; private set; }

    /// <summary>The weapon is out of sight: while sprinting or holding an object.</summary>
    public bool IsWeaponHidden => IsSprinting || IsHoldingObject;

    [field: RuntimeState] public Vector3 Velocity { get; private set; }

    protected override void Awake() => controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        float delta = World.Time.DeltaTime;
        if (delta <= 0f)
        {
            return;
        }
        if (Input is { } input)
        {
            InputX = input.MoveX;
            InputY = input.MoveY;
            ChangeStance(input);
        }
        UpdateSprint();
        var horizontal = HorizontalVelocity();
        UpdateVertical(delta);
        var motion = (horizontal + Vector3.UnitY * verticalSpeed) * delta;
        if (controller is not null)
        {
            bool wasGrounded = IsGrounded;
            float fallSpeed = -verticalSpeed;
            var flags = controller.Move(motion);
            IsGrounded = controller.IsGrounded;
            if (IsGrounded && !wasGrounded && fallSpeed > FallDamageSpeed && !IsUnderWater)
            {
                Hurt((fallSpeed - FallDamageSpeed) * FallDamagePerSpeed);
            }
            if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f)
            {
                verticalSpeed = 0f;
            }
        }
        else
        {
            Transform.Position += motion;
        }
        Velocity = motion / delta;
        IsMovingProne = IsProne && new Vector2(horizontal.X, horizontal.Z).LengthSquared() > 0.01f;
        UpdateWater(delta);
        UpdateEyeHeight(delta);
    }

    /// <summary>A hazard of the body's own (a hard landing, drowning): whatever takes damage on this object takes it.</summary>
    private void Hurt(float damage) => GetComponent<IDamageable>()?.ApplyDamage(damage, null);

    private void ChangeStance(PlayerInput input)
    {
        if (input.CrouchPress)
        {
            IsCrouching = !IsCrouching || IsProne;
            IsProne = false;
        }
        if (input.PronePress)
        {
            IsProne = !IsProne;
            IsCrouching = false;
        }
        if (input.JumpPress && IsGrounded)
        {
            if (IsProne || IsCrouching)
            {
                // A jump from the ground first gets the player up.
                IsProne = IsCrouching = false;
            }
            else
            {
                verticalSpeed = JumpSpeed;
                IsJumping = true;
            }
        }
        ApplyStanceHeight();
    }

    private void UpdateSprint()
    {
        bool held = Input?.SprintHold ?? false;
        if (CancelSprint)
        {
            CancelSprint = false;
            isSprintLocked = held;
        }
        if (!held)
        {
            isSprintLocked = false;
        }
        CanRun = held && !isSprintLocked && !IsCrouching && !IsProne && !IsUnderWater;
        bool sprinting = CanRun && InputY > 0f && IsGrounded;
        if (IsSprinting && !sprinting)
        {
            LastSprintStopTime = (float)World.Time.Time;
        }
        IsSprinting = sprinting;
    }

    private Vector3 HorizontalVelocity()
    {
        var wish = new Vector2(InputX, InputY);
        float amount = MathF.Min(wish.Length(), 1f);
        if (amount <= 0f)
        {
            return Vector3.Zero;
        }
        float speed = IsUnderWater ? SwimSpeed
            : IsProne ? ProneSpeed
            : IsCrouching ? CrouchSpeed
            : IsSprinting ? SprintSpeed
            : amount < WalkThreshold ? WalkSpeed
            : RunSpeed;
        var forward = (LookRig ?? Transform).Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var direction = right * wish.X + forward * wish.Y;
        return Vector3.Normalize(direction) * amount * speed * SpeedMultiplier;
    }

    private void UpdateVertical(float delta)
    {
        if (IsGrounded && verticalSpeed <= 0f)
        {
            IsJumping = false;
            // A small push down keeps the controller on the ground over steps and slopes.
            verticalSpeed = -1f;
            return;
        }
        float gravity = IsUnderWater ? Gravity * 0.2f : Gravity;
        verticalSpeed -= gravity * delta;
    }
}
