using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// The colliders of a standing character: a body capsule on its own object (layer 13) that stops
/// short of the neck, and a head box on a child object on layer 15, so shots at the head reach the
/// head collider first.
/// </summary>
public static class CharacterBodies
{
    public const float BodyTop = 1.45f;
    public const float HeadCentre = 1.62f;
    public const float HeadSize = 0.3f;

    public static BoxCollider AddSoldierBody(SceneObject character)
    {
        character.Layer = KitLayers.Npc;
        var body = character.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = BodyTop;
        body.Center = new Vector3(0f, BodyTop * 0.5f, 0f);
        var head = character.CreateChild("Head");
        head.Layer = KitLayers.Head;
        head.AddComponent<HitLocation>();
        var box = head.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, HeadCentre, 0f);
        box.Size = new Vector3(HeadSize);
        return box;
    }
}
