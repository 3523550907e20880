using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Player;

namespace Peregrine.Npc;

/// <summary>Watches a civilian's health bar: once it is empty the civilian is dead and the mission fails 4 s later.</summary>
public sealed class CivillianDeath : Behaviour
{
    private const float GameOverDelay = 4f;

    /// <summary>The civilian's health bar, which guards shoot down.</summary>
    public Slider? healthSlider;

    /// <summary>The player object, whose player script ends the game.</summary>
    public SceneObject? FpsPlayerObj;

    [RuntimeState] private CivillianDamage? reactions;

    protected override void Start() => reactions = GetComponent<CivillianDamage>();

    protected override void Update()
    {
        if (healthSlider is not { Value: <= 0f })
        {
            return;
        }
        if (reactions is not null)
        {
            reactions.isDead = true;
        }
        // One failure call pending at a time: re-scheduling it every frame would pile up timed
        // calls without end while the failure panel holds time still.
        if (!IsInvoking(nameof(EndGame)))
        {
            Invoke(nameof(EndGame), GameOverDelay);
        }
    }

    public void EndGame() => FpsPlayerObj?.GetComponent<FPSPlayer>()?.GameOverFunc();
}
