/*
 * Renders VignetteFX through an EffectRig under one blend mode, changes the mode, renders again
 * and checks which shader keywords the second pass left on. Keywords live in the world's graphics
 * and outlast a render, so the test looks for leftovers as well as for the new one.
 */
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

public class VignetteFXTests
{
    public static TheoryData<int, int, string?> ModeChanges => new()
    {
        { 0, 7, "OVERLAY" },
        { 7, 13, "DIFFERENCE" },
        { 13, 14, "EXCLUSION" },
        { 13, 15, null },
        { 7, -1, null },
    };

    [Theory]
    [MemberData(nameof(ModeChanges))]
    public void Exactly_the_keyword_of_the_blend_mode_is_enabled_and_none_outside_the_fifteen(int before, int after, string? expected)
    {
        var rig = EffectRig.For<VignetteFX>();
        var effect = rig.EffectAs<VignetteFX>();
        var graphics = rig.World.Graphics;
        // Left over from some other effect: DisableAll must clear these too.
        graphics.EnableKeyword("SCREEN");
        // The cast accepts values outside the enum, which is how 15 and -1 get in.
        effect.blendMode = (VignetteBlendMode)before;
        rig.Render();

        effect.blendMode = (VignetteBlendMode)after;
        var blit = rig.Render()!.Value;

        var enabled = new List<string>();
        foreach (var keyword in VignetteFX.BlendModeKeywords)
        {
            if (graphics.IsKeywordEnabled(keyword))
            {
                enabled.Add(keyword);
            }
        }
        Assert.Equal(expected is null ? [] : [expected], enabled);
        // The image still goes through the material, in the variant of that one keyword.
        Assert.Same(effect.material, blit.Material);
        // Bit n of the mask belongs to mode n: mode 7 gives 1 << 7 = 128, while 15 and -1 give 0.
        Assert.Equal(expected is null ? 0 : 1 << after, blit.KeywordMask);
    }
}
