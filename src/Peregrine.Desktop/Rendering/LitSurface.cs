using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>Draws meshes with the lit shader: one raylib material whose colour, texture and tiling change per draw.</summary>
internal sealed unsafe class LitSurface : IDisposable
{
    private readonly CompiledShader shader;
    private readonly int tilingLocation;
    private readonly int glowLocation;
    private Raylib_cs.Material material;
    private Vector2 lastTiling = new(float.NaN);
    private float lastGlow = float.NaN;

    public LitSurface(ShaderVariantCache shaders)
    {
        shader = shaders.Get(ShaderNames.Lit, SurfaceShaderSource.LitVertex, SurfaceShaderSource.LitFragment, [], 0);
        if (!shader.IsValid)
        {
            throw new InvalidOperationException("The lit surface shader did not compile; see the log above.");
        }
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        tilingLocation = shader.Location("tiling");
        glowLocation = shader.Location("glow");
    }

    public int DrawCalls { get; set; }

    /// <summary>Sun, torch, ambient light, fog and eye position, once per camera.</summary>
    public void SetFrameUniforms(Light? sun, SpotLight? torch, RenderEnvironment environment, Vector3 eyeEngine)
    {
        SetTorch(torch);
        var toward = sun is null ? Vector3.UnitY : -sun.Direction;
        var sunColor = sun is null ? Vector3.Zero : ColorConversion.Rgb(sun.Color) * sun.Intensity;
        var ambient = sun is null ? new Vector3(0.8f) : ColorConversion.Rgb(sun.AmbientColor);
        Set("sunToward", SpaceConversion.ToRaylib(Vector3.Normalize(toward)));
        Set("sunColor", sunColor);
        Set("ambientColor", ambient);
        Set("fogColor", ColorConversion.Rgb(environment.FogColor));
        Raylib.SetShaderValue(shader.Shader, shader.Location("fogDensity"), MathF.Max(0f, environment.FogDensity), ShaderUniformDataType.Float);
        Set("viewPosition", SpaceConversion.ToRaylib(eyeEngine));
    }

    /// <summary>Draws <paramref name="mesh"/> at an engine pose.</summary>
    public void Draw(GpuMesh mesh, Vector4 color, Texture2D texture, Vector2 tiling, float glow, in Matrix4x4 engineLocalToWorld) =>
        DrawRaylib(mesh, color, texture, tiling, glow, SpaceConversion.ModelMatrix(engineLocalToWorld));

    /// <summary>Draws a mesh whose vertices are in raylib's space already (merged static geometry).</summary>
    public void DrawRaylib(GpuMesh mesh, Vector4 color, Texture2D texture, Vector2 tiling, float glow, Matrix4x4 raylibModel)
    {
        if (!mesh.IsValid)
        {
            return;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToColor(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (tiling != lastTiling)
        {
            Raylib.SetShaderValue(shader.Shader, tilingLocation, tiling, ShaderUniformDataType.Vec2);
            lastTiling = tiling;
        }
        if (glow != lastGlow)
        {
            Raylib.SetShaderValue(shader.Shader, glowLocation, glow, ShaderUniformDataType.Float);
            lastGlow = glow;
        }
        Raylib.DrawMesh(mesh.Mesh, material, raylibModel);
        DrawCalls++;
    }

    public void Dispose()
    {
        // The material's shader belongs to the variant cache and its texture to the texture cache.
        material.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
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
}
