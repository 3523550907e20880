using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Player;

/// <summary>Getting health back: the optional regeneration and the health refill that a support item starts.</summary>
public sealed partial class FPSPlayer
{
    public const string RefillAlmostDoneMessage = "Refil is Almost Complete. So Be Ready";

    // Per frame, not per second: the refill runs while time stands still.
    private const float RefillPerFrame = 0.4f;

    public bool regenerateHealth;
    public float maxRegenHealth = 100f;
    public float healthRegenDelay = 7f;
    public float healthRegenRate = 25f;

    /// <summary>A refill is under way: time stands still while the health bar fills.</summary>
    public bool HealthRefill;

    /// <summary>The notice shown while the refill runs, and its text.</summary>
    public SceneObject? WaitToRefill;
    public Text? WaitToRefillText;

    /// <summary>Frame step: while a refill runs, the world stands still and the bar fills by a fixed step each frame until it is full.</summary>
    private void RefillStep()
    {
        if (!HealthRefill)
        {
            return;
        }
        World.Time.TimeScale = 0f;
        hitPoints += RefillPerFrame;
        if (PlayerHealthSlider is not { } bar)
        {
            // Without the bar there is nothing to fill, so the refill would hold time still for ever.
            EndRefill();
            return;
        }
        bar.Value = hitPoints;
        if (bar.Value > bar.MaxValue - bar.MaxValue / 3f && WaitToRefillText is not null)
        {
            WaitToRefillText.Value = RefillAlmostDoneMessage;
        }
        if (bar.Value >= bar.MaxValue)
        {
            EndRefill();
        }
    }

    private void EndRefill()
    {
        HealthRefill = false;
        World.Time.TimeScale = 1f;
        WaitToRefill?.SetActive(false);
    }

    /// <summary>Frame step: after a quiet spell, health grows back towards <see cref="maxRegenHealth"/>.</summary>
    private void RegenerationStep()
    {
        if (regenerateHealth && hitPoints < maxRegenHealth && Now > timeLastDamaged + healthRegenDelay)
        {
            HealPlayer(healthRegenRate * World.Time.DeltaTime, false);
        }
    }
}
