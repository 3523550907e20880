using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// A camera's effect chain as colour steps its own shaders apply, when every copy of the chain is a
/// per-pixel colour effect: then the camera needs no image of its own and no pass over it.
/// </summary>
internal sealed class ColourChain
{
    /// <summary>Steps the surface shaders loop over at most; a longer chain keeps its passes.</summary>
    public const int MaxSteps = 4;

    private readonly ColourStep[] steps = new ColourStep[MaxSteps];

    public int Count { get; private set; }

    public ColourStep this[int index] => steps[index];

    /// <summary>The vignette texture the steps read at each pixel (null: white, or no step reads one).</summary>
    public Texture? Vignette { get; private set; }

    /// <summary>Whether some step reads the vignette texture, which a background of one colour cannot show.</summary>
    public bool ReadsVignette { get; private set; }

    /// <summary>
    /// Takes the chain in <paramref name="blits"/> when it folds: the copies run from
    /// <paramref name="image"/> to <paramref name="screen"/>, each reading the one before, through
    /// shaders that all make a colour step (see <see cref="ColourStep.TryFrom"/>) and that
    /// <paramref name="compiles"/> (a shader that does not keeps its pass, which copies and says so);
    /// at most one vignette texture. False leaves the chain to its passes.
    /// </summary>
    public bool TryTake(BlitCapture blits, RenderTexture image, RenderTexture screen, Func<string, IReadOnlyList<string>, int, bool> compiles)
    {
        Clear();
        if (blits.Count == 0 || blits[blits.Count - 1].Destination != screen)
        {
            return false;
        }
        var reads = image;
        for (int i = 0; i < blits.Count; i++)
        {
            var blit = blits[i];
            if (blit.Source != reads || !TryAdd(blit, blits.PropertiesOf(blit), compiles))
            {
                Clear();
                return false;
            }
            reads = blit.Destination;
        }
        return true;
    }

    /// <summary>What the chain makes of colour <paramref name="c"/> where the vignette's texel is <paramref name="s"/>.</summary>
    public Vector3 Apply(Vector3 c, Vector3 s)
    {
        c = Vector3.Clamp(c, Vector3.Zero, Vector3.One);
        for (int i = 0; i < Count; i++)
        {
            c = steps[i].Apply(c, s);
        }
        return c;
    }

    public void Clear()
    {
        Count = 0;
        Vignette = null;
        ReadsVignette = false;
    }

    private bool TryAdd(in CapturedBlit blit, ReadOnlySpan<MaterialProperty> values, Func<string, IReadOnlyList<string>, int, bool> compiles)
    {
        if (blit.Material is not { } material)
        {
            // A plain copy changes nothing.
            return true;
        }
        var shader = material.Shader;
        if (!ColourStep.TryFrom(shader.Name, shader.Keywords, blit.KeywordMask, values, out var step) || !compiles(shader.Name, shader.Keywords, blit.KeywordMask))
        {
            return false;
        }
        if (step == ColourStep.Identity)
        {
            return true;
        }
        if (step.ReadsVignette)
        {
            if (ReadsVignette && step.Vignette != Vignette)
            {
                return false;
            }
            ReadsVignette = true;
            Vignette = step.Vignette;
        }
        if (Count == MaxSteps)
        {
            return false;
        }
        steps[Count++] = step;
        return true;
    }
}
