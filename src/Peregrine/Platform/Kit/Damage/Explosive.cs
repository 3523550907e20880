using System.Numerics;
using System.Runtime.CompilerServices;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>
/// A blast: once, it damages every character, the player and every explosive barrel within its radius (full damage
/// at the centre, falling to nothing at the edge), shows its effect and removes its object.
/// </summary>
public sealed class Explosive : Behaviour
{
    public float BlastRadius = 8f;

    /// <summary>Damage at the centre of the blast.</summary>
    public float BlastDamage = 200f;

    /// <summary>Selects the missile's explosion effect instead of the ordinary one.</summary>
    public bool IsMissile;

    public SceneObject? ExplosionEffect;
    public SceneObject? MissileExplosionEffect;
    public AudioClip? ExplosionSound;

    /// <summary>Seconds the effect's copy stays.</summary>
    public float EffectLifetime = 3f;

    /// <summary>Who set it off (the thrower); the blast itself when nobody is known.</summary>
    [RuntimeState] public Transform? Instigator;

    // PERF: scratch lists kept per world, so blasts allocate nothing and worlds on other threads
    // (tests run side by side) never share them; a blast finishes before the next in its world starts.
    private static readonly ConditionalWeakTable<World, Scratch> ScratchByWorld = new();

    [field: RuntimeState] public bool HasDetonated { get; private set; }

    public void Detonate()
    {
        if (HasDetonated)
        {
            return;
        }
        HasDetonated = true;
        var centre = Transform.Position;
        ShowEffect(centre);
        var attacker = Instigator ?? Transform;
        var scene = GameObject.Scene;
        var (characters, barrels) = ScratchByWorld.GetValue(World, static _ => new Scratch());
        characters.Clear();
        barrels.Clear();
        scene.FindObjectsOfType(characters);
        scene.FindObjectsOfType(barrels);
        bool hasHitCharacter = false;
        foreach (var character in characters)
        {
            if (DamageAt(character.Transform.Position, centre) is float damage)
            {
                character.ApplyDamage(damage, attacker);
                hasHitCharacter = true;
            }
        }
        // The player is no kit character but is caught like one; a blast is a hazard, never blocked.
        if (World.Find(CharacterDamage.PlayerObjectName) is { } player && player.GetComponent<IDamageable>() is { } body
            && DamageAt(player.Transform.Position, centre) is float playerDamage)
        {
            body.ApplyDamage(playerDamage, null);
        }
        // A thrower's blast that catches someone scores a hit, as a shot would.
        if (hasHitCharacter)
        {
            Instigator?.Owner.GetComponent<INotifyHitScored>()?.HitScored();
        }
        foreach (var barrel in barrels)
        {
            if (barrel.GameObject != GameObject && DamageAt(barrel.Transform.Position, centre) is float damage)
            {
                barrel.ApplyDamage(damage, attacker);
            }
        }
        characters.Clear();
        barrels.Clear();
        World.Destroy(GameObject);
    }

    private sealed class Scratch
    {
        public List<CharacterDamage> Characters { get; } = new();

        public List<ExplosiveBarrel> Barrels { get; } = new();

        public void Deconstruct(out List<CharacterDamage> characters, out List<ExplosiveBarrel> barrels) => (characters, barrels) = (Characters, Barrels);
    }

    private float? DamageAt(Vector3 position, Vector3 centre)
    {
        float distance = Vector3.Distance(position, centre);
        return distance < BlastRadius ? BlastDamage * (1f - distance / BlastRadius) : null;
    }

    private void ShowEffect(Vector3 centre)
    {
        var template = IsMissile && MissileExplosionEffect is not null ? MissileExplosionEffect : ExplosionEffect;
        if (template is null)
        {
            return;
        }
        var effect = World.Instantiate(template, centre, Quaternion.Identity);
        effect.SetActive(true);
        if (ExplosionSound is not null)
        {
            effect.GetComponent<AudioSource>()?.PlayOneShot(ExplosionSound, 1f);
        }
        World.Destroy(effect, EffectLifetime);
    }
}
