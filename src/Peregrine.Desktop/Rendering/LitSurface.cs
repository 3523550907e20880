using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Draws meshes with the lit shader: one raylib material whose colour, texture and surface values
/// change per draw, lit by the sun (with its shadow map), the sky, the nearest point lights and,
/// at night, the lit windows.
/// </summary>
internal sealed unsafe class LitSurface : IDisposable
{
    private readonly CompiledShader shader;
    private readonly int tilingLocation;
    private readonly int surfaceLocation;
    private readonly int glowLocation;
    private readonly Vector4[] lightPositions = new Vector4[SurfaceShaderSource.MaxPointLights];
    private readonly Vector3[] lightColors = new Vector3[SurfaceShaderSource.MaxPointLights];
    private Raylib_cs.Material material;
    private Vector2 lastTiling = new(float.NaN);
    private Vector4 lastSurface = new(float.NaN);
    private float lastGlow = float.NaN;

    public LitSurface(ShaderVariantCache shaders)
    {
        shader = shaders.Get(ShaderNames.Lit, SurfaceShaderSource.LitVertex, SurfaceShaderSource.LitFragment, [], 0, ColourFoldSource.Tail);
        if (!shader.IsValid)
        {
            throw new InvalidOperationException("The lit surface shader did not compile; see the log above.");
        }
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        tilingLocation = shader.Location("tiling");
        surfaceLocation = shader.Location("surface");
        glowLocation = shader.Location("glow");
    }

    public int DrawCalls { get; set; }

    /// <summary>The compiled program, for the folded colour effects' uniforms.</summary>
    public CompiledShader Program => shader;

    /// <summary>Sun, torch, sky light, fog, night lights and the eye, once per camera; surfaces melt into the fog before <paramref name="drawDistance"/>.</summary>
    public void SetFrameUniforms(Light? sun, SpotLight? torch, RenderEnvironment environment, Vector3 eyeEngine, float drawDistance)
    {
        SetTorch(torch);
        var toward = sun is null ? Vector3.UnitY : -sun.Direction;
        var sunColor = sun is null ? Vector3.Zero : ColorConversion.Rgb(sun.Color) * sun.Intensity;
        var ambient = sun is null ? new Vector3(0.8f) : ColorConversion.Rgb(sun.AmbientColor);
        Set("sunToward", SpaceConversion.ToRaylib(Vector3.Normalize(toward)));
        Set("sunColor", sunColor);
        Set("ambientColor", ambient);
        Set("skyColor", ColorConversion.Rgb(Vector4.Lerp(environment.SkyHorizonColor, environment.SkyZenithColor, 0.4f)));
        Set("fogColor", ColorConversion.Rgb(environment.FogColor));
        Set("hazeColor", sunColor * Math.Clamp(environment.SunHaze, 0f, 1f) * 0.5f);
        SetFloat("fogDensity", MathF.Max(0f, environment.FogDensity));
        Raylib.SetShaderValue(shader.Shader, shader.Location("fade"), new Vector2(drawDistance * 0.82f, drawDistance), ShaderUniformDataType.Vec2);
        Set("viewPosition", SpaceConversion.ToRaylib(eyeEngine));
        var windows = environment.WindowLightColor;
        Raylib.SetShaderValue(shader.Shader, shader.Location("windowLight"),
            new Vector4(windows.X * windows.W, windows.Y * windows.W, windows.Z * windows.W, Math.Clamp(environment.WindowLightShare, 0f, 1f)), ShaderUniformDataType.Vec4);
    }

    /// <summary>The sun's shadow map for this frame, or none.</summary>
    public void SetShadows(ShadowMap? shadows, float strength)
    {
        bool on = shadows is { IsReady: true } && strength > 0f;
        int taps = on ? (shadows!.IsFiltered ? 4 : 1) : 0;
        Raylib.SetShaderValue(shader.Shader, shader.Location("shadowTaps"), taps, ShaderUniformDataType.Int);
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = on ? shadows!.DepthTexture : default;
        if (on)
        {
            Raylib.SetShaderValueMatrix(shader.Shader, shader.Location("shadowMatrix"), shadows!.ShadowMatrix);
            SetFloat("shadowNormalOffset", shadows.NormalOffset);
            Raylib.SetShaderValue(shader.Shader, shader.Location("shadowParams"), new Vector2(shadows.Size, Math.Clamp(strength, 0f, 1f)), ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>The point lights of this view, engine space.</summary>
    public void SetPointLights(PointLightSet lights)
    {
        int count = lights.Count;
        for (int i = 0; i < count; i++)
        {
            var light = lights[i];
            var p = SpaceConversion.ToRaylib(light.Position);
            lightPositions[i] = new Vector4(p, MathF.Max(light.Range, 0.01f));
            lightColors[i] = ColorConversion.Rgb(light.Color) * MathF.Max(light.Intensity, 0f);
        }
        Raylib.SetShaderValue(shader.Shader, shader.Location("lightCount"), count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader.Shader, shader.Location("lightPosRange"), lightPositions.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(shader.Shader, shader.Location("lightColor"), lightColors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>Draws <paramref name="mesh"/> at an engine pose.</summary>
    public void Draw(GpuMesh mesh, in SurfaceLook look, in Matrix4x4 engineLocalToWorld) =>
        DrawRaylib(mesh, look, SpaceConversion.ModelMatrix(engineLocalToWorld));

    /// <summary>Draws a mesh whose vertices are in raylib's space already (merged static geometry, figures).</summary>
    public void DrawRaylib(GpuMesh mesh, in SurfaceLook look, Matrix4x4 raylibModel)
    {
        if (!mesh.IsValid)
        {
            return;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToColor(look.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
        if (look.Tiling != lastTiling)
        {
            Raylib.SetShaderValue(shader.Shader, tilingLocation, look.Tiling, ShaderUniformDataType.Vec2);
            lastTiling = look.Tiling;
        }
        var surface = look.ShaderSurface;
        if (surface != lastSurface)
        {
            Raylib.SetShaderValue(shader.Shader, surfaceLocation, surface, ShaderUniformDataType.Vec4);
            lastSurface = surface;
        }
        if (look.Glow != lastGlow)
        {
            SetFloat("glow", look.Glow);
            lastGlow = look.Glow;
        }
        Raylib.DrawMesh(mesh.Mesh, material, raylibModel);
        DrawCalls++;
    }

    public void Dispose()
    {
        // The material's shader belongs to the variant cache and its textures to the texture cache and the shadow map.
        material.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Raylib.UnloadMaterial(material);
    }

    private void SetTorch(SpotLight? torch)
    {
        if (torch is null)
        {
            Set("spotColor", Vector3.Zero);
            return;
        }
        var place = torch.Transform;
        float outer = MathF.Cos(torch.OuterAngle * MathF.PI / 180f);
        float inner = MathF.Cos(MathF.Min(torch.InnerAngle, torch.OuterAngle - 0.5f) * MathF.PI / 180f);
        Set("spotPosition", SpaceConversion.ToRaylib(place.Position));
        Set("spotDirection", SpaceConversion.ToRaylib(place.Forward));
        Set("spotColor", ColorConversion.Rgb(torch.Color) * torch.Intensity);
        Set("spotCone", new Vector3(outer, inner, MathF.Max(torch.Range, 0.01f)));
    }

    private void Set(string uniform, Vector3 value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Vec3);

    private void SetFloat(string uniform, float value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Float);
}
