/*
 * Checks how the parts of the lit shader are chosen for a draw, with no window needed. The first
 * two theories feed surface values to LitFeatureChoice.Of and compare the flags it returns; a
 * third tests whether a light's range reaches a box. The last test ties the LitFeatures flags to
 * the shader's keyword list, because the bit position of a flag serves as an index into that list.
 */
using System.Numerics;
using Peregrine.Desktop.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Tests.Rendering;

/// <summary>Which parts of the lit shader a draw runs: leaving out one it needs changes the picture, keeping one it does not costs every pixel.</summary>
public class LitFeatureChoiceTests
{
    /// <summary>
    /// The texture id handed to Of as the plain white one; a surface with this id needs no Textured
    /// flag.
    /// </summary>
    private const uint PlainTexture = 1;

    /// <summary>
    /// Zero and negative specular or relief both leave their part out, and lit windows count only
    /// on a surface that marks windows: the first row has them lit, yet expects Textured alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, true, (int)LitFeatures.Textured)]
    [InlineData(0.4f, 0f, false, false, (int)(LitFeatures.Textured | LitFeatures.Highlight))]
    [InlineData(-1f, 0f, false, false, (int)LitFeatures.Textured)]
    [InlineData(0f, 1f, false, false, (int)(LitFeatures.Textured | LitFeatures.Relief))]
    [InlineData(0f, -2f, false, false, (int)LitFeatures.Textured)]
    [InlineData(0f, 0f, true, false, (int)(LitFeatures.Textured | LitFeatures.Panes))]
    [InlineData(0f, 0f, true, true, (int)(LitFeatures.Textured | LitFeatures.Panes | LitFeatures.LitWindows))]
    [InlineData(0.3f, 0.5f, true, true, (int)(LitFeatures.Textured | LitFeatures.Relief | LitFeatures.Highlight | LitFeatures.Panes | LitFeatures.LitWindows))]
    public void A_surface_runs_the_parts_its_values_change(float specular, float relief, bool marksWindows, bool windowsLit, int expected)
    {
        // Id 7 is not the plain texture's, so Textured is expected in every row.
        var look = new SurfaceLook(Vector4.One, new Texture2D { Id = 7 }, Vector2.One, specular, 0.5f, relief, 0f, marksWindows);

        Assert.Equal((LitFeatures)expected, LitFeatureChoice.Of(look, windowsLit, PlainTexture));
    }

    [Theory]
    [InlineData(0f, (int)LitFeatures.None)]
    [InlineData(0.5f, (int)LitFeatures.Highlight)]
    public void A_surface_on_the_plain_white_texture_skips_the_lookup(float specular, int expected)
    {
        var look = new SurfaceLook(new Vector4(0.2f, 0.4f, 0.6f, 1f), new Texture2D { Id = PlainTexture }, Vector2.One, specular, 0.5f, 0f, 0f, false);

        Assert.Equal((LitFeatures)expected, LitFeatureChoice.Of(look, windowsLit: true, PlainTexture));
    }

    /// <summary>
    /// From (5, 1, 1) the nearest point is (2, 1, 1), 3 away: a range of exactly 3 does not reach,
    /// 3.1 does. From (5, 5, 5) it is the corner (2, 2, 2), about 5.196 away, so 5.1 falls short
    /// and 5.3 reaches. The first light is inside the box, at distance 0.
    /// </summary>
    [Theory]
    // A box from (0, 0, 0) to (2, 2, 2).
    [InlineData(1f, 1f, 1f, 0.1f, true)]
    [InlineData(5f, 1f, 1f, 3.1f, true)]
    [InlineData(5f, 1f, 1f, 3f, false)]
    [InlineData(5f, 5f, 5f, 5.1f, false)]
    [InlineData(5f, 5f, 5f, 5.3f, true)]
    [InlineData(-1f, 1f, -1f, 1.5f, true)]
    public void A_light_reaches_a_box_where_its_falloff_touches_the_nearest_point(float x, float y, float z, float range, bool reaches) =>
        Assert.Equal(reaches, LitFeatureChoice.Reaches(new Vector3(x, y, z), range, new BoundingBox(Vector3.One, Vector3.One)));

    [Fact]
    public void Each_part_switches_its_own_keyword_in_the_shader()
    {
        var parts = Enum.GetValues<LitFeatures>().Where(f => f is not LitFeatures.None and not LitFeatures.Every).ToArray();
        Assert.Equal(SurfaceShaderSource.LitKeywords.Length, parts.Length);
        // With n parts, Every must equal 2^n - 1, which means the flags fill the lowest bits
        // without a gap.
        Assert.Equal((int)LitFeatures.Every, (1 << parts.Length) - 1);
        foreach (var part in parts)
        {
            // The flag's bit number is the keyword's index: a flag of value 4 must match the
            // keyword at index 2.
            string keyword = SurfaceShaderSource.LitKeywords[BitOperations.Log2((uint)part)];
            Assert.Equal(part.ToString().ToUpperInvariant(), keyword.Replace("_", "", StringComparison.Ordinal));
            // The line break in the search text keeps a longer keyword with the same beginning
            // from passing for this one.
            Assert.Contains($"#ifdef {keyword}\n", SurfaceShaderSource.LitFragment, StringComparison.Ordinal);
        }
    }
}
