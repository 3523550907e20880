/*
 * Checks the textures a TextureLibrary hands out by name, along with the drawing and noise code
 * beneath them. Most tests are theories fed from name lists, so a texture added to the library's
 * own lists is covered without a change here. They read the shared Library and measure the raw
 * RGBA bytes directly or through TextureChecks. The tests about making, sharing and repeating a
 * picture build a library of their own, so that earlier Get calls cannot decide the result. The
 * rest check the map markers, the pixel font and the period of the noise functions.
 */
using Peregrine.Content.Textures;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;
using Peregrine.Content.Textures.Pictures;
using Peregrine.Engine.Rendering;

namespace Peregrine.Tests.Content;

public class TextureLibraryTests
{
    /// <summary>
    /// The test runner creates a new instance of this class for each case, so the field is static
    /// to let the cases share one library and reuse the pictures it has already made.
    /// </summary>
    private static readonly TextureLibrary Library = new();

    public static TheoryData<string> AllTextures => new(TextureLibrary.Names);

    public static TheoryData<string> TilingTextures => new(TextureLibrary.TilingNames);

    public static TheoryData<string> Icons => new(
        TextureNames.CoinIcon, TextureNames.CashIcon, TextureNames.DiamondIcon, TextureNames.LockIcon, TextureNames.StarIcon,
        TextureNames.Crosshair, TextureNames.Hitmarker, TextureNames.HeadshotBadge, TextureNames.ObjectiveMarker);

    [Theory]
    [MemberData(nameof(TilingTextures))]
    public void Tiles_are_square_powers_of_two_that_wrap_without_a_seam(string name)
    {
        var texture = Library.Get(name);

        Assert.True(texture.Repeats);
        Assert.Equal(texture.Width, texture.Height);
        Assert.Contains(texture.Width, new[] { 256, 512 });
        // The ratio is checked across columns and across rows, because an image may wrap one way
        // and still break the other way. The test of a non-wrapping image below shows that the
        // same 1.05 limit does tell the two apart.
        Assert.InRange(TextureChecks.SeamRatio(texture, acrossColumns: true), 0, 1.05);
        Assert.InRange(TextureChecks.SeamRatio(texture, acrossColumns: false), 0, 1.05);
    }

    [Theory]
    [MemberData(nameof(TilingTextures))]
    public void Only_facades_mark_window_panes_in_their_alpha_and_every_other_tile_is_opaque(string name)
    {
        var texture = Library.Get(name);
        int marked = 0;
        // Pixels are four bytes with alpha last, so the walk starts at byte 3 and steps by 4. An
        // alpha under 128 counts as a window pane.
        for (int i = 3; i < texture.Rgba.Length; i += 4)
        {
            marked += texture.Rgba[i] < 128 ? 1 : 0;
        }

        bool isFacade = name is TextureNames.BrickFacade or TextureNames.ConcreteFacade or TextureNames.GlassFacade;
        Assert.Equal(isFacade, texture.AlphaMarksWindows);
        // Length / 4 is the pixel count. For a 256 by 256 facade that is 65536 pixels, so between
        // 8192 (an eighth) and 58982 (nine tenths) must be marked.
        if (isFacade)
        {
            // Panes take a fair share of a storey, never all of it.
            Assert.InRange(marked, texture.Rgba.Length / 4 / 8, texture.Rgba.Length / 4 * 9 / 10);
        }
        else
        {
            Assert.Equal(0, marked);
        }
    }

    [Fact]
    public void The_seam_check_catches_an_image_that_does_not_wrap()
    {
        // Noise sampled over one and a half periods: smooth inside, a jump at the edge.
        var canvas = new Canvas(64, 64, wraps: true);
        // The noise has period 4 but x * 6 / 64 runs from 0 to almost 6. The column after the last
        // would sample 6, which matches 2 and not the 0 of the first column, hence the jump.
        canvas.FillEach((x, y) => Colour.Lerp(Colour.Black, Colour.White, TileableNoise.Fractal(x * 6f / 64, y * 6f / 64, 4, 3, 1)));

        var texture = canvas.ToTexture("not a tile");

        Assert.True(TextureChecks.SeamRatio(texture, acrossColumns: true) > 1.05);
        Assert.True(TextureChecks.SeamRatio(texture, acrossColumns: false) > 1.05);
    }

