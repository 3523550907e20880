using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>A hostile soldier. Its concerns live in partial files beside this one.</summary>
public sealed partial class SoldierController : Behaviour
{
    /// <summary>Shots go to the player; when clear they go to the guarded hostage's health bar.</summary>
    public bool playerAsEnemy;

    /// <summary>The hostage this soldier guards.</summary>
    public SceneObject? civillian;

    /// <summary>What the soldier faces and aims at.</summary>
    public SceneObject? Target;

    /// <summary>Time until the next shot may be fired.</summary>
    [RuntimeState] public float DelayPlayerHealthDecrease;

    /// <summary>Remaining muzzle flash time.</summary>
    [RuntimeState] public float MuzzleFlashDelay;

    /// <summary>Name shown in the kill notice.</summary>
    public string? EnemyName;

    /// <summary>The soldier's animation controller, found when first needed.</summary>
    [RuntimeState] public Animator? SoldierAnim;
}
