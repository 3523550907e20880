using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Npc;
using Peregrine.Platform.Kit;

namespace Peregrine.Scenes.Characters;

/// <summary>
/// What soldiers need on the player's body: the aim point named "PlayerTarget" at chest height,
/// and a trigger tagged "PlayerDamagTag" a little wider than the body, which their rays must reach
/// before the body's own collider for a shot to count.
/// </summary>
public static class PlayerMarks
{
    public const float TargetHeight = 1.35f;

    /// <returns>The aim point.</returns>
    public static SceneObject AddTo(SceneObject body)
    {
        var target = body.CreateChild(SoldierController.PlayerTargetName);
        target.Transform.LocalPosition = new Vector3(0f, TargetHeight, 0f);
        var damage = body.CreateChild("Player Damage");
        damage.Tag = SoldierController.PlayerDamageTag;
        damage.Layer = KitLayers.Player;
        var capsule = damage.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 0.45f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        return target;
    }
}