    [Theory]
    [MemberData(nameof(AllTextures))]
    public void Every_texture_has_detail_rather_than_a_flat_fill(string name)
    {
        var texture = Library.Get(name);

        Assert.Equal(name, texture.Name);
        Assert.Equal(texture.Width * texture.Height * 4, texture.Rgba.Length);
        Assert.True(TextureChecks.LuminanceDeviation(texture) > 0.02, "the texture is almost flat");
        Assert.True(TextureChecks.DistinctColours(texture) > 4, "the texture has too few colours");
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icons_stand_on_a_transparent_background(string name)
    {
        var texture = Library.Get(name);

        Assert.False(texture.Repeats);
        // Two opposite corners must be fully clear, and the count below bounds the solid part
        // between a fiftieth and nine tenths of the pixels, so neither an empty nor a filled
        // picture passes.
        Assert.Equal(0, TextureChecks.Alpha(texture, 0, 0));
        Assert.Equal(0, TextureChecks.Alpha(texture, texture.Width - 1, texture.Height - 1));
        int opaque = 0;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                opaque += TextureChecks.Alpha(texture, x, y) == 255 ? 1 : 0;
            }
        }
        Assert.InRange(opaque, texture.Width * texture.Height / 50, texture.Width * texture.Height * 9 / 10);
    }

    [Fact]
    public void Mission_markers_sit_on_land_apart_from_each_other()
    {
        var markers = CityMapPicture.MissionMarkers;

        Assert.Equal(20, markers.Count);
        for (int i = 0; i < markers.Count; i++)
        {
            Assert.InRange(markers[i].X, 0.03f, 0.97f);
            Assert.InRange(markers[i].Y, 0.05f, 0.95f);
            // Markers are stored as fractions of the map while IsWater is asked in map pixels, so
            // each axis is scaled by its own size first.
            Assert.False(CityMapPicture.IsWater(markers[i].X * CityMapPicture.Width, markers[i].Y * CityMapPicture.Height), $"marker {i + 1} is in the river");
            // Stopping at j < i compares each pair once and never a marker with itself, which
            // makes 190 pairs for 20 markers.
            for (int j = 0; j < i; j++)
            {
                // Far enough apart that two 48-pixel buttons on the map never overlap.
                var apart = (markers[i] - markers[j]) * new System.Numerics.Vector2(CityMapPicture.Width, CityMapPicture.Height);
                Assert.True(apart.Length() > 48, $"markers {j + 1} and {i + 1} overlap");
            }
        }
    }

    [Fact]
    public void Every_glyph_of_the_font_is_drawn_and_unlike_the_others()
    {
        const string Glyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789!-.:'";
        var seen = new Dictionary<string, char>();
        foreach (char c in Glyphs)
        {
            var bits = new char[PixelFont.GlyphWidth * PixelFont.GlyphHeight];
            for (int i = 0; i < bits.Length; i++)
            {
                // The index runs row by row: the remainder gives the column and the quotient the
                // row. The glyph becomes a string so that it can serve as a dictionary key.
                bits[i] = PixelFont.IsInked(c, i % PixelFont.GlyphWidth, i / PixelFont.GlyphWidth) ? '#' : '.';
            }
            string pattern = new(bits);
            Assert.Contains('#', pattern);
            // A pattern already in the dictionary means two characters look the same, and the
            // message names both.
            Assert.False(seen.TryGetValue(pattern, out char twin), $"'{c}' is drawn like '{twin}'");
            seen[pattern] = c;
        }
        // A character outside the list above must report no ink here instead of throwing.
        Assert.False(PixelFont.IsInked('@', 2, 3));
    }

    [Theory]
    [InlineData(0.3f, 1.7f, 4)]
    [InlineData(-2.6f, 5.1f, 8)]
    [InlineData(7.9f, 0.05f, 3)]
    public void Noise_repeats_after_its_period(float x, float y, int period)
    {
        // Shifts go both ways to cover negative coordinates: with x 0.3, y 1.7 and period 4 the
        // second sample is at 4.3, -2.3. Adding a period loses some float precision, so values are
        // compared to four decimals.
        Assert.Equal(TileableNoise.Value(x, y, period, period, 5), TileableNoise.Value(x + period, y - period, period, period, 5), 4);
        Assert.Equal(TileableNoise.Gradient(x, y, period, period, 5), TileableNoise.Gradient(x - period, y + 2 * period, period, period, 5), 4);
        Assert.Equal(TileableNoise.Fractal(x, y, period, 4, 5), TileableNoise.Fractal(x + period, y + period, period, 4, 5), 4);
        var cell = CellularNoise.Sample(x, y, period, 5);
        var wrapped = CellularNoise.Sample(x + period, y - period, period, 5);
        // The cell id must match exactly, since a wrapped point belongs to the same cell, while
        // the distances get the rounding allowance.
        Assert.Equal(cell.CellId, wrapped.CellId);
        Assert.Equal(cell.Nearest, wrapped.Nearest, 4);
        Assert.Equal(cell.SecondNearest, wrapped.SecondNearest, 4);
    }

    [Theory]
    [MemberData(nameof(AllTextures))]
    public void Textures_are_the_same_every_time(string name)
    {
        // The second library has nothing made yet, so equal bytes show that the drawing itself
        // repeats and not merely that a stored picture was returned.
        Assert.Equal(Library.Get(name).Rgba, new TextureLibrary().Get(name).Rgba);
    }

    [Fact]
    public void A_texture_is_made_once_and_shared()
    {
        var library = new TextureLibrary();
        var seen = new Texture[16];
        // Sixteen requests may run at once for a picture not yet made. Each writes only its own
        // slot of the array, so the test needs no lock.
        Parallel.For(0, seen.Length, i => seen[i] = library.Get(TextureNames.Brick));

        Assert.All(seen, texture => Assert.Same(seen[0], texture));
        Assert.Throws<KeyNotFoundException>(() => library.Get("Marble"));
    }

    [Fact]
    public async Task A_picture_waited_for_on_a_worker_is_the_library_s_own_and_one_made_already_is_there_at_once()
    {
        var library = new TextureLibrary();

        var making = library.WhenMade(TextureNames.LockIcon);
        var made = await making;

        Assert.Same(library.Get(TextureNames.LockIcon), made);
        // Get finishes the picture before WhenMade is called, so the task must already be complete
        // without being awaited.
        library.Get(TextureNames.StarIcon);
        Assert.True(library.WhenMade(TextureNames.StarIcon).IsCompletedSuccessfully);
        // The unknown name must throw from the call itself and not through the task, which is why
        // a plain Throws is used and the result is discarded.
        Assert.Throws<KeyNotFoundException>(() => { _ = library.WhenMade("No/Such"); });
    }
}
