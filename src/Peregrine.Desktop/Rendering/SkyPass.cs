using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>Paints the sky gradient and the sun's glow behind a camera's view.</summary>
internal sealed class SkyPass
{
    private const string ShaderName = "Peregrine/Internal/Sky";
    private readonly CompiledShader shader;

    public SkyPass(ShaderVariantCache shaders)
    {
        shader = shaders.Get(ShaderName, null, SurfaceShaderSource.SkyFragment, [], 0);
    }

    /// <summary>Fills the current target; <paramref name="viewport"/> is the camera's area in framebuffer pixels from the bottom left.</summary>
    public void Draw(Camera camera, RenderEnvironment environment, Light? sun, Vector4 viewport, int targetWidth, int targetHeight)
    {
        if (!shader.IsValid)
        {
            Raylib.ClearBackground(ColorConversion.ToColor(environment.SkyHorizonColor));
            return;
        }
        var rotation = camera.Transform.Rotation;
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Raylib.BeginShaderMode(shader.Shader);
        Set("camForward", Vector3.Transform(Vector3.UnitZ, rotation));
        Set("camRight", Vector3.Transform(Vector3.UnitX, rotation));
        Set("camUp", Vector3.Transform(Vector3.UnitY, rotation));
        Raylib.SetShaderValue(shader.Shader, shader.Location("tanHalf"), new Vector2(tanY * camera.Aspect, tanY), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader.Shader, shader.Location("viewport"), viewport, ShaderUniformDataType.Vec4);
        Set("zenith", ColorConversion.Rgb(environment.SkyZenithColor));
        Set("horizon", ColorConversion.Rgb(environment.SkyHorizonColor));
        Set("ground", ColorConversion.Rgb(environment.GroundColor));
        Set("sunToward", sun is null ? Vector3.UnitY : -sun.Direction);
        Set("sunColor", sun is null ? Vector3.Zero : ColorConversion.Rgb(sun.Color) * sun.Intensity);
        Raylib.DrawRectangle(0, 0, targetWidth, targetHeight, Color.White);
        Raylib.EndShaderMode();
    }

    private void Set(string uniform, Vector3 value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Vec3);
}
