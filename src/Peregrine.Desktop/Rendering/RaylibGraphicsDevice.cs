/*
 * Runs image-effect copies by drawing a textured quad through a shader. Blit either records the
 * copy, while capturing, or passes it through a one-entry capture to Draw; DrawCaptured later
 * sends the recorded copies down the same path. Draw finds the source image, picks and compiles
 * the shader variant, feeds its uniforms and draws to the window or to a temporary. Scene targets
 * and window areas are looked up by handle id, so they must be registered before a copy uses them.
 * A shader that is unknown or fails to compile falls back to a plain copy, and each distinct
 * message is logged once.
 */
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
    /// <summary>
    /// Holds one copy at a time, so that a direct Blit reaches Draw in the same form as a captured
    /// one.
    /// </summary>
    private readonly BlitCapture immediate = new();

    /// <param name="composite">The image the world is drawn into this frame, bound again after each temporary.</param>
    public RaylibGraphicsDevice(ShaderVariantCache shaders, TextureCache textures, DebugLog log, FrameComposite composite)
    {
        this.shaders = shaders;
        this.textures = textures;
        this.log = log;
        this.composite = composite;
        // A tiny target is built and disposed at once, just to learn whether the driver accepts a
        // depth texture as an attachment.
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

    /// <summary>
    /// A later target with the same handle id replaces the earlier entry. The device only refers to
    /// the target; Dispose does not free it.
    /// </summary>
    public void RegisterSceneTarget(SceneTarget target) => sceneTargets[target.Handle.Id] = target;

    public void ForgetSceneTarget(SceneTarget target) => sceneTargets.Remove(target.Handle.Id);

    /// <summary>
    /// Once an id has an area here, copies to it go to the window, not to a temporary; setting it
    /// again moves the area.
    /// </summary>
    public void SetScreenArea(EngineRenderTexture handle, ScreenArea area) => screenAreas[handle.Id] = area;

    public bool IsShaderSupported(string shaderName)
    {
        var program = EffectShaderSource.Find(shaderName);
        if (program is null)
        {
            // Lit has no effect program to compile, yet it counts as supported.
            return shaderName == ShaderNames.Lit;
        }
        // Tests only the variant without keywords; Compiles tests a given mask.
        return Compile(program, [], 0).IsValid;
    }

    /// <summary>The copies of the chain running now are taken down in <see cref="Captured"/> instead of drawn.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>The copies taken down since the last <see cref="BeginCapture"/>.</summary>
    public BlitCapture Captured { get; } = new();

    public void BeginCapture()
    {
        // Drops what an earlier capture recorded. DrawCaptured does not clear the list, so it can
        // be drawn again until the next BeginCapture.
        Captured.Clear();
        IsCapturing = true;
    }

    public void EndCapture() => IsCapturing = false;

    /// <summary>Draws the copies taken down, in order, each with the keywords and values it was asked for with.</summary>
    public void DrawCaptured()
    {
        for (int i = 0; i < Captured.Count; i++)
        {
            var blit = Captured[i];
            Draw(blit, Captured.PropertiesOf(blit));
        }
    }

    public void Blit(EngineRenderTexture source, EngineRenderTexture destination, EngineMaterial? material)
    {
        if (IsCapturing)
        {
            Captured.Add(source, destination, material);
            return;
        }
        // Cleared first, so that index 0 below is this copy.
        immediate.Clear();
        immediate.Add(source, destination, material);
        var blit = immediate[0];
        Draw(blit, immediate.PropertiesOf(blit));
    }

    private void Draw(in CapturedBlit blit, ReadOnlySpan<MaterialProperty> values)
    {
        var material = blit.Material;
        // A source must be a registered scene target or a temporary that an earlier copy has drawn
        // into. A window area cannot be read back.
        if (!TryGetTexture(blit.Source, out var image))
        {
            Report($"An image effect read '{blit.Source}', which holds no image here; the copy is skipped.");
            return;
        }
        var program = EffectShaderSource.Find(material?.Shader.Name ?? ShaderNames.Copy);
        if (program is null)
        {
            // A null material asks for the Copy shader, so a failed lookup is taken to mean that
            // there is a material to name.
            Report($"Shader '{material!.Shader.Name}' cannot process images; the image is copied unchanged.");
            program = EffectShaderSource.Find(ShaderNames.Copy)!;
            // Without a material, the plain copy below gets no keywords and none of the failed
            // shader's values.
            material = null;
        }
        var compiled = material is null ? Compile(program, [], 0) : Compile(program, material.Shader.Keywords, blit.KeywordMask);
        if (!compiled.IsValid)
        {
            Report($"Shader '{program.ShaderName}' did not compile; the image is copied unchanged.");
            program = EffectShaderSource.Find(ShaderNames.Copy)!;
            compiled = Compile(program, [], 0);
            material = null;
        }
        var destination = blit.Destination;
        bool toScreen = screenAreas.TryGetValue(destination.Id, out var area);
        // A temporary is filled whole, from its own corner; a window copy keeps to the camera's
        // area.
        if (!toScreen)
        {
            Raylib.BeginTextureMode(TemporaryFor(destination));
            area = new ScreenArea(0, 0, destination.Width, destination.Height);
        }
        Raylib.BeginShaderMode(compiled.Shader);
        // Fed after BeginShaderMode, which may flush raylib's batch: a flush drops the extra
        // textures bound for a shader, so binding them earlier could lose them before the quad is
        // drawn.
        FeedUniforms(compiled, program, material is null ? ReadOnlySpan<MaterialProperty>.Empty : values);
        // The negative source height flips the image, because OpenGL render textures store their
        // bottom row first.
        Raylib.DrawTexturePro(image, new Rectangle(0, 0, image.Width, -image.Height), new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        if (!toScreen)
        {
            Raylib.EndTextureMode();
            // EndTextureMode leaves the window's framebuffer bound, so the world's image has to be
            // bound again for later drawing.
            composite.Resume();
        }
        // Fallback copies count too; a copy skipped for want of a source returned earlier and does
        // not.
        BlitCount++;
    }

    /// <summary>Whether the effect shader of this name compiles for the given keywords; a copy for an unknown one counts as not.</summary>
    public bool Compiles(string shaderName, IReadOnlyList<string> keywords, int mask) =>
        EffectShaderSource.Find(shaderName) is { } program && Compile(program, keywords, mask).IsValid;

    public void Dispose()
    {
        // Frees only the temporaries, which this class created. The shader and texture caches were
        // passed in and are left alone.
        foreach (var rt in temporaries.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }
        temporaries.Clear();
    }

    /// <summary>
    /// The cache looks variants up by name and mask, not by the keyword list, so a given bit must
    /// mean the same keyword in each call for one shader. An empty list with mask 0 shares its
    /// entry with a material that has no keyword enabled.
    /// </summary>
    private CompiledShader Compile(EffectProgram program, IReadOnlyList<string> keywords, int mask) =>
        shaders.Get(program.ShaderName, null, program.Body, keywords, mask, EffectShaderSource.Prelude);

    private void FeedUniforms(CompiledShader compiled, EffectProgram program, ReadOnlySpan<MaterialProperty> values)
    {
        var shader = compiled.Shader;
        Raylib.SetShaderValue(shader, compiled.Location("_Time"), Time, ShaderUniformDataType.Float);
        foreach (var uniform in program.Uniforms)
        {
            int location = compiled.Location(uniform.Name);
            // A negative location means the compiled shader has no such uniform, as when the GLSL
            // compiler removed an unused one.
            if (location < 0)
            {
                continue;
            }
            switch (uniform.Kind)
            {
                case MaterialPropertyKind.Float:
                    Raylib.SetShaderValue(shader, location, CapturedValues.Float(values, uniform.Name, uniform.Default.X), ShaderUniformDataType.Float);
                    break;
                case MaterialPropertyKind.Color:
                    Raylib.SetShaderValue(shader, location, CapturedValues.Color(values, uniform.Name, uniform.Default), ShaderUniformDataType.Vec4);
                    break;
                // Any kind other than Float and Color is bound as a texture.
                default:
                    Raylib.SetShaderValueTexture(shader, location, textures.Get(CapturedValues.Texture(values, uniform.Name)));
                    break;
            }
        }
        if (program.ReadsDepth)
        {
            // With no camera depth set, the shader gets the white texture and clip planes of 0.1
            // and 1000, so both uniforms still have values.
            var depth = CameraDepth;
            Raylib.SetShaderValueTexture(shader, compiled.Location("_CameraDepthTexture"), depth?.Texture ?? textures.White);
            Raylib.SetShaderValue(shader, compiled.Location("_NearFar"), depth?.NearFar ?? new Vector2(0.1f, 1000f), ShaderUniformDataType.Vec2);
        }
    }

    private bool TryGetTexture(EngineRenderTexture handle, out Texture2D texture)
    {
        // Scene targets are searched first, so they win when an id is in both tables.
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
            // Sized from the handle on first use and kept until Dispose, so a handle's size should
            // not change while its id is in use.
            rt = Raylib.LoadRenderTexture(handle.Width, handle.Height);
            // Bilinear filtering smooths copies between images of different sizes.
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            temporaries.Add(handle.Id, rt);
        }
        return rt;
    }

    private void Report(string message)
    {
        // Add returns false for a message seen before, so a failure that repeats each frame does
        // not flood the log.
        if (reportedFailures.Add(message))
        {
            log.Write(message);
        }
    }
}
