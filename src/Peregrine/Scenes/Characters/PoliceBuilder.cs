using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Npc;
using Peregrine.Platform.Kit;

namespace Peregrine.Scenes.Characters;

/// <summary>A posing police officer: figure, animator, body capsule and the pose flags, which the caller sets.</summary>
public static class PoliceBuilder
{
    public static policeController Build(Scene scene, string name, Vector3 position, float yaw, int variant = 0)
    {
        float height = 1.78f + variant % 3 * 0.03f;
        var body = CharacterObject.Create(scene, name, position, yaw, CharacterRole.Police, variant, height, armed: true);
        body.Layer = KitLayers.Npc;
        CharacterObject.AddStandingBody(body, height);
        return body.AddComponent<policeController>();
    }
}
