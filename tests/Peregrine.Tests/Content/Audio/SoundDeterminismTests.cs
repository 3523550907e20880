/*
 * Checks what a sound's samples depend on: the same seed must reproduce them whatever the thread
 * order, another seed must change them but keep their number, and the seed derived for a name must
 * equal a fixed value.
 */
using Peregrine.Content.Audio;

namespace Peregrine.Tests.Content.Audio;

public class SoundDeterminismTests
{
    [Fact]
    public void The_same_seed_gives_the_same_samples_even_when_generated_in_parallel()
    {
        var parallel = new SoundBank(seed: 0);
        // ForEach returns only when all names are done, so the comparison below reads finished
        // clips.
        Parallel.ForEach(parallel.Names, name => parallel.Get(name));

        Assert.All(parallel.Names, name => Assert.Equal(SharedSounds.Bank.Get(name).Samples, parallel.Get(name).Samples));
    }

    [Theory]
    [InlineData(SoundNames.RifleShot)]
    [InlineData(SoundNames.HelicopterRotor)]
    [InlineData(SoundNames.Footstep1)]
    public void Another_seed_gives_another_take_of_the_same_length(string name)
    {
        var first = SharedSounds.Bank.Get(name);
        var second = new SoundBank(seed: 7).Get(name);

        Assert.Equal(first.Samples.Length, second.Samples.Length);
        Assert.NotEqual(first.Samples, second.Samples);
    }

    [Fact]
    public void Entry_seeds_do_not_depend_on_the_process()
    {
        // A fixed value: a per-process string hash here would make every run sound different.
        Assert.Equal(-468965076, SoundBank.SeedFor("a", 0));
        Assert.NotEqual(SoundBank.SeedFor(SoundNames.Footstep1, 0), SoundBank.SeedFor(SoundNames.Footstep2, 0));
    }
}
