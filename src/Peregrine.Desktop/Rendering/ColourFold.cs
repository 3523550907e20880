using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Applies a camera's folded effect chain (<see cref="ColourChain"/>) at the end of every shader the
/// camera draws with: the lit surface's variants, the sky's and the see-through quads. Between
/// <see cref="Begin"/> and <see cref="End"/> those shaders carry the chain's steps; otherwise
/// they have none and draw as they always do, the quads through raylib's own shader. A program
/// is sent the steps when it is used and its stamp is not <see cref="Stamp"/>, so variants
/// compiled later get them too.
/// </summary>
internal sealed class ColourFold
{
    private const string QuadShaderName = "Peregrine/Internal/FoldedQuads";

    // A unit raylib's meshes (material maps) and batches (units 0 to 3) leave alone.
    private const int VignetteUnit = 7;

    private readonly CompiledShader quads;
    private readonly TextureCache textures;
    private readonly Vector4[] rows = new Vector4[ColourChain.MaxSteps * 3];
    private readonly Vector4[] below = new Vector4[ColourChain.MaxSteps];
    private readonly Vector4[] above = new Vector4[ColourChain.MaxSteps];
    private ColourChain? chain;
    private Vector4 viewport;

    public ColourFold(ShaderVariantCache shaders, TextureCache textures)
    {
        this.textures = textures;
        quads = shaders.Get(QuadShaderName, null, ColourFoldSource.QuadFragment, [], 0, ColourFoldSource.Tail);
    }

    /// <summary>A camera's chain is folded into the shaders now.</summary>
    public bool IsActive => chain is not null;

    /// <summary>Changes each time steps are folded in or taken out; a program holding another stamp is sent them again.</summary>
    public int Stamp { get; private set; }

    /// <summary>Sends the steps folded now (or none) to a program built with <see cref="ColourFoldSource.Tail"/>; returns the stamp it holds then.</summary>
    public int Send(CompiledShader program)
    {
        var shader = program.Shader;
        int steps = chain?.Count ?? 0;
        Raylib.SetShaderValue(shader, program.Location("foldSteps"), steps, ShaderUniformDataType.Int);
        if (steps > 0)
        {
            Raylib.SetShaderValue(shader, program.Location("foldVignette"), VignetteUnit, ShaderUniformDataType.Int);
            Raylib.SetShaderValueV(shader, program.Location("foldRows"), rows.AsSpan(0, steps * 3), ShaderUniformDataType.Vec4, steps * 3);
            Raylib.SetShaderValueV(shader, program.Location("foldBelow"), below.AsSpan(0, steps), ShaderUniformDataType.Vec4, steps);
            Raylib.SetShaderValueV(shader, program.Location("foldAbove"), above.AsSpan(0, steps), ShaderUniformDataType.Vec4, steps);
            Raylib.SetShaderValue(shader, program.Location("foldOffsets"), 1f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, program.Location("foldViewport"), viewport, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, program.Location("foldReadsVignette"), chain!.ReadsVignette ? 1 : 0, ShaderUniformDataType.Int);
        }
        return Stamp;
    }

    /// <summary>Whether folded chains can be drawn at all: the quads' shader compiled.</summary>
    public bool IsAvailable => quads.IsValid;

    /// <summary>Folds <paramref name="steps"/> into the shaders for a camera drawing into (x, y, w, h) of its target, from the bottom left.</summary>
    public void Begin(ColourChain steps, int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        chain = steps;
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            rows[i * 3] = step.Red;
            rows[i * 3 + 1] = step.Green;
            rows[i * 3 + 2] = step.Blue;
            below[i] = step.Below;
            above[i] = step.Above;
        }
        if (steps.ReadsVignette)
        {
            Rlgl.ActiveTextureSlot(VignetteUnit);
            Rlgl.EnableTexture(textures.Get(steps.Vignette).Id);
            Rlgl.ActiveTextureSlot(0);
        }
        viewport = new Vector4(x, y, 1f / Math.Max(1, w), 1f / Math.Max(1, h));
        Stamp++;
    }

    /// <summary>Takes the steps out of the shaders again.</summary>
    public void End()
    {
        if (chain is null)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (chain.ReadsVignette)
        {
            Rlgl.ActiveTextureSlot(VignetteUnit);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
        chain = null;
        Stamp++;
    }

    /// <summary>The colour a background of one colour is cleared to: the chain's own colour of it.</summary>
    public Vector4 Background(Vector4 colour)
    {
        if (chain is null)
        {
            return colour;
        }
        var c = chain.Apply(new Vector3(colour.X, colour.Y, colour.Z), Vector3.One);
        return new Vector4(c, colour.W);
    }

    /// <summary>Starts see-through quads; while a chain is folded they go through the folded quad shader.</summary>
    public void BeginQuads()
    {
        QuadBatch.BeginTransparent();
        if (chain is not null)
        {
            Raylib.BeginShaderMode(quads.Shader);
            Send(quads);
        }
    }

    /// <summary>The blend of the quads that follow; an additive one takes only the chain's linear part, the rest of it is in what lies under them.</summary>
    public void Blend(BlendMode mode)
    {
        Raylib.BeginBlendMode(mode);
        if (chain is not null)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetShaderValue(quads.Shader, quads.Location("foldOffsets"), mode == BlendMode.Additive ? 0f : 1f, ShaderUniformDataType.Float);
        }
    }

    public void EndQuads()
    {
        QuadBatch.EndTransparent();
        if (chain is not null)
        {
            Raylib.SetShaderValue(quads.Shader, quads.Location("foldOffsets"), 1f, ShaderUniformDataType.Float);
            Raylib.EndShaderMode();
        }
    }
}
