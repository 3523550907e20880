using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Draws meshes with the lit shader: one raylib material whose colour, texture and surface values
/// change per draw, lit by the sun (with its shadow map), the sky, the point lights that reach the
/// draw and, at night, the lit windows. Each draw runs the shader variant with only the parts it
/// needs, compiled the first time a draw asks for it.
/// </summary>
internal sealed unsafe class LitSurface : IDisposable
{
    private readonly ShaderVariantCache shaders;
    private readonly ColourFold fold;
    private readonly LitProgram?[] programs = new LitProgram?[(int)LitFeatures.Every + 1];
    private readonly Vector3[] lightCenters = new Vector3[SurfaceShaderSource.MaxPointLights];
    private readonly float[] lightRanges = new float[SurfaceShaderSource.MaxPointLights];
    private readonly Vector4[] lightPositions = new Vector4[SurfaceShaderSource.MaxPointLights];
    private readonly Vector3[] lightColors = new Vector3[SurfaceShaderSource.MaxPointLights];
    private readonly Vector4[] drawPositions = new Vector4[SurfaceShaderSource.MaxPointLights];
    private readonly Vector3[] drawColors = new Vector3[SurfaceShaderSource.MaxPointLights];
    private Raylib_cs.Material material;
    private readonly uint plainTextureId = Rlgl.GetTextureIdDefault();
    private int viewStamp;
    private int lightCount;

    // What the view sends to every program it draws with.
    private Vector3 sunToward, sunColor, ambientColor, skyColor, fogColor, hazeColor, viewPosition;
    private float fogFalloff;
    private Vector2 fade;
    private Vector4 windowLight;
    private bool torchOn;
    private Vector3 torchCenter, spotPosition, spotDirection, spotColor, spotCone;
    private LitFeatures shadowFeatures;
    private ShadowMap? shadowMap;
    private Matrix4x4 shadowMatrix;
    private float shadowNormalOffset;
    private Vector2 shadowParams;

    public LitSurface(ShaderVariantCache shaders, ColourFold fold)
    {
        this.shaders = shaders;
        this.fold = fold;
        material = Raylib.LoadMaterialDefault();
        // The plainest variant now, so a shader that does not compile shows at start.
        Program(LitFeatures.None);
    }

    public int DrawCalls { get; set; }

    /// <summary>Off runs every part of the shader on every draw, for the benchmark's comparison.</summary>
    public bool SpecialisesShaders { get; set; } = true;

    /// <summary>Sun, torch, sky light, fog, night lights and the eye, once per camera; surfaces melt into the fog before <paramref name="drawDistance"/>.</summary>
    public void SetFrameUniforms(Light? sun, SpotLight? torch, RenderEnvironment environment, Vector3 eyeEngine, float drawDistance)
    {
        viewStamp++;
        SetTorch(torch);
        var toward = sun is null ? Vector3.UnitY : -sun.Direction;
        sunColor = sun is null ? Vector3.Zero : ColorConversion.Rgb(sun.Color) * sun.Intensity;
        sunToward = SpaceConversion.ToRaylib(Vector3.Normalize(toward));
        ambientColor = sun is null ? new Vector3(0.8f) : ColorConversion.Rgb(sun.AmbientColor);
        skyColor = ColorConversion.Rgb(Vector4.Lerp(environment.SkyHorizonColor, environment.SkyZenithColor, 0.4f));
        fogColor = ColorConversion.Rgb(environment.FogColor);
        hazeColor = sunColor * Math.Clamp(environment.SunHaze, 0f, 1f) * 0.5f;
        float density = MathF.Max(0f, environment.FogDensity);
        fogFalloff = -density * density * MathF.Log2(MathF.E);
        // From 82 % of the draw distance to all of it, as a scale and an offset.
        float meltStart = drawDistance * 0.82f, meltLength = MathF.Max(drawDistance - meltStart, 1e-3f);
        fade = new Vector2(1f / meltLength, -meltStart / meltLength);
        viewPosition = SpaceConversion.ToRaylib(eyeEngine);
        var windows = environment.WindowLightColor;
        windowLight = new Vector4(windows.X * windows.W, windows.Y * windows.W, windows.Z * windows.W, Math.Clamp(environment.WindowLightShare, 0f, 1f));
    }

