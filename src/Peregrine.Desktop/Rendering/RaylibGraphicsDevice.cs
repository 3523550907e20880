using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Peregrine.Engine.Rendering.Material;
using EngineRenderTexture = Peregrine.Engine.Rendering.RenderTexture;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Image copies on the GPU. A handle is a camera's image, a temporary of an effect chain
/// (created on first use), or a camera's area of the window. A copy through a material runs the
/// material's shader variant for the enabled global keywords, fed every uniform the shader
/// declares: the material's value, or the shader's default when the material leaves it unset.
/// </summary>
internal sealed class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    private readonly ShaderVariantCache shaders;
    private readonly TextureCache textures;
    private readonly DebugLog log;
    private readonly Dictionary<int, RenderTexture2D> temporaries = new();
    private readonly Dictionary<int, SceneTarget> sceneTargets = new();
    private readonly Dictionary<int, ScreenArea> screenAreas = new();
    private readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    private readonly FrameComposite composite;

    /// <param name="composite">The image the world is drawn into this frame, bound again after each temporary.</param>
    public RaylibGraphicsDevice(ShaderVariantCache shaders, TextureCache textures, DebugLog log, FrameComposite composite)
    {
        this.shaders = shaders;
        this.textures = textures;
        this.log = log;
        this.composite = composite;
        using (var probe = new SceneTarget(4, 4, new EngineRenderTexture(4, 4, "Probe")))
        {
            SupportsDepthTexture = probe.HasDepthTexture;
        }
    }

    public bool SupportsImageEffects => true;

    public bool SupportsDepthTexture { get; }

    public int BlitCount { get; set; }

    /// <summary>Seconds fed to effect shaders as <c>_Time</c>.</summary>
    public float Time { get; set; }

    /// <summary>The scene depth of the camera whose effects are running, with its clip planes.</summary>
    public (Texture2D Texture, Vector2 NearFar)? CameraDepth { get; set; }

    public void RegisterSceneTarget(SceneTarget target) => sceneTargets[target.Handle.Id] = target;

    public void ForgetSceneTarget(SceneTarget target) => sceneTargets.Remove(target.Handle.Id);

    public void SetScreenArea(EngineRenderTexture handle, ScreenArea area) => screenAreas[handle.Id] = area;

    public bool IsShaderSupported(string shaderName)
    {
        var program = EffectShaderSource.Find(shaderName);
        if (program is null)
        {
            return shaderName == ShaderNames.Lit;
        }
        return Compile(program, [], 0).IsValid;
    }

    public void Blit(EngineRenderTexture source, EngineRenderTexture destination, EngineMaterial? material)
    {
        if (!TryGetTexture(source, out var image))
        {
            Report($"An image effect read '{source}', which holds no image here; the copy is skipped.");
            return;
        }
        var program = EffectShaderSource.Find(material?.Shader.Name ?? ShaderNames.Copy);
        if (program is null)
        {
            Report($"Shader '{material!.Shader.Name}' cannot process images; the image is copied unchanged.");
            program = EffectShaderSource.Find(ShaderNames.Copy)!;
            material = null;
        }
        var compiled = material is null ? Compile(program, [], 0) : Compile(program, material.Shader.Keywords, material.Shader.EnabledKeywordMask());
        if (!compiled.IsValid)
        {
            Report($"Shader '{program.ShaderName}' did not compile; the image is copied unchanged.");
            program = EffectShaderSource.Find(ShaderNames.Copy)!;
            compiled = Compile(program, [], 0);
            material = null;
        }
        bool toScreen = screenAreas.TryGetValue(destination.Id, out var area);
        if (!toScreen)
        {
            Raylib.BeginTextureMode(TemporaryFor(destination));
            area = new ScreenArea(0, 0, destination.Width, destination.Height);
        }
        Raylib.BeginShaderMode(compiled.Shader);
        FeedUniforms(compiled, program, material);
        Raylib.DrawTexturePro(image, new Rectangle(0, 0, image.Width, -image.Height), new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        if (!toScreen)
        {
            Raylib.EndTextureMode();
            composite.Resume();
        }
        BlitCount++;
    }

    public void Dispose()
    {
        foreach (var rt in temporaries.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }
        temporaries.Clear();
    }

    private CompiledShader Compile(EffectProgram program, IReadOnlyList<string> keywords, int mask) =>
        shaders.Get(program.ShaderName, null, program.Body, keywords, mask, EffectShaderSource.Prelude);

    private void FeedUniforms(CompiledShader compiled, EffectProgram program, EngineMaterial? material)
    {
        var shader = compiled.Shader;
        Raylib.SetShaderValue(shader, compiled.Location("_Time"), Time, ShaderUniformDataType.Float);
        foreach (var uniform in program.Uniforms)
        {
            int location = compiled.Location(uniform.Name);
            if (location < 0)
            {
                continue;
            }
            switch (uniform.Kind)
            {
                case MaterialPropertyKind.Float:
                    Raylib.SetShaderValue(shader, location, material?.GetFloat(uniform.Name, uniform.Default.X) ?? uniform.Default.X, ShaderUniformDataType.Float);
                    break;
                case MaterialPropertyKind.Color:
                    Raylib.SetShaderValue(shader, location, material?.GetColor(uniform.Name, uniform.Default) ?? uniform.Default, ShaderUniformDataType.Vec4);
                    break;
                default:
                    Raylib.SetShaderValueTexture(shader, location, textures.Get(material?.GetTexture(uniform.Name)));
                    break;
            }
        }
        if (program.ReadsDepth)
        {
            var depth = CameraDepth;
            Raylib.SetShaderValueTexture(shader, compiled.Location("_CameraDepthTexture"), depth?.Texture ?? textures.White);
            Raylib.SetShaderValue(shader, compiled.Location("_NearFar"), depth?.NearFar ?? new Vector2(0.1f, 1000f), ShaderUniformDataType.Vec2);
        }
    }

    private bool TryGetTexture(EngineRenderTexture handle, out Texture2D texture)
    {
        if (sceneTargets.TryGetValue(handle.Id, out var target))
        {
            texture = target.Target.Texture;
            return true;
        }
        if (temporaries.TryGetValue(handle.Id, out var rt))
        {
            texture = rt.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    private RenderTexture2D TemporaryFor(EngineRenderTexture handle)
    {
        if (!temporaries.TryGetValue(handle.Id, out var rt))
        {
            rt = Raylib.LoadRenderTexture(handle.Width, handle.Height);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            temporaries.Add(handle.Id, rt);
        }
        return rt;
    }

    private void Report(string message)
    {
        if (reportedFailures.Add(message))
        {
            log.Write(message);
        }
    }
}
