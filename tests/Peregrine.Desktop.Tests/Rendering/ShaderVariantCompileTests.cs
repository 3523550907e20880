/*
 * Compiles each keyword combination of the lit surface shader and of the sky shader in a real
 * window, through the same kind of cache that serves variants by mask. Each bit of a mask switches
 * one keyword, so counting up through the masks visits every combination. Failures are gathered
 * and asserted at the end, so one run names them all.
 */
using Peregrine.Desktop.Rendering;
using Peregrine.Desktop.Tests.Hosting;
using Peregrine.Desktop.Tests.Rendering.Effects;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Tests.Rendering;

/// <summary>Variants are compiled when a draw first asks for one, in the middle of play: every combination of keywords must compile.</summary>
[Collection(InProcessWindowCollection.Name)]
public class ShaderVariantCompileTests : IClassFixture<EffectPixelRig>
{
    private readonly EffectPixelRig window;

    public ShaderVariantCompileTests(EffectPixelRig window)
    {
        this.window = window;
    }

    [WindowFact]
    public void Every_variant_of_the_lit_surface_and_of_the_sky_compiles()
    {
        // Compiling needs the window's graphics context, so a missing window must fail here first.
        Assert.True(window.IsOpen);
        using var shaders = new ShaderVariantCache();
        var failed = new List<string>();
        for (int mask = 0; mask <= (int)LitFeatures.Every; mask++)
        {
            if (!shaders.Get(ShaderNames.Lit, SurfaceShaderSource.LitVertex, SurfaceShaderSource.LitFragment, SurfaceShaderSource.LitKeywords, mask, ColourFoldSource.Tail).IsValid)
            {
                failed.Add($"lit: {(LitFeatures)mask}");
            }
        }
        // The shift binds tighter than the comparison: three keywords would give masks 0 to 7.
        for (int mask = 0; mask < 1 << SkyShaderSource.Keywords.Length; mask++)
        {
            if (!shaders.Get("Sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment, SkyShaderSource.Keywords, mask, ColourFoldSource.Tail).IsValid)
            {
                failed.Add($"sky: {mask}");
            }
        }

        Assert.Empty(failed);
    }
}
