using System.Numerics;
using Peregrine.Content.Particles;
using Peregrine.Content.Textures;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// Builds the look of an explosion as a template to copy where things blow up: a fireball, thick
/// smoke, debris and embers thrown out, a flare of light and a scorch mark on the ground.
/// </summary>
public static class BlastEffectBuilder
{
    private static readonly Vector4 Fire = new(1f, 0.62f, 0.28f, 1f);

    /// <param name="textures">For the scorch mark; null leaves none.</param>
    public static SceneObject Build(SceneObject parent, string name, TextureLibrary? textures)
    {
        var effect = parent.CreateChild(name);
        Emitter(effect, "Fireball", ParticlePreset.Explosion);
        var smoke = Emitter(effect, "Smoke", ParticlePreset.BlastSmoke);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var debris = Emitter(effect, "Debris", ParticlePreset.Debris);
        var embers = Emitter(effect, "Embers", ParticlePreset.Embers);
        // Debris and embers burst up and outwards rather than into the ground.
        debris.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        embers.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var light = effect.AddComponent<PointLight>();
        light.Color = Fire;
        light.Intensity = 0f;
        light.Range = 18f;
        var flash = effect.AddComponent<BlastFlash>();
        flash.Light = light;
        flash.Landing = [debris, embers];
        if (textures is not null)
        {
            flash.ScorchMaterial = parent.World.Graphics.CreateLitMaterial(Vector4.One, textures.Get(TextureNames.Scorch));
        }
        var sound = effect.AddComponent<AudioSource>();
        sound.SpatialBlend = 1f;
        sound.MinDistance = 8f;
        return effect;
    }

    private static ParticleEmitter Emitter(SceneObject effect, string name, ParticlePreset preset)
    {
        var child = effect.CreateChild(name);
        return ParticlePresets.Apply(child.AddComponent<ParticleEmitter>(), preset);
    }
}