    /// <summary>The sun's shadow map for this frame, or none.</summary>
    public void SetShadows(ShadowMap? shadows, float strength)
    {
        viewStamp++;
        bool on = shadows is { IsReady: true } && strength > 0f;
        shadowFeatures = !on ? LitFeatures.None : shadows!.IsFiltered ? LitFeatures.Shadows | LitFeatures.ShadowsFiltered : LitFeatures.Shadows;
        shadowMap = on ? shadows : null;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = on ? shadows!.DepthTexture : default;
        if (on)
        {
            shadowMatrix = shadows!.ShadowMatrix;
            shadowNormalOffset = shadows.NormalOffset;
            shadowParams = new Vector2(shadows.Size, Math.Clamp(strength, 0f, 1f));
        }
    }

    /// <summary>The point lights of this view, engine space; each draw gets those that reach it.</summary>
    public void SetPointLights(PointLightSet lights)
    {
        viewStamp++;
        lightCount = lights.Count;
        for (int i = 0; i < lightCount; i++)
        {
            var light = lights[i];
            float range = MathF.Max(light.Range, 0.01f);
            lightCenters[i] = light.Position;
            lightRanges[i] = range;
            lightPositions[i] = new Vector4(SpaceConversion.ToRaylib(light.Position), 1f / (range * range));
            lightColors[i] = ColorConversion.Rgb(light.Color) * MathF.Max(light.Intensity, 0f);
        }
    }

    /// <summary>Draws <paramref name="mesh"/> at an engine pose; <paramref name="bounds"/> (engine space) tells which lights reach it.</summary>
    public void Draw(GpuMesh mesh, in SurfaceLook look, in Matrix4x4 engineLocalToWorld, in BoundingBox bounds) =>
        DrawRaylib(mesh, look, SpaceConversion.ModelMatrix(engineLocalToWorld), bounds);

