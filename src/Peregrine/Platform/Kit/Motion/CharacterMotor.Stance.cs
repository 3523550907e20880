using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Motion;

public sealed partial class CharacterMotor
{
    public float StandingHeight = 1.8f;
    public float CrouchingHeight = 1.2f;
    public float ProneHeight = 0.6f;
    public float StandingEyeHeight = 1.6f;
    public float CrouchingEyeHeight = 1.05f;
    public float ProneEyeHeight = 0.4f;

    /// <summary>How fast the eye follows a change of stance, as a share per second.</summary>
    public float EyeHeightSpeed = 8f;

    /// <summary>Seconds the player holds breath under water before drowning.</summary>
    public float BreathHoldSeconds = 15f;

    /// <summary>Damage a drowning body takes, once per <see cref="DrowningInterval"/>.</summary>
    public float DrowningDamage = 10f;

    public float DrowningInterval = 1f;

    [RuntimeState] private float nextDrowningHurt;

    [RuntimeState] private List<WaterVolume>? water;
    [RuntimeState] private float secondsUnderWater;

    /// <summary>The eye is under water.</summary>
    [field: RuntimeState] public bool IsHoldingBreath { get; private set; }

    /// <summary>Under water longer than the breath lasts.</summary>
    [field: RuntimeState] public bool IsDrowning { get; private set; }

    /// <summary>The body's middle is in water: movement turns to swimming.</summary>
    [field: RuntimeState] public bool IsUnderWater { get; private set; }

    private float StanceHeight => (IsProne ? ProneHeight : IsCrouching ? CrouchingHeight : StandingHeight) + PlayerHeightModifier;

    private float StanceEyeHeight => (IsProne ? ProneEyeHeight : IsCrouching ? CrouchingEyeHeight : StandingEyeHeight) + PlayerHeightModifier;

    private void ApplyStanceHeight()
    {
        if (controller is null)
        {
            return;
        }
        float height = StanceHeight;
        controller.Height = height;
        controller.Center = new Vector3(0f, height * 0.5f, 0f);
    }

    private void UpdateEyeHeight(float delta)
    {
        if (LookRig is null)
        {
            return;
        }
        var position = LookRig.LocalPosition;
        position.Y += (StanceEyeHeight - position.Y) * MathF.Min(1f, EyeHeightSpeed * delta);
        LookRig.LocalPosition = position;
    }

    private void UpdateWater(float delta)
    {
        // Water does not move, so the volumes are looked up once.
        if (water is null)
        {
            water = new List<WaterVolume>();
            GameObject.Scene.FindObjectsOfType(water);
        }
        var feet = Transform.Position;
        var eye = LookRig?.Position ?? feet + new Vector3(0f, StanceEyeHeight, 0f);
        IsUnderWater = IsInWater(feet + new Vector3(0f, StanceHeight * 0.5f, 0f));
        IsHoldingBreath = IsInWater(eye);
        secondsUnderWater = IsHoldingBreath ? secondsUnderWater + delta : 0f;
        IsDrowning = secondsUnderWater > BreathHoldSeconds;
        if (!IsDrowning)
        {
            nextDrowningHurt = BreathHoldSeconds + DrowningInterval;
        }
        else if (secondsUnderWater >= nextDrowningHurt)
        {
            nextDrowningHurt += DrowningInterval;
            Hurt(DrowningDamage);
        }
    }

    private bool IsInWater(Vector3 point)
    {
        foreach (var volume in water!)
        {
            if (volume.Contains(point))
            {
                return true;
            }
        }
        return false;
    }
}
