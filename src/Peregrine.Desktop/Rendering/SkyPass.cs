using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the solid world: gradient, horizon haze, sun or moon with its glow,
/// drifting clouds and stars. Drawn after the opaque geometry at the far plane, so the software
/// rasteriser shades only the pixels the world leaves open.
/// </summary>
internal sealed class SkyPass
{
    private const string ShaderName = "Peregrine/Internal/Sky";
    private readonly CompiledShader shader;
    private readonly TextureCache textures;

    public SkyPass(ShaderVariantCache shaders, TextureCache textures)
    {
        shader = shaders.Get(ShaderName, SkyShaderSource.Vertex, SkyShaderSource.Fragment, [], 0, ColourFoldSource.Tail);
        this.textures = textures;
    }

    /// <summary>Draws inside the camera's 3D pass, after the opaque geometry; <paramref name="time"/> moves the clouds.</summary>
    /// <summary>The compiled program, for the folded colour effects' uniforms.</summary>
    public CompiledShader Program => shader;

    public void Draw(Camera camera, RenderEnvironment environment, Light? sun, float time)
    {
        if (!shader.IsValid)
        {
            return;
        }
        var rotation = camera.Transform.Rotation;
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        Set("camForward", Vector3.Transform(Vector3.UnitZ, rotation));
        Set("camRight", Vector3.Transform(Vector3.UnitX, rotation));
        Set("camUp", Vector3.Transform(Vector3.UnitY, rotation));
        Raylib.SetShaderValue(shader.Shader, shader.Location("tanHalf"), new Vector2(tanY * camera.Aspect, tanY), ShaderUniformDataType.Vec2);
        Set("zenith", ColorConversion.Rgb(environment.SkyZenithColor));
        Set("horizon", ColorConversion.Rgb(environment.SkyHorizonColor));
        Set("ground", ColorConversion.Rgb(environment.GroundColor));
        Set("fogColor", ColorConversion.Rgb(environment.FogColor));
        Set("sunToward", sun is null ? Vector3.UnitY : -sun.Direction);
        Set("sunColor", sun is null ? Vector3.Zero : ColorConversion.Rgb(sun.Color) * sun.Intensity);
        SetFloat("sunHaze", environment.SunHaze);
        SetFloat("sunDisc", MathF.Cos(Math.Clamp(environment.SunDiscSize, 0.05f, 10f) * MathF.PI / 180f));
        var cloudTexture = environment.CloudTexture;
        // Metres of drift over a layer about two kilometres up, as texture repeats.
        float drift = time * environment.CloudSpeed / 2000f;
        var clouds = new Vector4(Math.Clamp(environment.CloudCover, 0f, 1f), cloudTexture is null ? 0f : 1f, drift, drift * 0.37f);
        Raylib.SetShaderValue(shader.Shader, shader.Location("clouds"), clouds, ShaderUniformDataType.Vec4);
        Set("cloudColor", ColorConversion.Rgb(environment.CloudColor));
        SetFloat("stars", Math.Clamp(environment.StarBrightness, 0f, 1f));
        Rlgl.SetTexture(textures.Get(cloudTexture).Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    private void Set(string uniform, Vector3 value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Vec3);

    private void SetFloat(string uniform, float value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Float);
}