    /// <summary>Draws a mesh whose vertices are in raylib's space already (merged static geometry, figures).</summary>
    public void DrawRaylib(GpuMesh mesh, in SurfaceLook look, Matrix4x4 raylibModel, in BoundingBox bounds)
    {
        if (!mesh.IsValid)
        {
            return;
        }
        int lights = LightsReaching(bounds);
        var program = Program(FeaturesOf(look, lights, bounds));
        var shader = program.Shader.Shader;
        if (program.ViewStamp != viewStamp)
        {
            SendView(program);
        }
        if (program.LightMask != lights)
        {
            SendLights(program, lights);
        }
        if (program.FoldStamp != fold.Stamp)
        {
            program.FoldStamp = fold.Send(program.Shader);
        }
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToColor(look.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
        if (look.Tiling != program.LastTiling)
        {
            Raylib.SetShaderValue(shader, program.Tiling, look.Tiling, ShaderUniformDataType.Vec2);
            program.LastTiling = look.Tiling;
        }
        var surface = look.ShaderSurface;
        if (surface != program.LastSurface)
        {
            Raylib.SetShaderValue(shader, program.Surface, surface, ShaderUniformDataType.Vec4);
            program.LastSurface = surface;
        }
        if (look.Glow != program.LastGlow)
        {
            Raylib.SetShaderValue(shader, program.Glow, look.Glow, ShaderUniformDataType.Float);
            program.LastGlow = look.Glow;
        }
        Raylib.DrawMesh(mesh.Mesh, material, raylibModel);
        DrawCalls++;
    }

    public void Dispose()
    {
        // The material's shaders belong to the variant cache and its textures to the texture cache and the shadow map.
        material.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Raylib.UnloadMaterial(material);
    }

    /// <summary>The view's lights whose reach touches <paramref name="bounds"/>, one bit each; all of them when the shader is not specialised.</summary>
    private int LightsReaching(in BoundingBox bounds)
    {
        int mask = 0;
        for (int i = 0; i < lightCount; i++)
        {
            if (!SpecialisesShaders || LitFeatureChoice.Reaches(lightCenters[i], lightRanges[i], bounds))
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }

    private LitFeatures FeaturesOf(in SurfaceLook look, int lights, in BoundingBox bounds)
    {
        if (!SpecialisesShaders)
        {
            return LitFeatures.Every & ~LitFeatures.Shadows & ~LitFeatures.ShadowsFiltered | shadowFeatures;
        }
        var features = LitFeatureChoice.Of(look, windowLight.W > 0f, plainTextureId);
        // Outside the sun's mapped square every point is in full sun: no lookup.
        if (shadowMap is not null && shadowMap.Reaches(bounds))
        {
            features |= shadowFeatures;
        }
        if (lights != 0)
        {
            features |= LitFeatures.PointLights;
        }
        if (torchOn && LitFeatureChoice.Reaches(torchCenter, spotCone.Z, bounds))
        {
            features |= LitFeatures.Torch;
        }
        return features;
    }

    private LitProgram Program(LitFeatures features)
    {
        if (programs[(int)features] is { } known)
        {
            return known;
        }
        var compiled = shaders.Get(ShaderNames.Lit, SurfaceShaderSource.LitVertex, SurfaceShaderSource.LitFragment, SurfaceShaderSource.LitKeywords, (int)features, ColourFoldSource.Tail);
        if (!compiled.IsValid)
        {
            throw new InvalidOperationException($"The lit surface shader did not compile with {features}; see the log above.");
        }
        return programs[(int)features] = new LitProgram(compiled);
    }

    private void SendView(LitProgram program)
    {
        var s = program.Shader;
        Set(s, "sunToward", sunToward);
        Set(s, "sunColor", sunColor);
        Set(s, "ambientColor", ambientColor);
        Set(s, "skyColor", skyColor);
        Set(s, "fogColor", fogColor);
        Set(s, "hazeColor", hazeColor);
        Raylib.SetShaderValue(s.Shader, s.Location("fogFalloff"), fogFalloff, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s.Shader, s.Location("fade"), fade, ShaderUniformDataType.Vec2);
        Set(s, "viewPosition", viewPosition);
        Raylib.SetShaderValue(s.Shader, s.Location("windowLight"), windowLight, ShaderUniformDataType.Vec4);
        if (torchOn)
        {
            Set(s, "spotPosition", spotPosition);
            Set(s, "spotDirection", spotDirection);
            Set(s, "spotCone", spotCone);
        }
        Set(s, "spotColor", spotColor);
        if (shadowFeatures != LitFeatures.None)
        {
            Raylib.SetShaderValueMatrix(s.Shader, s.Location("shadowMatrix"), shadowMatrix);
            Raylib.SetShaderValue(s.Shader, s.Location("shadowNormalOffset"), shadowNormalOffset, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s.Shader, s.Location("shadowParams"), shadowParams, ShaderUniformDataType.Vec2);
        }
        program.ViewStamp = viewStamp;
        program.LightMask = -1;
    }

    /// <summary>Sends the lights of <paramref name="mask"/>, packed from the first slot.</summary>
    private void SendLights(LitProgram program, int mask)
    {
        int count = 0;
        for (int i = 0; i < lightCount; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                drawPositions[count] = lightPositions[i];
                drawColors[count] = lightColors[i];
                count++;
            }
        }
        var shader = program.Shader.Shader;
        Raylib.SetShaderValue(shader, program.LightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader, program.LightPositions, drawPositions.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(shader, program.LightColors, drawColors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        }
        program.LightMask = mask;
    }

    private void SetTorch(SpotLight? torch)
    {
        torchOn = torch is not null;
        if (torch is null)
        {
            spotColor = Vector3.Zero;
            return;
        }
        var place = torch.Transform;
        float outer = MathF.Cos(torch.OuterAngle * MathF.PI / 180f);
        float inner = MathF.Cos(MathF.Min(torch.InnerAngle, torch.OuterAngle - 0.5f) * MathF.PI / 180f);
        torchCenter = place.Position;
        spotPosition = SpaceConversion.ToRaylib(place.Position);
        spotDirection = SpaceConversion.ToRaylib(place.Forward);
        spotColor = ColorConversion.Rgb(torch.Color) * torch.Intensity;
        spotCone = new Vector3(outer, inner, MathF.Max(torch.Range, 0.01f));
        torchOn = spotColor != Vector3.Zero;
    }

    private static void Set(CompiledShader shader, string uniform, Vector3 value) =>
        Raylib.SetShaderValue(shader.Shader, shader.Location(uniform), value, ShaderUniformDataType.Vec3);
}
