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
    // The images are held as long as the pass: the cache gives a collected texture's upload back.
    private readonly Peregrine.Engine.Rendering.Texture[] images;
    private readonly Texture2D[] sprites;
    private readonly Texture2D glow;
    private readonly ColourFold fold;

    public ParticlePass(TextureCache textures, ColourFold fold)
    {
        this.fold = fold;
        var shapes = Enum.GetValues<ParticleShape>();
        images = new Peregrine.Engine.Rendering.Texture[shapes.Length + 1];
        sprites = new Texture2D[shapes.Length];
        foreach (var shape in shapes)
        {
            images[(int)shape] = ParticleSprites.Create(shape);
            sprites[(int)shape] = textures.Get(images[(int)shape]);
        }
        images[shapes.Length] = SoftDiscTexture.Create("Light halo", 64, 0f);
        glow = textures.Get(images[shapes.Length]);
    }

    public int DrawnParticles { get; set; }

    public void Draw(GraphicsSettings graphics, Camera camera, in Frustum frustum)
    {
        var emitters = graphics.ParticleEmitters;
        var (right, up, eye) = Facing(camera);
        var daylight = SceneLight(graphics.Sun);
        fold.BeginQuads();
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.LiveCount == 0 || !emitter.IsActiveAndEnabled || !camera.DrawsLayer(emitter.GameObject.Layer))
            {
                continue;
            }
            bool additive = emitter.Blend == ParticleBlend.Additive;
            // Smoke, dust and blood take the scene's light; flashes and sparks make their own.
            var tint = additive ? Vector4.One : new Vector4(daylight, 1f);
            bool streaks = emitter.Shape == ParticleShape.Streak;
            fold.Blend(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(sprites[(int)emitter.Shape].Id);
            foreach (ref readonly var p in emitter.LiveParticles)
            {
                float half = emitter.SizeOf(p) * 0.5f;
                float reach = streaks ? half + p.Velocity.Length() * emitter.StreakSeconds : half;
                if (!frustum.Intersects(new BoundingBox(p.Position, new Vector3(reach))))
                {
                    continue;
                }
                var color = emitter.ColorOf(p) * tint;
                color.W *= FogFade.Visibility(graphics.Environment, Vector3.Distance(eye, p.Position));
                if (streaks)
                {
                    AddStreak(p, emitter.StreakSeconds, half, eye, ColorConversion.ToColor(color));
                }
                else
                {
                    float turn = p.Angle * (MathF.PI / 180f);
                    var (sin, cos) = MathF.SinCos(turn);
                    QuadBatch.Add(p.Position, (right * cos + up * sin) * half, (up * cos - right * sin) * half, ColorConversion.ToColor(color));
                }
                DrawnParticles++;
            }
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        fold.EndQuads();
    }

    /// <summary>A streak from where the particle was a moment ago to where it is, broadside to the eye.</summary>
    private static void AddStreak(in Particle p, float seconds, float half, Vector3 eye, Color color)
    {
        float speed = p.Velocity.Length();
        var direction = speed > 1e-4f ? p.Velocity / speed : Vector3.UnitY;
        float length = MathF.Max(half, speed * seconds * 0.5f);
        var across = Vector3.Cross(direction, eye - p.Position);
        across = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : Vector3.UnitX;
        QuadBatch.Add(p.Position - direction * length, direction * length, across * half, color);
    }

    /// <summary>How bright the scene lights what it holds: the sky's ambient and a share of the sun.</summary>
    private static Vector3 SceneLight(Light? sun)
    {
        if (sun is null)
        {
            return Vector3.One;
        }
        var light = ColorConversion.Rgb(sun.AmbientColor) + ColorConversion.Rgb(sun.Color) * (sun.Intensity * 0.6f);
        return Vector3.Min(light, new Vector3(1.2f));
    }

    /// <summary>Halos of the view's chosen lights; a light left out of the set (too far) shows none either.</summary>
    public void DrawHalos(GraphicsSettings graphics, PointLightSet lights, Camera camera, in Frustum frustum)
    {
        if (lights.Count == 0)
        {
            return;
        }
        var (right, up, eye) = Facing(camera);
        fold.BeginQuads();
        fold.Blend(BlendMode.Additive);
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
        fold.EndQuads();
    }

    /// <summary>The camera's right and up axes, which billboards span, and its position.</summary>
    private static (Vector3 Right, Vector3 Up, Vector3 Eye) Facing(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), camera.Transform.Position);
    }
}
