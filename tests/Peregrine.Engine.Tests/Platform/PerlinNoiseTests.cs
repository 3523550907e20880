using Peregrine.Engine.Platform;

namespace Peregrine.Engine.Tests.Platform;

public class PerlinNoiseTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-37.5f, 12.25f)]
    [InlineData(10000f, -20000f)]
    public void Values_stay_within_zero_to_one_and_spread_across_it(float originX, float originY)
    {
        float min = 1f, max = 0f, sum = 0f;
        int count = 0;
        for (int i = 0; i < 200; i++)
        {
            for (int j = 0; j < 200; j++)
            {
                float value = PerlinNoise.Sample(originX + i * 0.0731f, originY + j * 0.0693f);
                min = MathF.Min(min, value);
                max = MathF.Max(max, value);
                sum += value;
                count++;
            }
        }

        Assert.InRange(min, 0f, 0.2f);
        Assert.InRange(max, 0.8f, 1f);
        Assert.Equal(0.5f, sum / count, 0.05f);
    }

    [Fact]
    public void Is_continuous_across_cell_borders()
    {
        const float step = 1e-3f;
        float largestJump = 0f;
        for (float x = -3f; x < 3f; x += 0.0137f)
        {
            for (float y = -3f; y < 3f; y += 0.25f)
            {
                float here = PerlinNoise.Sample(x, y);
                largestJump = MathF.Max(largestJump, MathF.Abs(PerlinNoise.Sample(x + step, y) - here));
                largestJump = MathF.Max(largestJump, MathF.Abs(PerlinNoise.Sample(x, y + step) - here));
            }
        }
        // The slope of the noise is bounded, so a tiny step gives a tiny change, also where it crosses a whole number.
        Assert.InRange(largestJump, 0f, 3f * step);
    }

    [Fact]
    public void Whole_number_points_sit_at_the_middle_and_nearby_points_differ()
    {
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, -7f), 0.0001f);
        Assert.NotEqual(PerlinNoise.Sample(0.3f, 0.7f), PerlinNoise.Sample(0.7f, 0.3f));
    }
}
