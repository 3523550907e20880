using Peregrine.Desktop.Rendering;

namespace Peregrine.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(4, 2, 3, 44)]
    [InlineData(3, 1, 2, 16)]
    [InlineData(5, 3, 3, 60 + 8 + 4)]
    [InlineData(640, 360, 10, -1)]
    [InlineData(1024, 1024, 11, -1)]
    public void Every_level_halves_the_last_rounding_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        if (bytes >= 0)
        {
            Assert.Equal(bytes, MipChain.TotalBytes(width, height));
        }
        // The chain is filled to its very end and not beyond.
        var chain = new byte[MipChain.TotalBytes(width, height)];
        Array.Fill(chain, (byte)200, 0, width * height * 4);
        MipChain.FillLevels(chain, width, height);
        Assert.All(chain, value => Assert.Equal(200, value));
    }

    public static TheoryData<int, int, byte[], byte[]> Halvings => new()
    {
        // Two by two: the rounded mean of each channel.
        { 2, 2, [0, 10, 255, 255, 10, 20, 255, 0, 20, 30, 0, 255, 31, 41, 0, 0], [15, 25, 128, 128] },
        // An odd row folds its last pixel into the one before: three pixels make one.
        { 3, 1, [0, 0, 0, 0, 30, 30, 30, 30, 90, 90, 90, 90], [40, 40, 40, 40] },
        // A column, two pixels high, with an opaque and a clear pixel.
        { 1, 2, [255, 0, 0, 255, 0, 0, 255, 0], [128, 0, 128, 128] },
    };

    [Theory]
    [MemberData(nameof(Halvings))]
    public void A_pixel_of_the_next_level_is_the_mean_of_those_it_covers(int width, int height, byte[] image, byte[] expected)
    {
        var chain = new byte[MipChain.TotalBytes(width, height)];
        image.CopyTo(chain, 0);

        MipChain.FillLevels(chain, width, height);

        Assert.Equal(expected, chain[image.Length..(image.Length + 4)]);
    }
}
