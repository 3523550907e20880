using Peregrine.Engine.Platform;

namespace Peregrine.Engine.Tests.Platform;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-2, 1)]
    [InlineData(7, 8)]
    public void Integer_ranges_include_the_minimum_and_exclude_the_maximum(int min, int max)
    {
        var random = new RandomSource(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(min, max));
        }

        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Fact]
    public void Equal_integer_bounds_give_that_value()
    {
        Assert.Equal(4, new RandomSource(3).Range(4, 4));
    }

    [Theory]
    [InlineData(100, -100)]
    [InlineData(1, -2)]
    public void Reversed_integer_bounds_draw_from_the_same_range(int first, int second)
    {
        var reversed = new RandomSource(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            seen.Add(reversed.Range(first, second));
        }

        Assert.Equal(Enumerable.Range(second, first - second), seen.Order());
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds()
    {
        var random = new RandomSource(5);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(0.5f, 0.75f), 0.5f, 0.75f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(17);
        b.Reseed(42);

        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        }
    }
}
