using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Draws every live emitter's particles, and the halos of point lights that show one, as soft
/// shapes facing the camera, faded by fog.
/// </summary>
internal sealed class ParticlePass
{
    private readonly Texture2D disc;
    private readonly Texture2D glow;

    public ParticlePass(TextureCache textures)
    {
        disc = textures.Get(SoftDiscTexture.Create("Particle", 32, 0.1f));
        glow = textures.Get(SoftDiscTexture.Create("Light halo", 64, 0f));
    }

    public int DrawnParticles { get; set; }

    public void Draw(GraphicsSettings graphics, Camera camera, in Frustum frustum)
    {
        var emitters = graphics.ParticleEmitters;
        var (right, up, eye) = Facing(camera);
        QuadBatch.BeginTransparent();
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.LiveCount == 0 || !emitter.IsActiveAndEnabled || !camera.DrawsLayer(emitter.GameObject.Layer))
            {
                continue;
            }
            Raylib.BeginBlendMode(emitter.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(disc.Id);
            foreach (ref readonly var p in emitter.LiveParticles)
            {
                float half = emitter.SizeOf(p) * 0.5f;
                if (!frustum.Intersects(new BoundingBox(p.Position, new Vector3(half))))
                {
                    continue;
                }
                var color = emitter.ColorOf(p);
                color.W *= FogFade.Visibility(graphics.Environment, Vector3.Distance(eye, p.Position));
                QuadBatch.Add(p.Position, right * half, up * half, ColorConversion.ToColor(color));
                DrawnParticles++;
            }
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        QuadBatch.EndTransparent();
    }

    /// <summary>Halos of the view's chosen lights; a light left out of the set (too far) shows none either.</summary>
    public void DrawHalos(GraphicsSettings graphics, PointLightSet lights, Camera camera, in Frustum frustum)
    {
        if (lights.Count == 0)
        {
            return;
        }
        var (right, up, eye) = Facing(camera);
        QuadBatch.BeginTransparent();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(glow.Id);
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            float half = light.HaloSize * 0.5f;
            if (half <= 0f || !frustum.Intersects(new BoundingBox(light.Position, new Vector3(half))))
            {
                continue;
            }
            float fade = FogFade.Visibility(graphics.Environment, Vector3.Distance(eye, light.Position));
            var colour = light.Color * (MathF.Min(light.Intensity, 1.5f) * 0.75f * fade);
            colour.W = 1f;
            QuadBatch.Add(light.Position, right * half, up * half, ColorConversion.ToColor(colour));
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        QuadBatch.EndTransparent();
    }

    /// <summary>The camera's right and up axes, which billboards span, and its position.</summary>
    private static (Vector3 Right, Vector3 Up, Vector3 Eye) Facing(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), camera.Transform.Position);
    }
}
