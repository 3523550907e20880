/*
 * Checks how materials store typed properties and how shaders are defined, looked up and switched
 * to variants by global keywords. Each test builds its own World and works through its Graphics
 * object, so shader names and enabled keywords do not carry over between tests. The keyword test
 * reads a variant as a bit mask, in which a keyword's bit is its place in the shader's own list.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class MaterialAndKeywordTests
{
    /// <summary>
    /// Order matters here: the mask assertions below rely on MULTIPLY at index 1 and OVERLAY at
    /// index 3.
    /// </summary>
    private static readonly string[] BlendKeywords = ["DARKEN", "MULTIPLY", "SCREEN", "OVERLAY"];
    [Fact]
    public void Properties_keep_their_kind_and_first_set_order_and_rewriting_does_not_add()
    {
        var world = new World();
        var material = new Material(world.Graphics.DefineShader("Test/NightVision", []));
        var noise = new Texture("Noise", 1, 1, new byte[4]);

        material.SetFloat("_Contrast", 2f);
        material.SetColor("_NightVisionColor", new Vector4(0.2f, 1f, 0.2f, 1f));
        material.SetTexture("_NoiseTex", noise);
        // Setting a name again replaces its value in place, so the list keeps three names with
        // _Contrast still first.
        material.SetFloat("_Contrast", 3f);

        Assert.Equal(["_Contrast", "_NightVisionColor", "_NoiseTex"], material.Properties.Select(p => p.Name));
        Assert.Equal(3f, material.GetFloat("_Contrast"));
        Assert.Equal(new Vector4(0.2f, 1f, 0.2f, 1f), material.GetColor("_NightVisionColor"));
        Assert.Same(noise, material.GetTexture("_NoiseTex"));
        // Asked as another kind, a property reads as missing.
        Assert.Equal(-1f, material.GetFloat("_NightVisionColor", -1f));
        Assert.Null(material.GetTexture("_Contrast"));
    }

    [Fact]
    public void A_fresh_material_has_no_properties_and_reads_white()
    {
        var world = new World();
        var material = new Material(world.Graphics.FindShader(ShaderNames.Lit)!);

        Assert.Empty(material.Properties);
        Assert.Equal(Vector4.One, material.Color);
        // Checked after Color was read, so the white fallback must not be stored as a property by
        // reading it.
        Assert.False(material.HasProperty(Material.ColorProperty));
    }

    [Fact]
    public void Shaders_are_defined_once_found_by_name_and_unknown_names_give_null()
    {
        var world = new World();
        var defined = world.Graphics.DefineShader("Test/Blend", BlendKeywords);

        Assert.Same(defined, world.Graphics.FindShader("Test/Blend"));
        Assert.Equal(BlendKeywords, defined.Keywords);
        // A taken name is refused even though the keyword list differs, and a built-in name counts
        // as taken.
        Assert.Throws<InvalidOperationException>(() => world.Graphics.DefineShader("Test/Blend", []));
        Assert.Throws<InvalidOperationException>(() => world.Graphics.DefineShader(ShaderNames.Lit, []));
        Assert.Null(world.Graphics.FindShader("Hidden/Nothing"));
        Assert.True(world.Graphics.FindShader(ShaderNames.Copy)!.IsSupported);
    }

    [Fact]
    public void A_shader_the_device_rejects_reports_unsupported()
    {
        var world = new World();
        var rejected = world.Graphics.DefineShader("Test/Depth", []);
        var accepted = world.Graphics.DefineShader("Test/Wobble", []);
        ((RecordingGraphicsDevice)world.Graphics.Device).MarkUnsupported("Test/Depth");

        Assert.False(rejected.IsSupported);
        Assert.True(accepted.IsSupported);
    }

    [Fact]
    public void Global_keywords_switch_on_and_off_and_pick_the_shader_variant()
    {
        var world = new World();
        var graphics = world.Graphics;
        var blend = graphics.DefineShader("Test/Blend", BlendKeywords);
        var plain = graphics.DefineShader("Test/Plain", []);

        graphics.EnableKeyword("OVERLAY");
        // Enabled twice but disabled once below: keywords behave as a set, not as a counter.
        graphics.EnableKeyword("OVERLAY");
        Assert.True(graphics.IsKeywordEnabled("OVERLAY"));
        Assert.Equal(1 << 3, blend.EnabledKeywordMask());

        graphics.DisableKeyword("OVERLAY");
        graphics.EnableKeyword("MULTIPLY");
        graphics.DisableKeyword("NEVER-ENABLED");

        Assert.False(graphics.IsKeywordEnabled("OVERLAY"));
        // MULTIPLY is at index 1, so the mask is 2; OVERLAY's earlier 8 is gone, and disabling a
        // keyword that was not on changes nothing.
        Assert.Equal(1 << 1, blend.EnabledKeywordMask());
        // MULTIPLY is on globally, but this shader declares no keywords and so has no bit for it.
        Assert.Equal(0, plain.EnabledKeywordMask());
    }
}
