using Peregrine.Desktop.Rendering;

namespace Peregrine.Desktop.Tests.Rendering.Folding;

/// <summary>Which effect chains are folded into a camera's shaders, and which keep their passes.</summary>
public sealed class ColourChainTests
{
    public static TheoryData<string[], int, bool> Folding => new()
    {
        // Per-pixel colour effects, alone and in chains, each a step.
        { ["grade"], 1, false },
        { ["grey 0.5"], 1, false },
        { ["vignette Multiply"], 1, true },
        { ["vignette Screen"], 1, true },
        { ["vignette Exclusion"], 1, true },
        { ["vignette HardLight"], 1, true },
        { ["grade", "vignette Multiply"], 2, true },
        { ["vignette Screen", "grade", "grey 0.3", "vignette Multiply"], 4, true },
        // Changing nothing is no step: the grade at its defaults, a vignette with no mode, a plain copy.
        { ["grade-default"], 0, false },
        { ["vignette 99"], 0, false },
        { ["grade-default", "grey 0.5"], 1, false },
        // An effect switched off is not in the chain.
        { ["-distortion", "grey"], 1, false },
        { ["grey", "-color"], 1, false },
    };

    [Theory]
    [MemberData(nameof(Folding))]
    public void A_chain_of_per_pixel_colour_effects_folds_into_a_step_each(string[] effects, int steps, bool readsVignette)
    {
        var chain = new ColourChain();

        Assert.True(new EffectChainRig(effects).Folds(chain));
        Assert.Equal(steps, chain.Count);
        Assert.Equal(readsVignette, chain.ReadsVignette);
    }

    public static TheoryData<string[]> Passes => new()
    {
        // Neighbours or depth.
        { ["distortion"] },
        { ["night"] },
        { ["depth"] },
        // Per pixel, but curved in the colour: blended draws would not come out as the pass makes them.
        { ["color"] },
        { ["vignette Darken"] },
        { ["vignette ColorBurn"] },
        { ["vignette LinearBurn"] },
        { ["vignette ColorDodge"] },
        { ["vignette LinearDodge"] },
        { ["vignette Overlay"] },
        { ["vignette SoftLight"] },
        { ["vignette VividLight"] },
        { ["vignette LinearLight"] },
        { ["vignette PinLight"] },
        { ["vignette Difference"] },
        // One such effect anywhere keeps the whole chain's passes.
        { ["grade", "distortion"] },
        { ["distortion", "grey"] },
        { ["grade", "vignette Multiply", "color"] },
        // More steps than the shaders loop over, or two vignette textures.
        { ["grade", "grey 0.2", "grade", "grey 0.4", "grade"] },
        { ["vignette Multiply", "vignette Screen other"] },
        // Chains that do not run from the camera's image to the screen.
        { ["nothing"] },
        { ["aside"] },
        { ["grey", "nothing"] },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_chain_with_anything_but_affine_per_pixel_colour_keeps_its_passes(string[] effects)
    {
        var chain = new ColourChain();

        Assert.False(new EffectChainRig(effects).Folds(chain));
        Assert.Equal(0, chain.Count);
    }

    [Fact]
    public void Two_vignettes_with_one_texture_fold_and_a_shader_the_driver_refuses_keeps_its_pass()
    {
        var chain = new ColourChain();

        Assert.True(new EffectChainRig("vignette Multiply", "vignette Screen").Folds(chain));
        Assert.False(new EffectChainRig("grey").Folds(chain, compiles: false));
    }

    [Fact]
    public void The_steps_follow_the_values_the_effect_wrote_for_this_frame()
    {
        var rig = new EffectChainRig("grey 0.25");
        var chain = new ColourChain();
        var effect = rig.CameraObject.GetComponent<Peregrine.Fx.GrayscaleFX>()!;

        rig.Folds(chain);
        var quarter = chain.Apply(new System.Numerics.Vector3(1f, 0f, 0f), System.Numerics.Vector3.One);
        effect.GrayScaleAmount = 1f;
        rig.Folds(chain);
        var full = chain.Apply(new System.Numerics.Vector3(1f, 0f, 0f), System.Numerics.Vector3.One);

        Assert.Equal(0.75f + 0.25f * 0.2126f, quarter.X, 4);
        Assert.Equal(0.2126f, full.X, 4);
        Assert.Equal(full.X, full.Y, 4);
    }
}
