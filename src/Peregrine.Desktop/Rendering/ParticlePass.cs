using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>Draws every live emitter's particles as soft discs facing the camera, faded by fog.</summary>
internal sealed class ParticlePass
{
    private readonly Texture2D disc;

    public ParticlePass(TextureCache textures)
    {
        disc = textures.Get(SoftDiscTexture.Create("Particle", 32, 0.1f));
    }

    public int DrawnParticles { get; set; }

    public void Draw(GraphicsSettings graphics, Camera camera, in Frustum frustum)
    {
        var emitters = graphics.ParticleEmitters;
        var rotation = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var eye = camera.Transform.Position;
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
}
