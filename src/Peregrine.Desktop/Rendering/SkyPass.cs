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
    private const int Clouds = 1, Stars = 2;
    private readonly ShaderVariantCache shaders;
    private readonly CompiledShader?[] variants = new CompiledShader?[4];
    private readonly TextureCache textures;
    private readonly ColourFold fold;

    public SkyPass(ShaderVariantCache shaders, TextureCache textures, ColourFold fold)
    {
        this.shaders = shaders;
        this.fold = fold;
        this.textures = textures;
    }

    /// <summary>Draws inside the camera's 3D pass, after the opaque geometry; <paramref name="time"/> moves the clouds.</summary>
    public void Draw(Camera camera, RenderEnvironment environment, Light? sun, float time)
    {
        var cloudTexture = environment.CloudTexture;
        float stars = Math.Clamp(environment.StarBrightness, 0f, 1f);
        // Clouds and stars cost every open pixel, so a sky without them runs without their code.
        int mask = (cloudTexture is null ? 0 : Clouds) | (stars > 0f ? Stars : 0);
        var shader = variants[mask] ??= shaders.Get(ShaderName, SkyShaderSource.Vertex, SkyShaderSource.Fragment, SkyShaderSource.Keywords, mask, ColourFoldSource.Tail);
        if (!shader.IsValid)
        {
            return;
        }
        var rotation = camera.Transform.Rotation;
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        fold.Send(shader);
        Set(shader, "camForward", Vector3.Transform(Vector3.UnitZ, rotation));
        Set(shader, "camRight", Vector3.Transform(Vector3.UnitX, rotation));
        Set(shader, "camUp", Vector3.Transform(Vector3.UnitY, rotation));
        Raylib.SetShaderValue(shader.Shader, shader.Location("tanHalf"), new Vector2(tanY * camera.Aspect, tanY), ShaderUniformDataType.Vec2);
        Set(shader, "zenith", ColorConversion.Rgb(environment.SkyZenithColor));
        Set(shader, "horizon", ColorConversion.Rgb(environment.SkyHorizonColor));
        Set(shader, "ground", ColorConversion.Rgb(environment.GroundColor));
        Set(shader, "fogColor", ColorConversion.Rgb(environment.FogColor));
        Set(shader, "sunToward", sun is null ? Vector3.UnitY : -sun.Direction);
        Set(shader, "sunColor", sun is null ? Vector3.Zero : ColorConversion.Rgb(sun.Color) * sun.Intensity);
        SetFloat(shader, "sunHaze", environment.SunHaze);
        SetFloat(shader, "sunDisc", MathF.Cos(Math.Clamp(environment.SunDiscSize, 0.05f, 10f) * MathF.PI / 180f));
        // Metres of drift over a layer about two kilometres up, as texture repeats.
        float drift = time * environment.CloudSpeed / 2000f;
        Set(shader, "clouds", new Vector3(Math.Clamp(environment.CloudCover, 0f, 1f), drift, drift * 0.37f));
        Set(shader, "cloudColor", ColorConversion.Rgb(environment.CloudColor));
        SetFloat(shader, "stars", stars);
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

    private static void Set(CompiledShader shader, string uniform, Vector3 value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Vec3);

    private static void SetFloat(CompiledShader shader, string uniform, float value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Float);
}
