/*
 * Checks which shader properties NightVisionFX sets and how its grain offset varies. The texture
 * cases assign any mix of three optional textures and compare the names held by the rendered
 * material with a list. The grain test steps and renders repeatedly, as the value must change from
 * frame to frame.
 */
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

public class NightVisionFXTests
{
    /// <summary>
    /// The order counts, because the names are compared in sequence with the material's own list.
    /// The optional names follow these in the cases below.
    /// </summary>
    private static readonly string[] AlwaysSet = ["_Contrast", "_Brightness", "_NightVisionColor", "_RandomValue", "_distortion", "_scale"];

    public static TheoryData<bool, bool, bool, string[]> TextureCases => new()
    {
        { false, false, false, AlwaysSet },
        { true, false, false, [.. AlwaysSet, "_Vignette"] },
        { false, true, false, [.. AlwaysSet, "_ScanLineTex", "_ScanLineTileAmount"] },
        { false, false, true, [.. AlwaysSet, "_NoiseTex", "_NoiseXSpeed", "_NoiseYSpeed"] },
        { true, true, true, [.. AlwaysSet, "_Vignette", "_ScanLineTex", "_ScanLineTileAmount", "_NoiseTex", "_NoiseXSpeed", "_NoiseYSpeed"] },
    };

    [Theory]
    [MemberData(nameof(TextureCases))]
    public void Texture_properties_and_their_tuning_are_set_only_for_the_textures_assigned(bool vignette, bool scanLines, bool noise, string[] expected)
    {
        var rig = EffectRig.For<NightVisionFX>();
        var effect = rig.EffectAs<NightVisionFX>();
        // One pixel of four bytes is enough, since only the presence of a texture matters.
        var texture = new Texture("Tiny", 1, 1, new byte[4]);
        effect.vignetteTexture = vignette ? texture : null;
        effect.scanLineTexture = scanLines ? texture : null;
        effect.nightVisionNoise = noise ? texture : null;

        var material = rig.Render()!.Value.Material!;

        // The whole list is compared, so tuning set for an absent texture fails just as a missing
        // name does.
        Assert.Equal(expected, Names(material));
    }

    [Fact]
    public void The_grain_offset_is_drawn_afresh_each_frame_between_minus_one_and_one()
    {
        var rig = EffectRig.For<NightVisionFX>();
        var seen = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            rig.Frame();
            // The NaN fallback lies outside the range checked next, so an unset property fails.
            float value = rig.Render()!.Value.Material!.GetFloat("_RandomValue", float.NaN);
            Assert.InRange(value, -1f, 1f);
            seen.Add(value);
        }

        // A few repeated values are tolerated, but a constant or rarely changing one is not.
        Assert.True(seen.Count > 50, $"only {seen.Count} distinct values in 60 frames");
        // Without this, values drawn only from 0 to 1 would pass the range check.
        Assert.Contains(seen, v => v < 0f);
    }

    private static string[] Names(Material material)
    {
        var names = new string[material.Properties.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = material.Properties[i].Name;
        }
        return names;
    }
}
