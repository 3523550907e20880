using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>Layers shots can hit: all but the player's own and the ignore-ray-cast layer.</summary>
    public int HitMask = PhysicsWorld.DefaultRaycastLayers & ~(1 << KitLayers.Player);

    /// <summary>Casts one shot from the firing origin; trigger volumes do not stop bullets.</summary>
    private void FireBullet(Vector3 direction, float range, float damage)
    {
        var origin = FiringOrigin;
        if (World.Physics.Raycast(origin, direction, out var hit, range, HitMask, TriggerInteraction.Ignore))
        {
            ResolveHit(hit.Collider, hit.Point, hit.Normal, direction, damage);
            ShowTracer(origin, hit.Point);
        }
        else
        {
            ShowTracer(origin, origin + direction * range);
        }
    }

    private void ShowTracer(Vector3 from, Vector3 to)
    {
        // Blades and arrows fly no tracer.
        if (Kind == WeaponKind.Gun)
        {
            Inventory.Effects?.Tracer(from, to);
        }
    }

    /// <summary>The aim test's ray, against the engine's default layers: a soldier (root tagged "Flesh") or an explosive barrel.</summary>
    private bool IsEnemyInLine(Vector3 origin, Vector3 direction, float range)
    {
        if (!World.Physics.Raycast(origin, direction, out var hit, range))
        {
            return false;
        }
        var hitObject = hit.GameObject;
        var character = CharacterDamage.CharacterOf(hitObject);
        // A fallen soldier keeps its tag until its body is removed; firing on at it wastes rounds
        // and sprays the hostage it was guarding, so only the living draw fire.
        bool isLivingSoldier = character.CompareTag(FleshTag) && character.GetComponent<CharacterDamage>() is not { IsDead: true };
        return isLivingSoldier || hitObject.Name == ExplosiveBarrelName;
    }

    private static void Launch(SceneObject projectile, Vector3 velocity)
    {
        if (projectile.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = velocity;
        }
    }

    private void Push(Collider collider, Vector3 direction)
    {
        if (collider.AttachedRigidBody is { IsKinematic: false } body)
        {
            body.AddForce(direction * Force, ForceMode.Impulse);
        }
    }
}
