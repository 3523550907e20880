namespace Peregrine.Tests.Content.Audio;

public class SoundLoopTests
{
    /// <summary>
    /// How hard the loop's join (last sample into first) jumps, against the clip's own typical
    /// sample-to-sample movement: the step and the change of slope, each as a multiple of its RMS.
    /// </summary>
    private static (double Step, double Bend) Join(float[] x)
    {
        int n = x.Length;
        double steps = 0;
        double bends = 0;
        for (int i = 0; i < n; i++)
        {
            double step = x[(i + 1) % n] - x[i];
            double bend = x[(i + 1) % n] - 2 * x[i] + x[(i + n - 1) % n];
            steps += step * step;
            bends += bend * bend;
        }
        double rmsStep = Math.Sqrt(steps / n) + 1e-9;
        double rmsBend = Math.Sqrt(bends / n) + 1e-9;
        // The slope must carry across on both sides of the join: at the last sample and at the first.
        double bendAtEnd = Math.Abs(x[0] - 2 * x[n - 1] + x[n - 2]);
        double bendAtStart = Math.Abs(x[1] - 2 * x[0] + x[n - 1]);
        return (Math.Abs(x[0] - x[n - 1]) / rmsStep, Math.Max(bendAtEnd, bendAtStart) / rmsBend);
    }

    [Theory]
    [MemberData(nameof(SharedSounds.LoopNames), MemberType = typeof(SharedSounds))]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var clip = SharedSounds.Bank.Get(name);
        for (int c = 0; c < clip.Channels; c++)
        {
            var (step, bend) = Join(AudioAnalysis.Channel(clip, c));
            Assert.True(step < 3, $"channel {c}: the join steps {step:0.0}x the typical step");
            Assert.True(bend < 3, $"channel {c}: the join bends {bend:0.0}x the typical bend");
        }
    }

    [Theory]
    [InlineData(100.0, true)]
    [InlineData(100.5, false)]
    [InlineData(100.25, false)]
    public void The_join_measure_tells_a_whole_number_of_cycles_from_a_broken_one(double cycles, bool seamless)
    {
        var tone = new float[4410];
        for (int i = 0; i < tone.Length; i++)
        {
            tone[i] = (float)Math.Sin(2 * Math.PI * cycles * i / tone.Length);
        }

        var (step, bend) = Join(tone);

        Assert.Equal(seamless, step < 3 && bend < 3);
    }
}
