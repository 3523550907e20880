using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Scenes.Range;

/// <summary>Colliders for the range's objects, and the use input's reach ray.</summary>
internal static class RangeBodies
{
    public static void AddSoldierColliders(SceneObject soldier) => CharacterBodies.AddSoldierBody(soldier);

    public static void AddBoxCollider(SceneObject target, Vector3 centre, Vector3 size)
    {
        var box = target.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    public static void AddCapsuleCollider(SceneObject character)
    {
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
    }

    /// <summary>The object the ray reaches first within <paramref name="reach"/>, the player's own body aside.</summary>
    public static SceneObject? RayHit(World world, Vector3 origin, Vector3 direction, float reach) =>
        world.Physics.Raycast(origin, direction, out var hit, reach, PhysicsWorld.DefaultRaycastLayers & ~(1 << KitLayers.Player))
            ? hit.GameObject
            : null;
}
