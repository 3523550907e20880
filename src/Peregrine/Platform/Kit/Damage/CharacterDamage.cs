using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>
/// Hit points of a character. On a soldier (a script beside it that is told of its death, see
/// <see cref="INotifyKilled"/>) every hit on the living kills outright and runs the kill accounting
/// once; on any other character hits subtract until it dies.
/// </summary>
public sealed partial class CharacterDamage : Behaviour, IDamageable
{
    public const string PlayerObjectName = "FPS Player";
    public const string TotalEnemiesTag = "TotalEnemies";

    /// <summary>The character is dead at 0 or less.</summary>
    public float HitPoints = 100f;

    public AudioClip? DieSound;

    /// <summary>Hits on it show blood rather than sparks (clear for a target board).</summary>
    public bool IsFlesh = true;

    /// <summary>A character other than a soldier is removed this many seconds after it dies.</summary>
    public float CorpseLifetime = 10f;

    /// <summary>
    /// The player script, found at start-up on the object named "FPS Player" as the one that keeps
    /// the enemy count. The kill accounting reaches it through the kit's interfaces and calls its
    /// handlers by name.
    /// </summary>
    [RuntimeState] public Behaviour? Player;

    [RuntimeState] private INotifyKilled? soldier;
    [RuntimeState] private bool isCorpseRemovalDue;

    public bool IsDead => HitPoints <= 0f;

    /// <summary>
    /// The character a body part belongs to: the nearest object up from <paramref name="part"/>
    /// that carries hit points, or the scene root above it. A level keeps its characters under
    /// its own root, so the topmost object is not always the character.
    /// </summary>
    public static SceneObject CharacterOf(SceneObject part) => part.GetComponentInParent<CharacterDamage>()?.GameObject ?? part.Transform.Root.Owner;

    protected override void Start()
    {
        Player = World.Find(PlayerObjectName)?.GetComponent<IEnemyCount>() as Behaviour;
        soldier = GetComponent<INotifyKilled>();
        TotalEnemiesTextInstance = World.FindWithTag(TotalEnemiesTag)?.GetComponent<Text>();
        ShowTotalEnemies();
    }

    public void ApplyDamage(float damage, Transform? attacker)
    {
        if ((soldier ??= GetComponent<INotifyKilled>()) is { } hitSoldier)
        {
            HitSoldier(hitSoldier, damage, attacker);
            return;
        }
        if (IsDead)
        {
            return;
        }
        HitPoints -= damage;
        if (IsDead)
        {
            HitPoints = 0f;
            PlayDieSound();
            if (!isCorpseRemovalDue)
            {
                isCorpseRemovalDue = true;
                World.Destroy(GameObject, CorpseLifetime);
            }
        }
    }

    private void PlayDieSound() => GetComponent<AudioSource>()?.PlayOneShot(DieSound, 1f);
}
